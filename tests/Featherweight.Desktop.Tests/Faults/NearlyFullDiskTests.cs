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

        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Taps(20) + "dump store PlayerGold\n");
        Assert.NotEqual(saved["PlayerGold"].Text, Gold(game.NextLine()));
        Notices.Await(game, Featherweight.Platform.SaveNotice.WriteFailing);
        game.Send("quit\n");

        Assert.True(game.WaitForExit() == Program.NotSaved, game.Errors);
        Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}' (the disk is full) and is lost", game.Errors);
        Assert.DoesNotContain("is saved", game.Errors);
        Assert.Equal(saved, RawSave.Read(folder.SavePath));
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [MountFact]
    public void OnADiskFilledToTheLastByteTheQuitTellsTheTruth()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        Make();
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Taps(40) + "relaunch\ndump store PlayerGold\n");
        var saved = Gold(game.NextLine());
        // Every byte taken while the game plays: whether a commit still fits in the journal's own room
        // depends on where the journal stands, but what the game says at its quit must be so.
        var filler = disk.Fill();
        game.Send(Plays.Taps(10) + "relaunch\ndump store PlayerGold\n" + Plays.Taps(10) + "dump store PlayerGold\n");
        game.NextLine();
        var played = Gold(game.NextLine());
        game.Send("quit\n");
        int exit = game.WaitForExit();
        // Room for the reader's own index.
        File.Delete(filler);

        var onDisk = RawSave.Read(folder.SavePath)["PlayerGold"].Text;
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
        if (exit == 0)
        {
            Assert.Equal(played, onDisk);
            Assert.DoesNotContain("is lost", game.Errors);
        }
        else
        {
            Assert.True(exit == Program.NotSaved, game.Errors);
            Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}'", game.Errors);
            // Lost is only what came after the last save that landed, never what was saved before the disk filled.
            Assert.True(long.Parse(onDisk, System.Globalization.CultureInfo.InvariantCulture) >= long.Parse(saved, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Make()
    {
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
    }

    private static string Gold(string dumpLine) => dumpLine.Split('"')[1];
}
