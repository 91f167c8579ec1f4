using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Values written into the save by another program in forms the game cannot read (gold as a real, a blob or
/// NULL; a level as text or past 32 bits): the game takes them as 0, says so, and keeps a copy of the save
/// as it was outside the backup rotation, so that however many launches follow, the value is still there.
/// </summary>
public sealed class UnreadableValueTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("PlayerGold", "12345.5", "real")]
    [InlineData("PlayerGold", "X'3132'", "blob")]
    [InlineData("PlayerGold", "NULL", "null")]
    [InlineData("PlayerAlbaLevel0", "'5'", "text")]
    [InlineData("PlayerMealLevel0", "4294967296", "integer")]
    [InlineData("OwnFashionItem_1", "1.0", "real")]
    public void AValueTheGameCannotReadIsToldAndStaysRecoverableAfterLaunchesOfPlay(string key, string value, string storedAs)
    {
        PlayedSave.Make(folder);
        SqliteClient.Run(folder.SavePath, $"INSERT INTO prefs (key, value) VALUES ('{key}', {value}) ON CONFLICT (key) DO UPDATE SET value = excluded.value;\n");
        string raw = Raw(folder.SavePath, key);
        Assert.StartsWith(storedAs + "|", raw);

        var run = Launch("dump SystemNoticeManager.messageTxt\n");

        Assert.True(run.Exit == 0, run.Errors);
        Assert.StartsWith(Notices.Line(SaveNotice.UnreadableCount), run.Lines[0]);
        Assert.Contains($"holds values the game cannot read, which it takes as 0: {key} (", run.Errors);
        var kept = Assert.Single(Directory.GetFiles(folder.Saves, "save.unreadable-*.db"));
        Assert.Contains($"A backup of the save as it was is kept as {Path.GetFileName(kept)}.", run.Errors);

        // Three more launches of play, each of which makes a backup: the rotation of three is all new now.
        for (int launch = 0; launch < 3; launch++)
        {
            var more = Launch("press SystemNoticeManager.ButtonConfirm\n" + Plays.Taps(5));
            Assert.True(more.Exit == 0, more.Errors);
        }

        // Once kept, the same values are not kept again, whether the game wrote over them or not.
        Assert.Equal(kept, Assert.Single(Directory.GetFiles(folder.Saves, "save.unreadable-*.db")));
        Assert.Equal(raw, Raw(kept, key));
        Assert.Equal("ok", SqliteClient.Integrity(kept));
    }

    [Fact]
    public void AMissingSaveIsNotSaidToBeDamagedOrKeptAside()
    {
        PlayedSave.Make(folder);
        File.Delete(folder.SavePath);

        var run = Launch("dump SystemNoticeManager.messageTxt\n");

        Assert.True(run.Exit == 0, run.Errors);
        Assert.StartsWith(Notices.Line(SaveNotice.RestoredMissing), run.Lines[0]);
        Assert.DoesNotContain("damaged", run.Errors);
        Assert.DoesNotContain("kept aside", run.Errors);
        Assert.Empty(Directory.GetFiles(folder.Saves, "*.corrupt-*"));
    }

    private (int Exit, IReadOnlyList<string> Lines, string Errors) Launch(string script) =>
        GameProcess.Run(folder, script, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

    private static string Raw(string database, string key) =>
        SqliteClient.Run(database, $"SELECT typeof(value) || '|' || quote(value) FROM prefs WHERE key = '{key}';\n");
}
