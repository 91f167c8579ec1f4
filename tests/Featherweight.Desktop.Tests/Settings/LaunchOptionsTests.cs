/*
 * Checks how the command line becomes a LaunchOptions, and that the README, the help text and the
 * parser agree on the options there are. Parse throws a UsageException whose message names the
 * fault. The agreement test reads README.md from the repository itself, so it works only when run
 * from a build inside the checkout.
 */
using System.Text.RegularExpressions;
using Featherweight.Desktop.Settings;

namespace Featherweight.Desktop.Tests.Settings;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // Both ways of giving a value are used, as the next argument and after an equals sign. A
        // lone "-" counts as a value although it begins with a dash.
        var o = LaunchOptions.Parse(new[] { "--headless", "--script", "-", "--save", "/tmp/s.db", "--now=2026-12-23T10:00:00", "--write-sounds", "out", "--frame-stats" });

        Assert.True(o.Headless);
        Assert.Equal("-", o.Script);
        Assert.Equal("/tmp/s.db", o.Save);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 0, 0), o.Now);
        // The kind stays unspecified because the text is a local time whose zone has not been
        // applied yet.
        Assert.Equal(DateTimeKind.Unspecified, o.Now!.Value.Kind);
        Assert.Equal("out", o.WriteSounds);
        Assert.True(o.FrameStats);
        Assert.False(o.Help);
    }

    [Fact]
    public void NoOptionsMeansPlayInTheWindow()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>());

        Assert.Equal(new LaunchOptions(), o);
    }

    [Fact]
    public void HelpNamesEveryOptionTheReadmeNamesAndReadsEveryOptionItNames()
    {
        string readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        // The balance simulator's table belongs to it, and --project, --filter and --job are dotnet's own.
        int simulator = readme.IndexOf("tools/Featherweight.Simulator --", StringComparison.Ordinal);
        int figures = readme.IndexOf("### Figures", simulator, StringComparison.Ordinal);
        // The section is found by its wording, so a reworded README must stop the test here and
        // not silently change what is compared.
        Assert.True(simulator > 0 && figures > simulator, "the README's simulator section moved");
        string game = readme[..simulator] + readme[figures..];
        var named = Options(game).Except(new[] { "--project", "--filter", "--job" }).ToList();
        // Shows that the search really found options; an empty list would pass the next comparison
        // without proving anything.
        Assert.Contains("--bench-frames", named);

        var usage = Options(LaunchOptions.Usage);
        Assert.Equal(Array.Empty<string>(), named.Where(o => !usage.Contains(o)).ToArray());
        // What the help offers the game reads, apart from the benchmark and simulator tools it points to.
        int tools = LaunchOptions.Usage.IndexOf("Beside the game", StringComparison.Ordinal);
        foreach (string option in Options(LaunchOptions.Usage[..tools]))
        {
            // The "x" serves options that need a value. For a switch it is one argument too many,
            // and other values may be refused as well, so only an "unknown option" message counts
            // as a failure.
            var e = Record.Exception(() => LaunchOptions.Parse(new[] { option, "x" }));
            Assert.False(e is UsageException u && u.Message.StartsWith("unknown option", StringComparison.Ordinal), option);
        }
    }

    /// <summary>
    /// Finds words of the form --name, not preceded by a letter, digit, underscore or dash. The
    /// name ends at the first other character, so "--now=2026" gives "--now", and repeats collapse
    /// in the set.
    /// </summary>
    private static HashSet<string> Options(string text) =>
        Regex.Matches(text, @"(?<![\w-])--[a-z][a-z-]*").Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Climbs from the folder the tests run in until it meets the solution file, and throws once it
    /// runs out of parents.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Featherweight.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("the repository was not found");
    }

    /// <summary>
    /// Each row gives the start of the message and then the arguments. An option after --script is
    /// not swallowed as its value, and an empty value counts as none. 30 February is well formed
    /// but no date. The escape character comes back as the text \x1B, so that the message can't
    /// colour the terminal.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'play.txt'", "play.txt")]
    [InlineData("--script needs a value", "--script")]
    [InlineData("--script needs a value", "--script", "--headless")]
    [InlineData("--save needs a value", "--save=")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--now '23/12/2026' is not a local time", "--now", "23/12/2026")]
    [InlineData("--frame-stats takes no value", "--frame-stats=yes")]
    [InlineData("--now '2026-02-30T10:00:00' is not a local time", "--now", "2026-02-30T10:00:00")]
    [InlineData("--save needs a value", "--save", "")]
    [InlineData("--export-save needs a value", "--export-save", "", "--headless")]
    [InlineData("unknown option '--\\x1B[31mred'", "--\u001b[31mred")]
    public void BadCommandLinesSayWhatIsWrong(string message, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));

        Assert.StartsWith(message, e.Message);
    }
}
