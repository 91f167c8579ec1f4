using Featherweight.Automation;
using Featherweight.Desktop.Tests.Storage;
using Featherweight.Desktop.Tests.Window;
using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The player quits at the window while another program (the real sqlite3 client) holds the save's write
/// lock: the window stays open with a card that says the progress could not be written and why, and the
/// player tries again once the lock is let go (the quit then saves and succeeds) or quits anyway (exit 3,
/// with the line on standard error), by the card's button, by closing the window again or by a signal. On a full disk
/// the card names the disk, and a try after room is made saves everything.
/// </summary>
public sealed partial class UnsavedQuitTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayTheory]
    [InlineData("exit button", "try again")]
    [InlineData("close button", "quit anyway")]
    [InlineData("exit button", "close again")]
    [InlineData("close button", "SIGTERM")]
    public void AQuitAtTheWindowThatCannotSaveAsksThePlayer(string quit, string answer)
    {
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5) + "quit\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);

        using var game = GameProcess.Start(folder, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send("wait 0.5\ndump store CheckTime\n");
        Assert.Equal("store CheckTime = int 0", game.NextLine());
        // The launch's own writes land before the lock is taken: what the save holds from then on is known.
        var saved = RawSave.Read(folder.SavePath);
        for (var deadline = DateTime.UtcNow.AddSeconds(20); saved["CheckTime"].Int != 0; saved = RawSave.Read(folder.SavePath))
        {
            Assert.True(DateTime.UtcNow < deadline, "the launch's writes did not reach the save");
            Thread.Sleep(100);
        }
        string window = Xdo.WindowOf(game.Id);
        IDisposable? holder = SqliteClient.HoldWriteLock(folder.SavePath);
        string played;
        try
        {
            game.Send(Plays.Taps(10) + "dump store PlayerGold\n");
            played = game.NextLine().Split('"')[1];
            // The player has read who holds the save before quitting.
            Notices.Await(game, SaveNotice.HeldElsewhere);
            game.Send("press SystemNoticeManager.ButtonConfirm\n");
            if (quit == "exit button")
            {
                game.Send("key escape\nwait 0.3\npress DataManager.ButtonExit\n");
            }
            else
            {
                WaysOutTests.AskToClose(window);
            }
            game.Send("wait 1\ndump SystemNoticeManager.quitMessageTxt\n");
            string card = EnglishLanguage.Language.Notices.UnsavedQuit[(int)UnsavedQuitReason.HeldElsewhere];
            Assert.Equal($"SystemNoticeManager.quitMessageTxt = {Dump.Quote(card)} size 38 shown", game.NextLine());
            Assert.False(game.HasExited);

            switch (answer)
            {
                case "try again":
                    // Still held: the card stays, and says so again.
                    game.Send("press SystemNoticeManager.ButtonQuitTryAgain\nwait 0.5\ndump SystemNoticeManager.quitMessageTxt\n");
                    Assert.EndsWith("size 38 shown", game.NextLine());
                    holder.Dispose();
                    holder = null;
                    game.Send("press SystemNoticeManager.ButtonQuitTryAgain\nwait 0.5\n");
                    break;
                case "quit anyway":
                    game.Send("press SystemNoticeManager.ButtonQuitAnyway\nwait 0.5\n");
                    break;
                case "close again":
                    WaysOutTests.AskToClose(window);
                    game.Send("wait 2\n");
                    break;
                case "SIGTERM":
                    // A signal has no one to ask either: it quits anyway.
                    Assert.Equal(0, Kill(game.Id, 15));
                    break;
            }
            game.CloseInput();
            int exit = game.WaitForExit();
            if (answer == "try again")
            {
                Assert.True(exit == 0, game.Errors);
            }
            else
            {
                Assert.True(exit == Program.NotSaved, game.Errors);
            }
        }
        finally
        {
            holder?.Dispose();
        }

        Assert.Contains("The quit could not write the save (another program holds the save)", game.Errors);
        Assert.DoesNotContain("Unhandled", game.Errors);
        var after = RawSave.Read(folder.SavePath);
        if (answer == "try again")
        {
            Assert.Equal(played, after["PlayerGold"].Text);
            Assert.Equal(1, after["CheckTime"].Int);
            Assert.DoesNotContain("is lost", game.Errors);
        }
        else
        {
            Assert.Contains($"The progress since the last save could not be written to '{folder.SavePath}' (another program holds the save) and is lost", game.Errors);
            Assert.Equal(saved["PlayerGold"], after["PlayerGold"]);
            Assert.Equal(0, after["CheckTime"].Int);
        }
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [MountFact(needsDisplay: true)]
    public void AQuitAtTheWindowOnAFullDiskSaysSoAndSavesOnceThereIsRoom()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5) + "quit\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
        string filler = disk.Fill();

        using var game = GameProcess.Start(folder, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Taps(10) + "dump store PlayerGold\n");
        string played = game.NextLine().Split('"')[1];
        Notices.Await(game, SaveNotice.WriteFailing);
        game.Send("press SystemNoticeManager.ButtonConfirm\nkey escape\nwait 0.3\npress DataManager.ButtonExit\nwait 1\ndump SystemNoticeManager.quitMessageTxt\n");
        string card = EnglishLanguage.Language.Notices.UnsavedQuit[(int)UnsavedQuitReason.DiskFull];
        Assert.Equal($"SystemNoticeManager.quitMessageTxt = {Dump.Quote(card)} size 38 shown", game.NextLine());

        File.Delete(filler);
        game.Send("press SystemNoticeManager.ButtonQuitTryAgain\nwait 0.5\n");
        game.CloseInput();

        Assert.True(game.WaitForExit() == 0, game.Errors);
        Assert.Contains("The quit could not write the save (the disk is full)", game.Errors);
        Assert.DoesNotContain("is lost", game.Errors);
        var after = RawSave.Read(folder.SavePath);
        Assert.Equal(played, after["PlayerGold"].Text);
        Assert.Equal(1, after["CheckTime"].Int);
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
