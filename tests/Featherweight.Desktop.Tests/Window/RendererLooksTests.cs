using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// The shape shader draws what plain Raylib shapes drew: every screen the screen scripts shoot is drawn
/// both ways at the same moment and compared. Smoothed edges may differ in thin seams; no patch of a
/// picture may differ.
/// </summary>
public sealed partial class RendererLooksTests : IDisposable
{
    // Waits are cut short: the two drawings are compared at whatever moment the shot is taken.
    private const string ShortWait = "0.2";
    private const int MostPatchPixels = 40;
    private const double MostMeanDifference = 1.0;

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Where the shape shader cannot be built, the window says so once and plays with plain shapes.</summary>
    [DisplayFact]
    public void AWindowWithoutTheShapeShaderSaysSoOnceAndStillPlays()
    {
        var env = new Dictionary<string, string> { [ShapeShader.DisableVariable] = "1" };
        var r = run.Run(Plays.Start + "tap AlbaManager.AddAlbaGold\nwait 0.3\ntap AlbaManager.AddAlbaGold\nwait 0.3\nshot plain.png\ndump store PlayerGold\n",
            env, "--script", "-", "--save", run.PathOf("save.db"));

        Assert.True(r.Exit == 0, r.ToString());
        Assert.Equal(new[] { "store PlayerGold = text \"20\"" }, r.OutLines);
        var lines = r.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("shape shader")).ToArray();
        Assert.Single(lines);
        using var shot = new Screenshot(run.PathOf("plain.png"));
        Assert.True(shot.DistinctColours() > 60);
    }

    [DisplayFact]
    public void EveryScreenOfTheScreenScriptsLooksTheSameWithTheShapeShaderAsWithPlainShapes()
    {
        var scripts = Directory.GetFiles(ScreensFolder(), "*.txt").Order().ToArray();
        Assert.True(scripts.Length >= 40, $"only {scripts.Length} screen scripts found");
        var failures = new ConcurrentBag<string>();
        var shots = new ConcurrentBag<string>();
        Parallel.ForEach(scripts, new ParallelOptions { MaxDegreeOfParallelism = 4 }, script =>
        {
            string name = Path.GetFileNameWithoutExtension(script);
            string folder = run.PathOf(name);
            Directory.CreateDirectory(Path.Combine(folder, "out"));
            string text = WaitLine().Replace(File.ReadAllText(script), "wait " + ShortWait);
            text = text.Replace("shot out/", $"shot {folder}/out/");
            var r = run.Run(text, new Dictionary<string, string> { [GameWindow.CompareVariable] = "1" },
                "--script", "-", "--save", Path.Combine(folder, "save.db"));
            if (r.Exit != 0)
            {
                failures.Add($"{name}: {r}");
                return;
            }
            foreach (Match m in Compared().Matches(r.Err))
            {
                shots.Add(m.Groups["shot"].Value);
                int patches = int.Parse(m.Groups["patch"].Value, CultureInfo.InvariantCulture);
                double mean = double.Parse(m.Groups["mean"].Value, CultureInfo.InvariantCulture);
                if (patches > MostPatchPixels || mean > MostMeanDifference)
                {
                    failures.Add($"{name}: {m.Value}");
                }
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        // Every script shoots, and every shot was compared.
        Assert.True(shots.Count >= 2 * scripts.Length, $"{shots.Count} shots compared");
    }

    /// <summary>
    /// What the window shows, kept from frame to frame and drawn again only where it changed (still shapes
    /// copied from their layer), is the frame drawn whole: through idle motion, taps, a tab, a purchase
    /// and a dialog, each long enough for shapes to settle into the layer.
    /// </summary>
    [DisplayFact]
    public void TheWindowKeptFromFrameToFrameShowsWhatAWholeRedrawShows()
    {
        var shots = new[]
        {
            "wait 4", "tap AlbaManager.AddAlbaGold\nwait 0.5\ntap AlbaManager.AddAlbaGold\nwait 0.3", "wait 3",
            "press UIManager.ButtonContents(1)\nwait 4", "press MealManager.ButtonUpgradeMeal(1)\nwait 0.7", "wait 3", "key escape\nwait 3",
        };
        string script = """
            store delete-all
            store set Test_1118_4 int 1
            store set PlayerLanguage int 2
            store set PlayerGold text "987654321"
            store set PlayerWeight int 70
            store set PlayerBodyState int 1
            store set PlayerMealLevel1 int 5
            store set PlayerMealLevel2 int 12
            store set PlayerAlbaLevel0 int 10
            relaunch

            """ + string.Concat(shots.Select((s, i) => s + $"\nshot {run.PathOf($"kept{i}.png")}\n"));
        var r = run.Run(script, new Dictionary<string, string> { [GameWindow.CanvasCheckVariable] = "1" },
            "--script", "-", "--save", run.PathOf("save.db"));

        Assert.True(r.Exit == 0, r.ToString());
        var checks = Kept().Matches(r.Err);
        Assert.Equal(shots.Length, checks.Count);
        foreach (Match m in checks)
        {
            // Shapes cut at a region's edge may differ in a pixel or two; a shape drawn out of order shows in hundreds.
            Assert.True(int.Parse(m.Groups["count"].Value, CultureInfo.InvariantCulture) <= MostKeptPixels, m.Value);
        }
        // The layer was in use: most shots come after the shapes had time to settle.
        Assert.True(checks.Count(m => int.Parse(m.Groups["still"].Value, CultureInfo.InvariantCulture) > 100) >= 3, r.Err);
    }

    private const int MostKeptPixels = 20;

    [GeneratedRegex(@"shot \S+ window against a whole redraw: (?<count>\d+) of \d+ pixels differ by more than \d+; the largest difference is \d+; (?<still>\d+) of \d+ shapes kept in the still layer")]
    private static partial Regex Kept();

    private static string ScreensFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Featherweight.slnx")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "scripts", "screens");
    }

    [GeneratedRegex(@"^wait [0-9.]+", RegexOptions.Multiline)]
    private static partial Regex WaitLine();

    [GeneratedRegex(@"shot (?<shot>\S+) against plain shapes: \d+ of \d+ pixels differ by more than \d+, (?<patch>\d+) of them in patches; mean difference (?<mean>[0-9.]+)")]
    private static partial Regex Compared();
}
