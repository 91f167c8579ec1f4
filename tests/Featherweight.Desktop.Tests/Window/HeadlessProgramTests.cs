/*
 * Runs the game without a window as a separate process, fed a script from a file or standard
 * input, and judges its output, error text, exit status and files. Status 0 means a proper end,
 * and 2 means that a script, option, settings file or save was refused. Tests of saving start a
 * second process on the same save and dump the keys, because the first one's output cannot show
 * what reached the disk.
 */
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Tests.Window;

public sealed class HeadlessProgramTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void KeysWrittenByAScriptSurviveARelaunchAndANewProcess()
    {
        string save = run.PathOf("saves/save.db");
        // The relaunch stands between writing and dumping, so the dumps show what the game finds
        // after starting again. The quoted text checks that spaces and escaped quotes come back
        // unchanged.
        string script = run.Write("keys.txt", """
            # a fixture written straight into the save
            store set FwNumber int -42
            store set FwText text "two words \"quoted\""
            relaunch
            dump store FwNumber
            dump store FwText
            dump store FwMissing
            """);

        var first = run.Run(null, "--headless", "--script", script, "--save", save);
        var second = run.Run("dump store FwNumber\ndump store FwText\n", "--headless", "--script", "-", "--save", save);

        Assert.True(first.Exit == 0, first.ToString());
        Assert.Equal(new[]
        {
            "store FwNumber = int -42",
            "store FwText = text \"two words \\\"quoted\\\"\"",
            "store FwMissing = missing",
        }, first.OutLines);
        Assert.True(second.Exit == 0, second.ToString());
        // The second script does not ask for the missing key, so only the first two lines are
        // compared.
        Assert.Equal(first.OutLines[..2], second.OutLines);
    }

    [Fact]
    public void WithoutASaveAHeadlessRunKeepsItsSaveInMemoryOnly()
    {
        // The value outlives a relaunch inside one process, but the next process finds nothing.
        var first = run.Run("store set FwNumber int 7\nrelaunch\ndump store FwNumber\n", "--headless", "--script", "-");
        var second = run.Run("dump store FwNumber\n", "--headless", "--script", "-");

        Assert.Equal(new[] { "store FwNumber = int 7" }, first.OutLines);
        Assert.Equal(new[] { "store FwNumber = missing" }, second.OutLines);
        Assert.False(Directory.Exists(run.Data), "a headless run without --save wrote into the data folder");
    }

    [Fact]
    public void AScriptThatEndsWithoutQuitStillQuitsProperly()
    {
        string save = run.PathOf("save.db");

        // The script just runs out after its wait, with no quit command.
        var r = run.Run("press DataManager.ButtonSelectLan(2)\npress DataManager.ButtonTutoQuit\nwait 2\n", "--headless", "--script", "-", "--save", save);
        var after = run.Run("dump store PlayerGold\n", "--headless", "--script", "-", "--save", save);

        Assert.True(r.Exit == 0, r.ToString());
        // Only the form is checked, a text of digits, since the amount itself is not what this
        // test is about.
        Assert.Matches("^store PlayerGold = text \"\\d+\"$", Assert.Single(after.OutLines));
    }

    [Fact]
    public void ABadScriptStopsAtItsLineWithStatus2AfterWhatItPrinted()
    {
        string script = run.Write("bad.txt", "dump store FwNothing\nwait 0.5\nfly away\ndump store FwNothing\n");

        var r = run.Run(null, "--headless", "--script", script);

        Assert.Equal(2, r.Exit);
        // The first dump was printed and the last was not: lines are carried out one by one, and
        // nothing after the bad one runs.
        Assert.Equal(new[] { "store FwNothing = missing" }, r.OutLines);
        // Compared whole, not searched, so standard error may hold nothing besides this message.
        Assert.Equal($"{script}: line 3: unknown command 'fly'", r.Err.Trim());
    }

    /// <summary>
    /// Each row gives the standard input, the arguments and the pieces of text the error must
    /// contain. The rows are static and exist before a test has its folder, so {root} stands for it
    /// until the test fills it in.
    /// </summary>
    public static readonly TheoryData<string, string[], string[]> BadInputs = new()
    {
        { "", new[] { "--speed", "2" }, new[] { "unknown option '--speed'", "--help" } },
        { "", new[] { "--headless", "--script", "{root}/nowhere.txt" }, new[] { "cannot read the script '{root}/nowhere.txt'", "no such file" } },
        { "", new[] { "--headless" }, new[] { "--headless needs --script" } },
        { "dump NoSuch.element\n", new[] { "--headless", "--script", "-" }, new[] { "<stdin>: line 1: no element named 'NoSuch.element'" } },
        { "shot out.png\n", new[] { "--headless", "--script", "-" }, new[] { "<stdin>: line 1: shot needs a window" } },
        { "wait 1\n", new[] { "--headless", "--script", "-", "--save", "{root}/a-file/save.db" }, new[] { "{root}/a-file" } },
        { "wait 1\n", new[] { "--headless", "--script", "-", "--now", "2026-13-01T10:00:00" }, new[] { "--now '2026-13-01T10:00:00'" } },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void BadInputGetsOneClearMessageAndStatus2(string stdin, string[] args, string[] messages)
    {
        // Needed by the row whose save path runs through a-file: a folder cannot be made where a
        // file already is.
        File.WriteAllText(run.PathOf("a-file"), "a file where a folder should be");
        var r = run.Run(stdin, args.Select(a => a.Replace("{root}", run.Root)).ToArray());

        Assert.True(r.Exit == 2, r.ToString());
        foreach (string m in messages)
        {
            Assert.Contains(m.Replace("{root}", run.Root), r.Err);
        }
        // Lines of a .NET stack trace start this way, so an exception that escaped to the console
        // would be caught here.
        Assert.DoesNotContain("   at ", r.Err);
    }

    [Fact]
    public void AMalformedSettingsFileStopsTheGameNamingTheFileAndTheFault()
    {
        // The address on the third line has no quotes, so it is no valid JSON value.
        string settings = run.Write("config/featherweight/settings.json", "{\n  \"links\": {\n    \"storePage\": https://x\n  }\n}\n");

        var r = run.Run("wait 1\n", "--headless", "--script", "-");

        Assert.Equal(2, r.Exit);
        Assert.Contains($"{settings}: line 3", r.Err);
        Assert.Contains("does not start", r.Err);
    }

    [Fact]
    public void ASaveInUseByAnotherCopyIsRefused()
    {
        string save = run.PathOf("shared/save.db");
        // Held by the test's own process until the test ends, so the game meets a save that
        // another process has open.
        using var other = new SqlitePrefStore(save);

        var r = run.Run("wait 1\n", "--headless", "--script", "-", "--save", save);

        Assert.Equal(2, r.Exit);
        Assert.Contains("in use", r.Err);
        Assert.Contains(save, r.Err);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var r = run.Run(null, "--help");

        Assert.Equal(0, r.Exit);
        foreach (string option in new[] { "--script", "--headless", "--save", "--now", "--write-sounds" })
        {
            Assert.Contains(option, r.Out);
        }
        // A shell's prompt starts on a line of its own after it.
        Assert.EndsWith("\n", r.Out, StringComparison.Ordinal);
    }
}
