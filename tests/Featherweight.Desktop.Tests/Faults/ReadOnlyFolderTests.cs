using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The save's folder on a file system remounted read-only (root ignores permissions; and a mount with files
/// open for writing cannot be remounted, so the game starts on it): play goes on from memory with one
/// warning, no file there changes, and once the folder can be written again what was played is saved.
/// </summary>
public sealed class ReadOnlyFolderTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [MountFact]
    public void PlayGoesOnFromMemoryWithOneWarningAndEveryFileStaysAsItWas()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        Make();
        // Read first: even a read-only look at a save leaves its journal files beside it.
        var saved = RawSave.Read(folder.SavePath);
        var files = folder.SaveFiles();
        disk.ReadOnly();

        using (var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now))
        {
            game.Send("dump store PlayerGold\n" + Plays.Taps(10) + "dump SystemNoticeManager.noticePanel\npress SystemNoticeManager.ButtonConfirm\n"
                + "press UIManager.ButtonSet\npress DataManager.ButtonLanguage\npress DataManager.ButtonSelectLan(3)\ndump store PlayerGold\ndump store PlayerLanguage\n");
            Assert.Equal(Featherweight.Automation.Dump.StoreKey("PlayerGold", saved["PlayerGold"]), game.NextLine());
            Assert.Equal("SystemNoticeManager.noticePanel = shown", game.NextLine());
            Assert.NotEqual(saved["PlayerGold"].Text, game.NextLine().Split('"')[1]);
            Assert.Equal("store PlayerLanguage = int 3", game.NextLine());

            var second = GameProcess.Run(folder, "wait 1\n", "--headless", "--script", "-", "--save", folder.SavePath);
            Assert.Equal(2, second.Exit);
            Assert.Contains("in use", second.Errors);

            // What was played could never be written: the quit says so and does not end as a success.
            game.Send("quit\n");
            Assert.Equal(Program.NotSaved, game.WaitForExit());
            Assert.Equal(
                new[]
                {
                    $"featherweight: The save '{folder.SavePath}' cannot be written (the folder is read-only). "
                        + "You can play on, but your progress is not saved until it can be written again.",
                    $"featherweight: The progress since the last save could not be written to '{folder.SavePath}' (the folder is read-only) "
                        + "and is lost: the save holds what was last written.",
                },
                game.Errors.Split('\n').Where(l => l.Contains(folder.SavePath, StringComparison.Ordinal)));
        }

        Assert.Equal(files, folder.SaveFiles());
        disk.ReadWrite();
        var after = SaveState.Open(folder.SavePath, out var report);
        Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
        Assert.Equal(saved, after.Values);
    }

    [MountFact]
    public void OnceTheFolderCanBeWrittenAgainWhatWasPlayedIsSaved()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        Make();
        disk.ReadOnly();

        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Taps(10) + "dump store PlayerGold\n");
        var played = game.NextLine().Split('"')[1];

        disk.ReadWrite();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (RawSave.Read(folder.SavePath)["PlayerGold"].Text != played)
        {
            Assert.True(DateTime.UtcNow < deadline, "what was played was not saved within 20 s of the folder becoming writable");
            game.Send("wait 0.5\n");
            Thread.Sleep(100);
        }
        game.Send("quit\n");
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(played, SaveState.Open(folder.SavePath, out _)["PlayerGold"].Text);
    }

    [MountFact]
    public void ADamagedSaveThereIsLeftAsItIsAndPlayedFromItsNewestGoodBackup()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "2m");
        PlayedSave.Make(folder);
        var backup = RawSave.Read(Path.Combine(folder.Saves, "save.backup-1.db"));
        SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);
        var files = folder.SaveFiles();
        disk.ReadOnly();

        var run = GameProcess.Run(folder, "dump store PlayerGold\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == Program.NotSaved, run.Errors);
        Assert.Equal(Featherweight.Automation.Dump.StoreKey("PlayerGold", backup["PlayerGold"]), Assert.Single(run.Lines));
        Assert.Contains("The save file is damaged, and its folder cannot be written, so it was left as it is. "
            + "Your progress was loaded from the backup save.backup-1.db.", run.Errors);
        Assert.Equal(files, folder.SaveFiles());
    }

    private void Make()
    {
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(5), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
    }
}
