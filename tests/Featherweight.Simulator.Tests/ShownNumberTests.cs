/*
 * Checks that ShownNumber.Parse turns on-screen text back into a count, first from literal labels,
 * then from text the game formats itself.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Simulator.Tests;

public sealed class ShownNumberTests
{
    /// <summary>
    /// The letters b, c and d scale the digits before them by 10^4, 10^8 and 10^12, so 1c2345b6789
    /// is 100,000,000 + 23,450,000 + 6,789. Signs and trailing words are ignored, and a label
    /// without digits gives 0.
    /// </summary>
    [Theory]
    [InlineData("+10/tap", 10UL)]
    [InlineData("1c2345b6789", 123_456_789UL)]
    [InlineData("+ 2b5000 Health", 25_000UL)]
    [InlineData("-1000kcal/tab", 1000UL)]
    [InlineData("10b acquisition!", 100_000UL)]
    [InlineData("1d2345c6789b", 1_234_567_890_000UL)]
    [InlineData("Activated at 95kg", 95UL)]
    [InlineData("MAX", 0UL)]
    [InlineData("", 0UL)]
    public void Reads_the_count_a_label_shows(string label, ulong expected) => Assert.Equal(expected, ShownNumber.Parse(label));

    // The game's own format read back: exact where every group is shown, low by the dropped groups elsewhere.
    [Theory]
    [InlineData(0UL, 0UL)]
    [InlineData(9_999UL, 9_999UL)]
    [InlineData(10_005UL, 10_005UL)]
    [InlineData(123_456_789UL, 123_456_789UL)]
    [InlineData(999_999_999_999UL, 999_999_999_999UL)]
    [InlineData(1_000_000_012_345UL, 1_000_000_010_000UL)]
    [InlineData(18_446_744_073_709_551_615UL, 18_446_744_073_709_550_000UL)]
    public void Reads_back_what_the_game_writes(ulong value, ulong read)
    {
        var data = TestGame.English().Main.Data;
        Assert.Equal(read, ShownNumber.Parse(data.ChangeNumber(value)));
    }
}
