/*
 * Checks which addresses UrlOpener hands to the desktop's launcher and in what form. The opener
 * gets a delegate in place of a real process start, so nothing is launched: the delegate records
 * the start info in launched, and complaints go to errors. Open answers whether the launch
 * succeeded.
 */
using System.Diagnostics;
using Featherweight.Desktop.Services;

namespace Featherweight.Desktop.Tests.Services;

public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> launched = new();
    private readonly StringWriter errors = new();

    /// <summary>
    /// The starts flag is what the delegate reports back, so false plays a launcher that could not
    /// be started.
    /// </summary>
    private UrlOpener Opener(bool starts = true) => new(info =>
    {
        launched.Add(info);
        return starts;
    }, errors);

    [Theory]
    [InlineData("https://games.example/portal?Parent=com.featherweight.diet")]
    [InlineData("http://social.example/page")]
    public void AWebAddressGoesToXdgOpenAsItsOnlyArgument(string url)
    {
        Assert.True(Opener().Open(url));

        var info = Assert.Single(launched);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must travel in ArgumentList and not in Arguments, which would be split at
        // spaces and quotes.
        Assert.Equal("", info.Arguments);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void SpacesAndQuotesStayInsideTheOneArgument()
    {
        Assert.True(Opener().Open("https://a.example/x?q=a b\"; rm -rf ~"));

        var arg = Assert.Single(Assert.Single(launched).ArgumentList);
        // A space becomes %20 and a quote %22, while the semicolon stays as it is; no shell reads
        // it, as the whole address is one argument.
        Assert.StartsWith("https://a.example/x?q=a%20b%22;%20rm%20-rf%20~", arg);
    }

    /// <summary>
    /// Besides other schemes, this covers a path, a bare host, texts xdg-open could read as
    /// options, a leading space and an address with no host.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.example/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("games.example/portal")]
    [InlineData("-flag")]
    [InlineData("--help")]
    [InlineData(" https://a.example")]
    [InlineData("https://")]
    [InlineData("")]
    public void AnythingElseIsRefusedAndSaidSo(string url)
    {
        Assert.False(Opener().Open(url));

        Assert.Empty(launched);
        Assert.Contains("only http and https", errors.ToString());
    }

    [Fact]
    public void ALauncherThatFailsIsReportedNotThrown()
    {
        var opener = new UrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"), errors);

        Assert.False(opener.Open("https://a.example"));
        Assert.Contains("xdg-open", errors.ToString());
        // A launcher that reports failure without throwing gives the same answer as one that
        // throws.
        Assert.False(Opener(starts: false).Open("https://a.example"));
    }
}
