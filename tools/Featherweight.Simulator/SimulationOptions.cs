/*
 * Holds the settings of a play-through and reads them from the command line. Parse starts from the
 * property defaults and replaces the record with a changed copy for each option, so a repeated
 * option takes its last value. A wrong name or value throws UsageException, which SimulateCommand
 * turns into a message, the usage text and exit code 2. The defaults stand both in Usage and in
 * the property initialisers, so change them together.
 */
using System.Globalization;

namespace Featherweight.Simulator;

/// <summary>The settings of one simulated play-through.</summary>
public sealed record SimulationOptions
{
    public const string Usage =
        """
        Usage: featherweight-simulator [options]
          --taps N           taps a second, on the job screen and in workouts (default 6)
          --strategy NAME    balanced (default) or cheapest: how the bot spends its gold
          --hours H          stop after this much play time at the latest (default 200)
          --endings N        1: stop at the first ending; 2 (default): play the new challenge to its ending
          --body NAME        muscle (default) or sexy: the first final body the bot chooses
          --chart FILE       where to write the chart (default featherweight-simulation.png)
          --seed N           the game's random seed (default 1)
        """;

    /// <summary>
    /// May be a fraction: the bot carries the remainder from frame to frame, so 0.5 gives one tap
    /// every two seconds.
    /// </summary>
    public double TapsPerSecond { get; init; } = 6;
    public BotStrategy Strategy { get; init; } = BotStrategy.Balanced;
    public double Hours { get; init; } = 200;
    public int Endings { get; init; } = 2;
    /// <summary>
    /// Decides which button the bot presses on the last body panel: ButtonSelectBody(1) when true,
    /// ButtonSelectBody(2) when false.
    /// </summary>
    public bool MuscleFirst { get; init; } = true;
    public string ChartPath { get; init; } = "featherweight-simulation.png";
    public ulong Seed { get; init; } = 1;

    /// <summary>Reads the command line.</summary>
    public static SimulationOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimulationOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Also moves i past the value, so the loop does not read it as an option. Call it once
            // per option: for "--taps 8" at index 0 it returns "8" and the loop goes on at 2.
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value");
            o = name switch
            {
                "--taps" => o with { TapsPerSecond = Positive(name, Value(), 60) },
                "--hours" => o with { Hours = Positive(name, Value(), 100_000) },
                "--endings" => o with
                {
                    Endings = Value() switch
                    {
                        "1" => 1,
                        "2" => 2,
                        _ => throw new UsageException("--endings needs 1 or 2"),
                    },
                },
                "--strategy" => o with { Strategy = StrategyNamed(Value()) },
                "--body" => o with { MuscleFirst = BodyNamed(Value()) },
                "--chart" => o with { ChartPath = Value() },
                "--seed" => o with
                {
                    Seed = ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong s)
                        ? s
                        : throw new UsageException("--seed needs a whole number"),
                },
                _ => throw new UsageException($"unknown option '{name}'"),
            };
        }
        return o;
    }

    /// <summary>
    /// The range check also turns away NaN, which fails v &gt; 0, and infinity, which fails v &lt;=
    /// max. The invariant culture reads "2.5" the same way on any machine.
    /// </summary>
    private static double Positive(string name, string text, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v > 0 && v <= max
            ? v
            : throw new UsageException($"{name} needs a number above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}");

    private static BotStrategy StrategyNamed(string text) => text switch
    {
        "balanced" => BotStrategy.Balanced,
        "cheapest" => BotStrategy.Cheapest,
        _ => throw new UsageException($"unknown strategy '{text}' (balanced or cheapest)"),
    };

    private static bool BodyNamed(string text) => text switch
    {
        "muscle" => true,
        "sexy" => false,
        _ => throw new UsageException($"unknown body '{text}' (muscle or sexy)"),
    };
}
