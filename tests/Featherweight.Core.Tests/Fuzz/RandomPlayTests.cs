/*
 * Plays many seeded games at random and fails if a run reports a broken rule. Without a script
 * path, the main test plays the seeds in parallel, prints a summary of each run and saves the
 * scripts of failed ones to the temp folder. With a path, it replays that script instead, running
 * PlayChecks after each line. A second test backs up the replaying, by comparing the save and
 * clock of a run with those of its replay.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Featherweight.Automation;
using Featherweight.Tests.Fixtures;
using Xunit.Abstractions;

namespace Featherweight.Tests.Fuzz;

/// <summary>
/// Hours of random play on many seeds. FEATHERWEIGHT_RANDOM_PLAY_SEEDS and FEATHERWEIGHT_RANDOM_PLAY_HOURS
/// make the run longer; FEATHERWEIGHT_RANDOM_PLAY_SCRIPT replays a script a failed seed left behind.
/// </summary>
public sealed class RandomPlayTests
{
    private readonly ITestOutputHelper output;

    public RandomPlayTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Random_play_keeps_every_count_in_range_every_level_in_its_table_and_every_label_true()
    {
        if (Environment.GetEnvironmentVariable("FEATHERWEIGHT_RANDOM_PLAY_SCRIPT") is { Length: > 0 } path)
        {
            Replay(path);
            return;
        }
        int seeds = Setting("FEATHERWEIGHT_RANDOM_PLAY_SEEDS", 20);
        double hours = Setting("FEATHERWEIGHT_RANDOM_PLAY_HOURS", 2.0);
        var clock = Stopwatch.StartNew();
        var runs = new ConcurrentBag<RandomRun>();
        // The upper bound is exclusive, so 20 seeds run as 1 to 20. Runs finish in no fixed order
        // on several threads, hence the concurrent bag and the sorting by seed afterwards.
        Parallel.For(1, seeds + 1, seed => runs.Add(RandomRun.Play(seed, hours)));

        foreach (var run in runs.OrderBy(r => r.Seed))
        {
            var p = run.Player;
            output.WriteLine($"seed {run.Seed} ({Openings.Name(run.Opening)}, language {run.Language}): {p.PlayedSeconds / 3600:0.00} h played, "
                + $"{p.AwaySeconds / 3600:0.0} h away, {p.Steps} steps, {p.Presses} presses, {p.Taps} taps, {p.Launches} launches, {p.Reached.Count} buttons, "
                + $"ends at {run.Game.Main.Data.playerKg} kg in body {run.Game.Main.Data.playerStatus}"
                + (run.Failed ? " FAILED" : ""));
        }
        output.WriteLine($"{runs.SelectMany(r => r.Player.Reached).Distinct().Count()} different buttons pressed");
        output.WriteLine($"{seeds} seeds, {runs.Sum(r => r.Player.PlayedSeconds) / 3600:0.0} simulated hours in {clock.Elapsed.TotalSeconds:0.0} s");

        var failures = runs.Where(r => r.Failed).OrderBy(r => r.Seed).ToList();
        foreach (var run in failures)
        {
            var file = Path.Combine(Path.GetTempPath(), $"featherweight-random-play-seed{run.Seed}.txt");
            // Scripts are written before the assertion, because nothing after it runs once it
            // fails. A later failure of the same seed overwrites the file.
            File.WriteAllText(file, run.ScriptText());
            output.WriteLine($"seed {run.Seed}: {run.Failure}\n  its script: {file}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(r =>
            $"seed {r.Seed}: {r.Failure} (script: {Path.Combine(Path.GetTempPath(), $"featherweight-random-play-seed{r.Seed}.txt")})")));
    }

    [Fact]
    public void The_script_a_run_keeps_replays_it_exactly()
    {
        var run = RandomRun.Play(seed: 7, hours: 0.1);
        Assert.False(run.Failed, run.Failure);

        // The fresh game has the default store, start time and random seed, so the script alone
        // has to lead it to the same end.
        var again = new TestGame();
        new ScriptRunner(again.Host, TextWriter.Null).Run(new StringReader(run.ScriptText()));

        // After only a few steps, equal saves would prove little.
        Assert.True(run.Player.Steps > 50, $"only {run.Player.Steps} steps");
        Assert.Equal(Snapshot(run.Game), Snapshot(again));
        Assert.Equal(run.Game.Clock.UtcNow, again.Clock.UtcNow);
    }

    private void Replay(string path)
    {
        var t = new TestGame();
        var runner = new ScriptRunner(t.Host, TextWriter.Null);
        int lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            // Feeding one line at a time to the same runner lets the checks run between lines, so
            // a failure names the first line that broke a rule.
            runner.Run(new StringReader(line));
            var problems = PlayChecks.Find(t);
            Assert.True(problems.Count == 0, $"{path}: line {lineNo} ({line}): {string.Join("; ", problems)}");
        }
        output.WriteLine($"{path}: {lineNo} lines, every check held");
    }

    private static SortedDictionary<string, Featherweight.Platform.PrefValue> Snapshot(TestGame t) =>
        new(t.Store.Keys.ToDictionary(k => k, t.Store.Peek), StringComparer.Ordinal);

    /// <summary>
    /// Accepts digits only: an unset variable, "-3", "1.5" or "0" gives the fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;

    /// <summary>
    /// Reads a dot as the decimal point in every culture, so "0.5" means half an hour; zero,
    /// negative or unreadable text gives the fallback.
    /// </summary>
    private static double Setting(string name, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v > 0 ? v : fallback;
}
