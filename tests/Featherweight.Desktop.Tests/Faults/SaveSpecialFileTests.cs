using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Special files where the game keeps its save, backups, journal, lock and temporary copies: a link to
/// /dev/zero, a FIFO, a folder. Only regular files of a save's size are read; what is in the way is set aside
/// or named, and nothing is left behind. The save's folder is a small tmpfs and the game's temp folder is on
/// it, so that even a game that copied /dev/zero could not fill the machine's disk.
/// </summary>
public sealed class SaveSpecialFileTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public SaveSpecialFileTests()
    {
        folder.Temp = Path.Combine(folder.Saves, "tmp");
    }

    public enum Thing
    {
        LinkToDevZero,
        Fifo,
    }

    public void Dispose() => folder.Dispose();

    [MountTheory]
    [InlineData(Thing.LinkToDevZero)]
    [InlineData(Thing.Fifo)]
    public void ASpecialFileAtTheSaveIsSetAsideUnreadAndTheNewestGoodBackupComesBack(Thing thing)
    {
        using var disk = Mount();
        var good = RawSave.Read(Backup(1));
        Replace(folder.SavePath, thing);

        var run = Play();

        Assert.True(run.Exit == 0, run.Errors);
        Assert.Equal(Featherweight.Automation.Dump.StoreKey("PlayerGold", good["PlayerGold"]), run.Lines[0]);
        Assert.StartsWith(Notices.Line(SaveNotice.Restored), run.Lines[1]);
        var aside = Assert.Single(Directory.GetFiles(folder.Saves, "save.corrupt-*.db"));
        Assert.Equal(thing == Thing.LinkToDevZero ? "/dev/zero" : null, new FileInfo(aside).LinkTarget);
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));
    }

    [MountTheory]
    [InlineData(Thing.LinkToDevZero)]
    [InlineData(Thing.Fifo)]
    public void ASpecialFileAtTheJournalIsSetAsideAndTheSaveOpensAsLastCheckpointed(Thing thing)
    {
        using var disk = Mount();
        var saved = RawSave.Read(folder.SavePath);
        Replace(folder.SavePath + "-wal", thing);

        var run = Play();

        Assert.True(run.Exit == 0, run.Errors);
        Assert.Equal(Featherweight.Automation.Dump.StoreKey("PlayerGold", saved["PlayerGold"]), run.Lines[0]);
        Assert.StartsWith(Notices.Line(SaveNotice.ForeignJournal), run.Lines[1]);
        Assert.Contains("does not belong to it", run.Errors);
        Assert.Single(Directory.GetFileSystemEntries(folder.Saves, "save.corrupt-*.db-wal"));
        Assert.Empty(Directory.GetFiles(folder.Saves, "save.corrupt-*.db"));
    }

    [MountTheory]
    [InlineData(Thing.LinkToDevZero)]
    [InlineData(Thing.Fifo)]
    public void ASpecialFileAtABackupIsPassedOver(Thing thing)
    {
        using var disk = Mount();
        var second = RawSave.Read(Backup(2));
        Replace(Backup(1), thing);
        SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);

        var run = Play();

        Assert.True(run.Exit == 0, run.Errors);
        Assert.Equal(Featherweight.Automation.Dump.StoreKey("PlayerGold", second["PlayerGold"]), run.Lines[0]);
        Assert.Contains("restored from the backup save.backup-2.db", run.Errors);
    }

    [MountTheory]
    [InlineData("save.db", "is a folder, not a file")]
    [InlineData("save.db.lock", "its lock file '{0}' is a folder")]
    [InlineData("save.db.check", "'{0}' is a folder where the game keeps a temporary file")]
    [InlineData("save.backup-new.db", "'{0}' is a folder where the game keeps a temporary file")]
    public void AFolderInTheWayIsNamedAndNothingIsLeftBehind(string name, string complaint)
    {
        using var disk = Mount(played: name != "save.db");
        var path = Path.Combine(folder.Saves, name);
        if (name == "save.db")
        {
            File.Delete(folder.SavePath + ".lock");
        }
        File.Delete(path);
        Directory.CreateDirectory(path);
        var before = Entries();

        var run = Play();

        Assert.Equal(Program.BadInput, run.Exit);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, complaint, path), run.Errors);
        Assert.Equal(before, Entries());
        Assert.True(Directory.Exists(path));
    }

    [MountFact]
    public void AFifoAtTheLockIsNamedInsteadOfWaitedOn()
    {
        using var disk = Mount();
        File.Delete(folder.SavePath + ".lock");
        FileKindsTests.Mkfifo(folder.SavePath + ".lock");

        var run = Play();

        Assert.Equal(Program.BadInput, run.Exit);
        Assert.Contains($"its lock file '{folder.SavePath}.lock' is not a regular file", run.Errors);
    }

    private TmpfsMount Mount(bool played = true)
    {
        var disk = TmpfsMount.Mount(folder.Saves, "8m");
        Directory.CreateDirectory(folder.Temp!);
        if (played)
        {
            PlayedSave.Make(folder);
        }
        return disk;
    }

    private (int Exit, IReadOnlyList<string> Lines, string Errors) Play() =>
        GameProcess.Run(folder, "dump store PlayerGold\ndump SystemNoticeManager.messageTxt\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

    private string Backup(int n) => Path.Combine(folder.Saves, $"save.backup-{n}.db");

    private static void Replace(string path, Thing thing)
    {
        File.Delete(path);
        if (thing == Thing.LinkToDevZero)
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else
        {
            FileKindsTests.Mkfifo(path);
        }
    }

    private string[] Entries() =>
        Directory.GetFileSystemEntries(folder.Saves).Where(e => e != folder.Temp).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
