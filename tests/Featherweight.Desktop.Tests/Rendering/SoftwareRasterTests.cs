/*
 * Checks that ThreadsFor returns null, for nothing to set, when a value is already given, even
 * "0", and otherwise the number of cores up to 8.
 */
using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class SoftwareRasterTests
{
    [Theory]
    [InlineData(null, 15, "8")]
    [InlineData("", 15, "8")]
    [InlineData(" ", 64, "8")]
    [InlineData(null, 8, "8")]
    [InlineData(null, 4, "4")]
    [InlineData(null, 1, "1")]
    [InlineData("8", 15, null)]
    [InlineData("0", 15, null)]
    public void APlayersChoiceStandsAndOtherwiseAFewThreadsAreAskedFor(string? current, int cores, string? set)
    {
        Assert.Equal(set, SoftwareRaster.ThreadsFor(current, cores));
    }
}
