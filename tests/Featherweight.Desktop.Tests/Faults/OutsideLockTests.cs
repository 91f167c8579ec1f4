using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Another program (the real sqlite3 client) holds the save's write lock while the real game plays: the
/// player is told who holds the save, the game does not hang on it, nothing is said to be kept that was not
/// written, and once the lock is let go what was played lands.
/// </summary>
public sealed class OutsideLockTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerIsToldWhoHoldsTheSaveAndAQuitUnderTheLockSaysWhatIsLost(bool heldBeforeStart)
    {
        Make();
        var saved = RawSave.Read(folder.SavePath);
        var holder = heldBeforeStart ? SqliteClient.HoldWriteLock(folder.SavePath) : null;
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        holder ??= SqliteClient.HoldWriteLock(folder.SavePath);
        using (holder)
        {
            game.Send(Plays.Taps(10));
            Notices.Await(game, SaveNotice.HeldElsewhere);
            game.Send("quit\n");
            // The old store waited 30 s a commit here, and its quit about two minutes.
            Assert.Equal(Program.NotSaved, game.WaitForExit());
        }

        Assert.Contains("another program holds the save", game.Errors);
        Assert.DoesNotContain("disk", game.Errors);
        Assert.DoesNotContain("is kept", game.Errors);
        Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}' (another program holds the save) and is lost", game.Errors);
        Assert.Equal(saved, RawSave.Read(folder.SavePath));
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceTheLockIsLetGoWhatWasPlayedLands(bool heldBeforeStart)
    {
        Make();
        var holder = heldBeforeStart ? SqliteClient.HoldWriteLock(folder.SavePath) : null;
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        holder ??= SqliteClient.HoldWriteLock(folder.SavePath);
        string played;
        using (holder)
        {
            game.Send(Plays.Taps(10));
            Notices.Await(game, SaveNotice.HeldElsewhere);
            game.Send("dump store PlayerGold\n");
            played = game.NextLine().Split('"')[1];
        }

        game.Send("wait 3\nquit\n");
        Assert.True(game.WaitForExit() == 0, game.Errors);
        Assert.Contains("another program holds the save", game.Errors);
        Assert.Equal(played, RawSave.Read(folder.SavePath)["PlayerGold"].Text);
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [Fact]
    public void ALockTakenJustBeforeTheQuitLosesOnlyTheQuitsWritesAndSaysSo()
    {
        Make();
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Taps(10) + "dump store PlayerGold\n");
        string played = game.NextLine().Split('"')[1];
        var saved = RawSave.Read(folder.SavePath);
        for (var deadline = DateTime.UtcNow.AddSeconds(20); saved["PlayerGold"].Text != played; saved = RawSave.Read(folder.SavePath))
        {
            Assert.True(DateTime.UtcNow < deadline, "the taps did not reach the save");
            Thread.Sleep(100);
        }

        // Everything played is on disk; only what the quit itself writes meets the lock. The old store
        // counted those writes as already saved and ended as a success.
        using (SqliteClient.HoldWriteLock(folder.SavePath))
        {
            game.Send("quit\n");
            Assert.Equal(Program.NotSaved, game.WaitForExit());
        }

        Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}' (another program holds the save) and is lost", game.Errors);
        Assert.Equal(saved, RawSave.Read(folder.SavePath));
        Assert.Equal(0, saved["CheckTime"].Int);
    }

    private void Make()
    {
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
    }
}
