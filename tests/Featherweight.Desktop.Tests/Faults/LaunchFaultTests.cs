/*
 * Checks how the real program starts when its clock, settings, script or options are wrong. A test
 * that needs a played save first calls MakeSave, then runs the program to its end through Launch
 * or GameProcess.Run and judges it by exit code, printed lines and standard error. The save is
 * opened in this process after the child has ended, so the checks see what the launch left on
 * disk. A refused launch must exit with 2, an accepted one with 0.
 */
using System.Globalization;
using Featherweight.Automation;
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>What a launch can be handed wrong: a clock set back or forward, a malformed settings file, a malformed script.</summary>
public sealed class LaunchFaultTests : IDisposable
{
    /// <summary>
    /// Carries no zone because it reaches the game as plain text after --now, and GameProcess runs
    /// the game on UTC.
    /// </summary>
    private static readonly DateTime Made = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// xUnit builds a new instance for each theory row, so no row sees the save or settings of
    /// another.
    /// </summary>
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Minutes are counted from the quit of the made save. The row of 0.2 is 12 seconds on: time
    /// has passed, yet too little for the notice or any gold.
    /// </summary>
    public static readonly TheoryData<string, double, bool> ClockMoves = new()
    {
        { "set back three hours", -3 * 60, false },
        { "set back twenty years", -20 * 365.25 * 24 * 60, false },
        { "the same minute", 0.2, false },
        { "five hours on", 5 * 60, true },
        { "twenty years on", 20 * 365.25 * 24 * 60, true },
    };

    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void AClockMovedAroundALaunchPaysOnlyForTimeAwayAndLeavesTheSaveSound(string move, double minutes, bool paid)
    {
        var quit = MakeSave();
        var gold = Gold(SaveState.Open(folder.SavePath, out _));

        // The dump comes before the wait, so it shows the notice as the launch itself left it.
        var run = Launch(quit.AddMinutes(minutes), "dump DataManager.noticePanel\nwait 1\n");

        Assert.True(run.Exit == 0, $"{move}: {run.Errors}");
        Assert.Equal($"DataManager.noticePanel = {(paid ? "shown" : "hidden")}", Assert.Single(run.Lines));
        var after = SaveState.Open(folder.SavePath, out var report);
        Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
        // Unpaid means exactly equal gold: a clock set back must neither add to it nor take any
        // away.
        Assert.True(paid ? Gold(after) > gold : Gold(after) == gold, $"{move}: gold {gold} became {Gold(after)}");
        Assert.Equal(1, after["CheckTime"].Int);
    }

    [Fact]
    public void AClockSetBackAndThenRightPaysOnlyTheTimeSinceTheLatestMomentTheGameSaw()
    {
        // Launch cuts the quit's quarter second, so the first right launch comes 599.75 s after
        // the quit: at 100 gold a minute that is 999.58, shown as 999. Later right launches are a
        // full 600 s apart and show 1000. Had a launch a day back moved the paid-up moment back,
        // the next one would show a day's gold as well.
        var quit = MakeSave();
        var notice = "dump DataManager.noticePanel\ndump DataManager.addGoldTxt\n";

        // Three cycles of a day back, launch and quit, then the clock right and a launch ten minutes on.
        var runs = new List<(int Exit, IReadOnlyList<string> Lines, string Errors)>();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            var right = quit.AddMinutes(10 * (cycle + 1));
            // Each cycle adds two runs, so the launch set back is at index 2 * cycle and the right
            // one at 2 * cycle + 1.
            runs.Add(Launch(right.AddDays(-1), "dump DataManager.noticePanel\nwait 1\n"));
            runs.Add(Launch(right, notice));
        }

