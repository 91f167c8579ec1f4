using Featherweight.Automation;
using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Saves that read well but cannot be written, found at open by a real write that is rolled back: a schema
/// that is not the game's is damage (set aside, the newest good backup comes back), and a save file that is
/// read-only is played from memory with the reason given, and its quit says that the play is lost.
/// </summary>
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public enum Schema
    {
        PrefsWithoutItsKey,
        PrefsWithACheckThatRefusesWrites,
        ATriggerThatRefusesWrites,
        AnExtraTable,
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(Schema.PrefsWithoutItsKey)]
    [InlineData(Schema.PrefsWithACheckThatRefusesWrites)]
    [InlineData(Schema.ATriggerThatRefusesWrites)]
    [InlineData(Schema.AnExtraTable)]
    public void ASaveWithAnotherSchemaIsTreatedAsDamaged(Schema schema)
    {
        PlayedSave.Make(folder);
        var good = RawSave.Read(Path.Combine(folder.Saves, "save.backup-1.db"));
        SqliteClient.Run(folder.SavePath, schema switch
        {
            Schema.PrefsWithoutItsKey => "CREATE TABLE p2 (key TEXT, value); INSERT INTO p2 SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE p2 RENAME TO prefs;\n",
            Schema.PrefsWithACheckThatRefusesWrites => "PRAGMA ignore_check_constraints = ON; CREATE TABLE p2 (key TEXT PRIMARY KEY NOT NULL, value CHECK (0)) WITHOUT ROWID;"
                + "INSERT INTO p2 SELECT * FROM prefs; DROP TABLE prefs; ALTER TABLE p2 RENAME TO prefs;\n",
            Schema.ATriggerThatRefusesWrites => "CREATE TRIGGER refuse BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END;\n",
            _ => "CREATE TABLE extra (x);\n",
        });

        var run = GameProcess.Run(folder, "dump SystemNoticeManager.messageTxt\npress SystemNoticeManager.ButtonConfirm\n" + Plays.Taps(5)
            + "dump store PlayerGold\nrelaunch\ndump store PlayerGold\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == 0, run.Errors);
        Assert.StartsWith(Notices.Line(SaveNotice.Restored), run.Lines[0]);
        // A CHECK that the rows already break fails the integrity check before the schema is looked at.
        Assert.Contains(schema == Schema.PrefsWithACheckThatRefusesWrites ? "CHECK constraint failed" : "the schema is not the save's", run.Errors);
        Assert.Contains("restored from the backup save.backup-1.db", run.Errors);
        Assert.NotEqual(Dump.StoreKey("PlayerGold", good["PlayerGold"]), run.Lines[1]);
        // What was played after the restore was saved.
        Assert.Equal(run.Lines[1], run.Lines[2]);
        Assert.Single(Directory.GetFiles(folder.Saves, "save.corrupt-*.db"));
        Assert.DoesNotContain("Saving to", run.Errors);
    }

    [MountFact]
    public void AReadOnlySaveFileInAWritableFolderIsFoundAtOpenAndItsQuitSaysThePlayIsLost()
    {
        PlayedSave.Make(folder);
        var saved = RawSave.Read(folder.SavePath);

        using (TmpfsMount.ReadOnlyFile(folder.SavePath))
        {
            var run = GameProcess.Run(folder, Plays.Taps(5) + "dump store PlayerGold\ndump SystemNoticeManager.messageTxt\n",
                "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

            Assert.Equal(Program.NotSaved, run.Exit);
            Assert.StartsWith(Notices.Line(SaveNotice.WriteFailing), run.Lines[1]);
            Assert.Contains($"The save '{folder.SavePath}' cannot be written (the save is read-only)", run.Errors);
            // Found at open: no commit was ever tried on it.
            Assert.DoesNotContain("Saving to", run.Errors);
            Assert.Contains("(the save is read-only) and is lost", run.Errors);
        }

        Assert.Equal(saved, RawSave.Read(folder.SavePath));
    }
}
