using Featherweight.Desktop.Settings;

namespace Featherweight.Desktop.Tests.Settings;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = LaunchOptions.Parse(new[] { "--headless", "--script", "-", "--save", "/tmp/s.db", "--now=2026-12-23T10:00:00", "--write-sounds", "out", "--frame-stats" });

        Assert.True(o.Headless);
        Assert.Equal("-", o.Script);
        Assert.Equal("/tmp/s.db", o.Save);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 0, 0), o.Now);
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
