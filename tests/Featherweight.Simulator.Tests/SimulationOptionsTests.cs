/*
 * Pins how command-line arguments become SimulationOptions, and that unusable ones raise
 * UsageException.
 */
namespace Featherweight.Simulator.Tests;

public sealed class SimulationOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = SimulationOptions.Parse(["--taps", "4.5", "--strategy", "cheapest", "--hours", "12", "--endings", "1",
            "--body", "sexy", "--chart", "out.png", "--seed", "9"]);
        // The expected object is a separate instance, so this relies on SimulationOptions
        // comparing by value; "sexy" must arrive as MuscleFirst = false.
        Assert.Equal(new SimulationOptions
        {
            TapsPerSecond = 4.5,
            Strategy = BotStrategy.Cheapest,
            Hours = 12,
            Endings = 1,
            MuscleFirst = false,
            ChartPath = "out.png",
            Seed = 9,
        }, o);
    }

    /// <summary>
    /// Each row passes one pair alone, so only that pair can cause the refusal; the last has an
    /// unknown name. Assert.Throws demands exactly UsageException, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("--taps", "0")]
    [InlineData("--taps", "fast")]
    [InlineData("--hours", "-1")]
    [InlineData("--strategy", "random")]
    [InlineData("--endings", "3")]
    [InlineData("--body", "tall")]
    [InlineData("--seed", "-2")]
    [InlineData("--speed", "2")]
    public void Refuses_what_it_cannot_use(string name, string value) =>
        Assert.Throws<UsageException>(() => SimulationOptions.Parse([name, value]));

    [Fact]
    public void Refuses_an_option_without_its_value() =>
        Assert.Throws<UsageException>(() => SimulationOptions.Parse(["--taps"]));
}
