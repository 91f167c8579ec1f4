/*
 * Points the game's import, export, settings and script paths at pipes, devices, folders, links
 * and oversized files, and checks that it reads, writes or refuses each one without hanging or
 * damaging what is there. Tests that need a save play a short game with MakeSave, and the theories
 * turn a label into a real path with Make. After an export, SpecialFiles.Kind tells whether the
 * target is still the same kind of thing, and a wildcard listing shows whether a temporary file
 * was left beside it. Where a named pipe is really used, its other end runs in a background task,
 * because opening one end waits for the other.
 */
using System.Text.Json;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Every file the player names that is not a plain file: a named pipe, a device such as /dev/zero or
/// /dev/full, a folder, a link to any of them, a stale link where a temporary file goes, a file far too
/// large. Imports, the settings and fonts read only regular files, and never past a bound; an export is
/// written into a pipe or a device, and never replaces anything but a regular file; a script may be a
/// pipe, but never an endless line.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Plays a few taps from a script on standard input, with the clock given by --now, and stops
    /// the test with the game's error output if that fails. Without this check, a later refusal
    /// could be caused by a missing save instead of the special file.
    /// </summary>
    private void MakeSave()
    {
        var run = GameProcess.Run(folder, Plays.Start + Plays.Taps(3), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(run.Exit == 0, run.Errors);
    }

    /// <summary>
    /// Turns a label from the theory data into a path. The two bare device labels return the
    /// machine's own devices and ignore the name, so a test must not move or replace them; the rest
    /// are made inside the test's folder. The large file is 20 &lt;&lt; 20 = 20,971,520 bytes, set
    /// by length alone, and a label with no case throws, so a misspelt row fails.
    /// </summary>
    private string Make(string kind, string name) => kind switch
    {
        "/dev/zero" => "/dev/zero",
        "/dev/full" => "/dev/full",
        "a link to /dev/zero" => SpecialFiles.Link(folder.File(name), "/dev/zero"),
        "a link to /dev/full" => SpecialFiles.Link(folder.File(name), "/dev/full"),
        "a link to nothing" => SpecialFiles.Link(folder.File(name), folder.File("nothing-here")),
        "a named pipe" => SpecialFiles.Fifo(folder.File(name)),
        "a folder" => Directory.CreateDirectory(folder.File(name)).FullName,
        "a file of 20 MB" => SpecialFiles.Sparse(folder.File(name), 20 << 20),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// The messages describe what a link leads to, so a link to /dev/zero is reported as a device.
    /// The file of 20 MB is a regular file and is refused for its size, the bound being 16 MB.
    /// </summary>
    public static readonly TheoryData<string, string> Unreadable = new()
    {
        { "/dev/zero", "it is a device, not a regular file" },
        { "/dev/full", "it is a device, not a regular file" },
        { "a link to /dev/zero", "it is a device, not a regular file" },
        { "a named pipe", "it is a named pipe (FIFO), not a regular file" },
        { "a folder", "it is a folder, not a regular file" },
        { "a file of 20 MB", "it is larger than 16 MB, more than a save to import can be" },
    };

    /// <summary>
    /// Nothing opens the named pipe for writing and /dev/zero has no end, so an import that simply
    /// opened and read its source would hang on these rows. The message must name the path as the
    /// player gave it, even for a link.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnImportThatIsNoPlainFileIsRefusedAtOnceAndNothingIsWritten(string kind, string message)
    {
        MakeSave();
        var files = folder.SaveFiles();
        string source = Make(kind, "import.json");

        var import = GameProcess.Run(folder, null, "--import-save", source, "--save", folder.SavePath);

        Assert.True(import.Exit == 2, $"{kind}: {import.Errors}");
        Assert.Contains($"cannot read the save to import '{source}': {message}", import.Errors);
        Assert.Empty(import.Lines);
        Assert.Equal(files, folder.SaveFiles());
    }

    [Fact]
    public void AnImportOnStandardInputIsReadOnlyAsFarAsAnExportCanBe()
    {
        MakeSave();
        var files = folder.SaveFiles();

        // Start is used instead of Run because the input has to be fed while the game is running.
        // The 17 << 20 = 17,825,792 spaces pass the 16 MB bound, and as JSON allows white space
        // before a value, they give no syntax error to report ahead of the size.
        using var import = GameProcess.Start(folder, "--import-save", "-", "--save", folder.SavePath);
        try
        {
            import.Send(new string(' ', 17 << 20));
            import.CloseInput();
        }
        catch (IOException)
        {
            // The game stopped reading at its bound and closed the pipe, as it should.
        }

        Assert.Equal(2, import.WaitForExit());
        Assert.Contains("cannot read the save to import '<stdin>': it is larger than 16 MB, more than a save to import can be", import.Errors);
        Assert.Equal(files, folder.SaveFiles());
    }

    /// <summary>
    /// Rows may only use kinds that Make creates in the test's folder, because the test moves the
    /// result into place; a bare /dev/zero would be the machine's own device. A link to nothing
    /// must be reported, not treated as if there were no settings.
    /// </summary>
    public static readonly TheoryData<string, string> UnreadableSettings = new()
    {
        { "a link to /dev/zero", "it is a device, not a regular file" },
        { "a link to /dev/full", "it is a device, not a regular file" },
        { "a link to nothing", "no such file" },
        { "a named pipe", "it is a named pipe (FIFO), not a regular file" },
        { "a file of 20 MB", "it is larger than 1 MB, more than a settings file can be" },
    };

    [Theory]
    [MemberData(nameof(UnreadableSettings))]
    public void SettingsThatAreNoPlainFileStopTheLaunchAtOnceNamingWhy(string kind, string message)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder.SettingsFile)!);
        string made = Make(kind, "settings-source");
        // The move renames the entry itself, so a link arrives as a link and a pipe as a pipe. The
        // settings folder has to exist by then, hence its creation first.
        File.Move(made, folder.SettingsFile);

        var run = GameProcess.Run(folder, "wait 1\n", "--headless", "--script", "-", "--save", folder.SavePath);

        Assert.True(run.Exit == 2, $"{kind}: {run.Errors}");
        Assert.Contains($"{folder.SettingsFile}: cannot read the settings: {message}", run.Errors);
        // The launch must stop before it creates a save, so a player with unreadable settings is
        // not left with a new game.
        Assert.False(File.Exists(folder.SavePath));
    }

    [Fact]
    public void AnImportThroughALinkToAnExportIsRead()
    {
        MakeSave();
        string file = folder.File("exports/export.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Assert.Equal(0, GameProcess.Run(folder, null, "--export-save", file, "--save", folder.SavePath).Exit);
        string link = SpecialFiles.Link(folder.File("linked.json"), file);

        // The destination has no save yet, so the output is a single line; replacing one would add
        // a second line naming the kept copy.
        var import = GameProcess.Run(folder, null, "--import-save", link, "--save", folder.File("elsewhere/save.db"));

        Assert.True(import.Exit == 0, import.Errors);
        Assert.StartsWith("Imported ", Assert.Single(import.Lines));
    }

    [Fact]
    public async Task AnExportIntoANamedPipeIsWrittenIntoThePipeWhichStaysAPipe()
    {
        MakeSave();
        string pipe = SpecialFiles.Fifo(folder.File("export.pipe"));
        // The reader must be started before the export: Run waits for the game to exit, and the
        // game cannot open the pipe for writing until somebody has it open for reading.
        // ReadAllText returns once the game closes its end.
        var reader = Task.Run(() => File.ReadAllText(pipe));

        var export = GameProcess.Run(folder, null, "--export-save", pipe, "--save", folder.SavePath);

        Assert.True(export.Exit == 0, export.Errors);
        // The wait is bounded, so a pipe that is never closed fails the test instead of blocking
        // it.
        string written = await reader.WaitAsync(GameProcess.Patience);
        using (var json = JsonDocument.Parse(written))
        {
            Assert.Equal("featherweight-save", json.RootElement.GetProperty("format").GetString());
        }
        // An export that wrote a temporary file and renamed it over the target would leave a
        // regular file here. The wildcard below also catches a temporary file left under a longer
        // name.
        Assert.Equal("fifo", SpecialFiles.Kind(pipe));
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, "export.pipe*"));
    }

    [Fact]
    public void AnExportToStandardOutputThroughALinkLikeDevStdoutIsWrittenThere()
    {
        MakeSave();
        // The same magic link as /dev/stdout, but the test's own: a fault replaces this one, not the machine's.
        string stdout = SpecialFiles.Link(folder.File("stdout"), "/proc/self/fd/1");

        var export = GameProcess.Run(folder, null, "--export-save", stdout, "--save", folder.SavePath);

        Assert.True(export.Exit == 0, export.Errors);
        // Standard output carries both the export and, as its last line, the summary. That line is
        // dropped before parsing because it is not JSON.
        using var json = JsonDocument.Parse(string.Join("\n", export.Lines.SkipLast(1)));
        Assert.Equal("featherweight-save", json.RootElement.GetProperty("format").GetString());
        Assert.Equal("symbolic link", SpecialFiles.Kind(stdout));
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, "stdout*"));
    }

    [DeviceFact]
    public void AnExportIntoAFullDeviceFailsSayingSoAndTheDeviceStays()
    {
        MakeSave();
        // The numbers 1 and 7 make a node that behaves like /dev/full, where each write fails for
        // lack of space. Device returns null for users other than root, but DeviceFact has skipped
        // the test for them, which is what the "!" relies on.
        string full = SpecialFiles.Device(folder.File("full"), 1, 7)!;

        var export = GameProcess.Run(folder, null, "--export-save", full, "--save", folder.SavePath);

        Assert.Equal(2, export.Exit);
        Assert.Contains($"cannot write the export '{full}': No space left on device", export.Errors);
        Assert.Equal("character special file", SpecialFiles.Kind(full));
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, "full*"));
    }

    [Fact]
    public void AStaleTemporaryLinkBesideTheExportIsNeitherWrittenThroughNorTakenForOurs()
    {
        MakeSave();
        string victim = folder.Write("victim.txt", "keep me");
        string target = folder.File("out.json");
        // The link sits at the target's name plus ".part" and leads to a file that must survive.
        // Opening that name for writing would follow the link and overwrite victim.txt; deleting
        // it or renaming it over the target would remove something the export did not make.
        SpecialFiles.Link(target + ".part", victim);

        var export = GameProcess.Run(folder, null, "--export-save", target, "--save", folder.SavePath);

        Assert.True(export.Exit == 0, export.Errors);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("regular file", SpecialFiles.Kind(target));
        Assert.Contains("\"format\": \"featherweight-save\"", File.ReadAllText(target));
        Assert.Equal("symbolic link", SpecialFiles.Kind(target + ".part"));
        // Exactly the export and the old link may remain. The listing comes in no guaranteed
        // order, so it is sorted to match the expected array.
        Assert.Equal(new[] { target, target + ".part" }, Directory.GetFileSystemEntries(folder.Root, "out.json*").Order());
    }

    [Fact]
    public void AnExportThroughALinkReplacesTheFileItPointsAtAndTheLinkStays()
    {
        MakeSave();
        string real = folder.Write("exports/real.json", "an older export");
        string link = SpecialFiles.Link(folder.File("latest.json"), real);

        var export = GameProcess.Run(folder, null, "--export-save", link, "--save", folder.SavePath);

        Assert.True(export.Exit == 0, export.Errors);
        // Renaming a new file over the link would pass a plain content check on latest.json, yet
        // leave the older export untouched. So the link's kind and the real file's content are
        // checked separately, and the listing shows no temporary file left in the real file's
        // folder.
        Assert.Equal("symbolic link", SpecialFiles.Kind(link));
        Assert.Contains("\"format\": \"featherweight-save\"", File.ReadAllText(real));
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(real)!));
    }

    public static readonly TheoryData<string, string> Unwritable = new()
    {
        { "a folder", "it is a folder, and only a file, a pipe or a device is written to" },
        { "a link to nothing", "which does not exist" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AnExportOntoWhatIsNoFileIsRefusedAndLeftAsItIs(string kind, string message)
    {
        MakeSave();
        // The folder comes from Make, while the link is built here to lead to gone/nowhere.json.
        // Both are named out.json, so the final listing covers either case.
        string target = kind == "a folder"
            ? Make(kind, "out.json")
            : SpecialFiles.Link(folder.File("out.json"), folder.File("gone/nowhere.json"));
        string before = SpecialFiles.Kind(target);

        var export = GameProcess.Run(folder, null, "--export-save", target, "--save", folder.SavePath);

        Assert.Equal(2, export.Exit);
        Assert.Contains($"cannot write the export '{target}': ", export.Errors);
        Assert.Contains(message, export.Errors);
        Assert.Equal(before, SpecialFiles.Kind(target));
        Assert.Single(Directory.GetFileSystemEntries(folder.Root, "out.json*"));
    }

    /// <summary>
    /// The data is static and cannot know a test's folder, so "{path}" is a plain marker that the
    /// test replaces with the real path. The devices give no newline, so their first line grows
    /// until it passes 1,048,576 characters, which is 1 &lt;&lt; 20.
    /// </summary>
    public static readonly TheoryData<string, string> EndlessScripts = new()
    {
        { "/dev/zero", "/dev/zero: line 1: the line is longer than 1048576 characters" },
        { "/dev/full", "/dev/full: line 1: the line is longer than 1048576 characters" },
        { "a link to /dev/zero", "script.txt: line 1: the line is longer than 1048576 characters" },
        { "a folder", "cannot read the script '{path}': it is a folder" },
    };

    [Theory]
    [MemberData(nameof(EndlessScripts))]
    public void AScriptThatNeverEndsAlineOrIsAFolderStopsWithALineError(string kind, string message)
    {
        string script = Make(kind, "script.txt");

        var run = GameProcess.Run(folder, null, "--headless", "--script", script, "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == 2, $"{kind}: {run.Errors}");
        Assert.Contains(message.Replace("{path}", script, StringComparison.Ordinal), run.Errors);
    }

    [Fact]
    public async Task AScriptFedThroughANamedPipeRunsAsItComes()
    {
        string pipe = SpecialFiles.Fifo(folder.File("script.pipe"));
        // The writer runs in the background because opening the pipe for writing waits until the
        // game opens it for reading.
        var writer = Task.Run(() => File.WriteAllText(pipe, Plays.Start + "store set FedThroughAPipe int 5\ndump store FedThroughAPipe\n"));

        var run = GameProcess.Run(folder, null, "--headless", "--script", pipe, "--save", folder.SavePath, "--now", Plays.Now);

        // The exit code is checked before the writer is awaited, so a game that failed without
        // opening the pipe is reported with its own errors, not as a timeout. The single expected
        // line also shows that the start commands and "store set" print nothing.
        Assert.True(run.Exit == 0, run.Errors);
        await writer.WaitAsync(GameProcess.Patience);
        Assert.Equal(new[] { "store FedThroughAPipe = int 5" }, run.Lines);
    }
}
