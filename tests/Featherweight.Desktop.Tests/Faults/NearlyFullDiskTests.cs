using Featherweight.Desktop.Tests.Storage;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The save on a small tmpfs with only a little room left, through the real program: the journal is folded
/// back and cut so that it cannot eat the room, a long session is saved whole, and where there is no room at
/// all the quit says that what was played is lost and does not end as a success.
/// </summary>
public sealed class NearlyFullDiskTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [MountTheory]
    [InlineData(200)]
    [InlineData(120)]
    [InlineData(48)]
    public void ALongSessionWithLittleRoomLeftIsSavedWhole(int freeKilobytes)
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        Make();
        disk.FillLeaving(freeKilobytes * 1024L);

        // Taps fed one at a time, a little apart, so that most are commits of their own: the journal of the
        // old store grew a page or more a commit and outgrew 200 KB after about 85.
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        string gold = "";
        for (int tap = 0; tap < 250; tap++)
        {
            game.Send(Plays.Taps(1) + "dump store PlayerGold\n");
            gold = Gold(game.NextLine());
            Thread.Sleep(4);
        }
        game.Send("quit\n");

        Assert.True(game.WaitForExit() == 0, game.Errors);
        Assert.DoesNotContain("failed", game.Errors);
        Assert.Equal(gold, RawSave.Read(folder.SavePath)["PlayerGold"].Text);
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [MountFact]
    public void AQuitWithNoRoomAtAllSaysWhatIsLostAndEndsAsAFailure()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        Make();
        var saved = RawSave.Read(folder.SavePath);
        disk.Fill();

        var run = GameProcess.Run(folder, Plays.Taps(20) + "dump store PlayerGold\ndump SystemNoticeManager.messageTxt\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == Program.NotSaved, run.Errors);
        Assert.NotEqual(saved["PlayerGold"].Text, Gold(run.Lines[0]));
        Assert.StartsWith(Notices.Line(Featherweight.Platform.SaveNotice.WriteFailing), run.Lines[1]);
        Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}' (the disk is full) and is lost", run.Errors);
        Assert.DoesNotContain("is saved", run.Errors);
        Assert.Equal(saved, RawSave.Read(folder.SavePath));
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [MountFact]
    public void OnADiskFilledToTheLastByteTheJournalsOwnRoomKeepsTheGameSaving()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        Make();
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        // A journal grown by play, then every byte of the disk taken: only what the journal gives back is left.
        game.Send(Plays.Taps(40) + "dump store PlayerGold\n");
        game.NextLine();
        var wal = new FileInfo(folder.SavePath + "-wal").Length;
        Assert.True(wal > 0, "play left no journal to cut back");
        disk.Fill();
        game.Send("tap AlbaManager.AddAlbaGold\nwait 0.5\nrelaunch\ndump store PlayerGold\n");
        var gold = Gold(game.NextLine());
        game.Send("quit\n");

        Assert.True(game.WaitForExit() == 0, game.Errors);
        Assert.DoesNotContain("failed", game.Errors);
        Assert.Equal(gold, RawSave.Read(folder.SavePath)["PlayerGold"].Text);
    }

    private void Make()
    {
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
    }

    private static string Gold(string dumpLine) => dumpLine.Split('"')[1];
}