        // Exit codes come first, so a launch that failed shows its standard error instead of an
        // index error on missing lines.
        Assert.All(runs, run => Assert.True(run.Exit == 0, run.Errors));
        for (int cycle = 0; cycle < 3; cycle++)
        {
            Assert.Equal(new[] { "DataManager.noticePanel = hidden" }, runs[2 * cycle].Lines);
            // Ten minutes at 100 gold a minute without the first friend (the first less the quarter second of taps).
            Assert.Equal("DataManager.noticePanel = shown", runs[2 * cycle + 1].Lines[0]);
            Assert.StartsWith($"DataManager.addGoldTxt = \"{(cycle == 0 ? 999 : 1000)}\"", runs[2 * cycle + 1].Lines[1]);
        }
        Assert.Equal(StoreOpenOutcome.Opened, Open().Outcome);
    }

    [Fact]
    public void AClockSetBackDuringPlayDoesNotPayAgainForTimeAlreadyPaid()
    {
        var quit = MakeSave();

        // The clock goes back after the day has been paid, so this run quits at about the hour of
        // the first save. Counting the next launch from that quit would pay 24.5 hours, about
        // 147,000 gold, instead of the 3000 for thirty minutes.
        var away = Launch(quit.AddDays(1), "dump DataManager.addGoldTxt\nclock -24h\nwait 1\n");
        var back = Launch(quit.AddDays(1).AddMinutes(30), "dump DataManager.noticePanel\ndump DataManager.addGoldTxt\n");

        // A day away (less the quarter second of taps) pays 143,999 gold; half an hour later pays half an hour, not another day.
        Assert.StartsWith("DataManager.addGoldTxt = \"14b3999\"", away.Lines[0]);
        // In the amount above, 14b3999 reads as 14 times 10,000 plus 3999, which is 143,999. The
        // closing quote in each expected text keeps a longer number from passing as a prefix.
        Assert.Equal("DataManager.noticePanel = shown", back.Lines[0]);
        Assert.StartsWith("DataManager.addGoldTxt = \"3000\"", back.Lines[1]);
    }

    public static readonly TheoryData<string, string> BadSettings = new()
    {
        { "cut short", "{ \"links\": { \"storePage\": " },
        { "a number for a path", "{ \"savePath\": 5 }" },
        { "an unknown field", "{ \"colour\": \"pink\" }" },
        { "null", "null" },
        { "a relative save path", "{ \"savePath\": \"saves/save.db\" }" },
        { "a web address that is not one", "{ \"links\": { \"storePage\": \"file:///etc/passwd\" } }" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void AMalformedSettingsFileStopsTheLaunchNamingItAndTouchesNoSave(string fault, string settings)
    {
        // The save has to be made before the bad settings are written, since they would stop that
        // launch too.
        MakeSave();
        var files = folder.SaveFiles();
        folder.Write("config/featherweight/settings.json", settings);

        // The script would change PlayerWeight if it ran, so a launch that went on in spite of the
        // settings would leave a trace in the save.
        var run = GameProcess.Run(folder, "store set PlayerWeight int 50\nquit\n", "--headless", "--script", "-", "--save", folder.SavePath);
        // Run without --save, so this launch would turn to the default place under folder.Data.
        // The last assertion needs that folder to be absent.
        var defaultSave = GameProcess.Run(folder, null, "--export-save", "-");

        Assert.True(run.Exit == 2, $"{fault}: {run.Errors}");
        Assert.Contains(folder.SettingsFile, run.Errors);
        Assert.Contains("does not start", run.Errors);
        Assert.Equal(2, defaultSave.Exit);
        Assert.Equal(files, folder.SaveFiles());
        Assert.False(Directory.Exists(folder.Data), "a save was made in the default place");
    }

    [Fact]
    public void ASettingsFolderWhereTheFileShouldBeStopsTheLaunch()
    {
        // A folder at the file's own path exists but cannot be read as a file, a case apart from
        // both missing and malformed settings.
        Directory.CreateDirectory(folder.SettingsFile);

        var run = GameProcess.Run(folder, "wait 1\n", "--headless", "--script", "-", "--save", folder.SavePath);

        Assert.Equal(2, run.Exit);
        Assert.Contains($"{folder.SettingsFile}: is a folder", run.Errors);
        Assert.False(File.Exists(folder.SavePath));
    }

    public static readonly TheoryData<string, string, string> BadScripts = new()
    {
        { "an unknown command", "fly away", "line 2: unknown command 'fly'" },
        { "a wait that is no number", "wait soon", "line 2: 'soon' is not a number of seconds" },
        { "a press without a name", "press", "line 2: 'press' takes 1 argument(s), got 0" },
        { "a name the game lacks", "press DataManager.ButtonFly", "line 2: no element named 'DataManager.ButtonFly'" },
        { "an integer that is none", "store set FaultAfter int many", "line 2: 'many' is not a 32-bit integer" },
        { "an open quote", "store set FaultAfter text \"open", "line 2:" },
        { "a clock move without a unit", "clock +90", "line 2: '+90' is not a clock move" },
        { "bytes that are no text", "\u0000\u0001\uFFFD\u0007", "line 2:" },
        { "a clock move past the last date", "clock +99999999h", "line 2: '+99999999h' would take the clock outside 0001-01-02 to 9999-12-30" },
        { "a clock move before the first date", "clock -99999999h", "line 2: '-99999999h' would take the clock outside 0001-01-02 to 9999-12-30" },
        { "a clock move that is not a number", "clock NaNh", "line 2: 'NaNh' is not a clock move" },
        { "a wait that is not a number", "wait NaN", "line 2: 'NaN' is not a number of seconds" },
        { "a wait of thirty thousand years", "wait 1e12", "line 2: a wait of '1e12' s is longer than a line may wait" },
        { "a terminal's escape in a name", "press \u001b[2J\u001b[31mred\u0007", "line 2: no element named '\\x1B[2J\\x1B[31mred\\x07'" },
        { "a name of a million characters", "press " + new string('k', 1_000_000), $"line 2: no element named '{new string('k', 120)}… (1000000 characters)'" },
        { "a line of ten million characters", "wait " + new string('9', 10_000_000), "line 2: the line is longer than 1048576 characters" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void AMalformedScriptStopsAtItsLineKeepsWhatRanBeforeAndLeavesTheSaveSound(string fault, string line, string message)
    {
        // The good lines on either side show where the script stopped: FaultBefore must be saved
        // as 7, and FaultAfter must never be set.
        var script = folder.Write("bad.txt", $"store set FaultBefore int 7\n{line}\nstore set FaultAfter int 9\n");

        var run = GameProcess.Run(folder, null, "--headless", "--script", script, "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == 2, $"{fault}: {MessageText.Of(run.Errors, 2000)}");
        Assert.Contains($"{script}: {message}", run.Errors);
        // What is echoed is escaped and cut: no raw control character, nothing near the length of the line.
        Assert.DoesNotContain(run.Errors, c => c is '\u001b' or '\u0007' or '\u0000');
        Assert.True(run.Errors.Length < 4000, $"{fault}: {run.Errors.Length} characters of errors");
        var after = SaveState.Open(folder.SavePath, out var report);
        // No save was made beforehand, so Opened also proves that the stopped run left a save on
        // disk; a missing one would be reported as Created.
        Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
        Assert.Equal(7, after["FaultBefore"].Int);
        Assert.Equal(Featherweight.Platform.PrefKind.Missing, after["FaultAfter"].Kind);
    }

    public static readonly TheoryData<string, string, string[], string> ClockLimits = new()
    {
        { "a wait past the last date", "wait 1\nwait 86400\n", new[] { "--now", "9999-12-29T12:00:00" }, "<stdin>: line 4: '86400' would take the clock outside 0001-01-02 to 9999-12-30" },
        { "a launch past the last date", "wait 1\n", new[] { "--now", "9999-12-31T23:59:59" }, "featherweight: --now: 9999-12-31T23:59:59 is outside the times the game's clock keeps" },
        { "a save named by an empty text", "wait 1\n", new[] { "--save", "" }, "featherweight: --save needs a value" },
        { "a script named by an empty text", "wait 1\n", new[] { "--now", Plays.Now, "--script", "" }, "featherweight: --script needs a value" },
    };

    [Theory]
    [MemberData(nameof(ClockLimits))]
    public void AClockOrOptionPastWhatTheGameKeepsIsRefusedAndTheGameQuitsProperly(string fault, string script, string[] options, string message)
    {
        MakeSave();
        // The row's options come last, so --save or --script may be given twice, and the empty
        // second value must still be refused.
        var run = GameProcess.Run(folder, Plays.Taps(1) + script, ["--headless", "--script", "-", "--save", folder.SavePath, .. options]);

        Assert.True(run.Exit == 2, $"{fault}: {run.Errors}");
        Assert.Contains(message, run.Errors);
        // The .NET runtime begins its report of a crash with this word, so its absence shows that
        // the program ended by its own handling.
        Assert.DoesNotContain("Unhandled", run.Errors);
        SaveState.Open(folder.SavePath, out var report);
        Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
    }

    [Fact]
    public void ASavePathWithATerminalsEscapesIsShownEscapedWhenItCannotBeMade()
    {
        // A plain file stands where the save's folder would have to be, so the path cannot be made
        // and the error has to print it, escape included.
        var plain = folder.Write("plain.txt", "not a folder");

        var run = GameProcess.Run(folder, "wait 1\n", "--headless", "--script", "-", "--save", plain + "/\u001b[2Jsave.db");

        Assert.Equal(2, run.Exit);
        Assert.Contains($"{plain}/\\x1B[2Jsave.db", run.Errors);
        Assert.DoesNotContain('\u001b', run.Errors);
    }

    /// <summary>A played save; returns the local time of its quit.</summary>
    private DateTime MakeSave()
    {
        // The time returned below counts 0.05 s for each of these five taps, 0.25 s in all. If the
        // number of taps or their wait changes, that sum must follow, or the gold amounts expected
        // by the clock tests no longer hold.
        var run = Launch(Made, Plays.Start + Plays.Taps(5));
        Assert.True(run.Exit == 0, run.Errors);
        // The taps' waits moved the simulated clock a little past the launch.
        return Made.AddSeconds(5 * 0.05);
    }

    /// <summary>
    /// The format keeps whole seconds and cuts the rest: 10:10:00.25 is launched as 10:10:00.
    /// </summary>
    private (int Exit, IReadOnlyList<string> Lines, string Errors) Launch(DateTime local, string script) =>
        GameProcess.Run(folder, script, "--headless", "--script", "-", "--save", folder.SavePath,
            "--now", local.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));

    private StoreOpenReport Open()
    {
        SaveState.Open(folder.SavePath, out var report);
        return report;
    }

    /// <summary>
    /// Gold is stored as text, so it must be parsed before two amounts can be compared by size.
    /// </summary>
    private static ulong Gold(SaveState state) => ulong.Parse(state["PlayerGold"].Text, CultureInfo.InvariantCulture);
}
