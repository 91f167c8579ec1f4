/*
 * Draws a play-through as a PNG from the result's samples and milestones. Write plots the three
 * curves from the samples, marks bodies and endings from the milestones, then sets ticks and
 * limits and saves. The plot's own axes stay linear: Time and Log take the logarithms beforehand,
 * and the ticks sit at exponents but carry labels for the real values. Anything new placed on the
 * time axis or the right axis has to go through the same conversion.
 */
using System.Globalization;
using ScottPlot;

namespace Featherweight.Simulator;

/// <summary>
/// The chart of a play-through: weight on the left axis, gold and health on the right axis in powers of
/// ten (they grow from hundreds to trillions), over play time on a logarithmic axis, since the first
/// kilograms take minutes and the last ones many hours. Body changes and endings are marked on the
/// weight line.
/// </summary>
public static class SimulationChart
{
    public const int Width = 1400;
    public const int Height = 800;

    private const double FirstMinute = 1.0 / 60;

    private static readonly Color WeightColor = Color.FromHex("#E0457B");
    private static readonly Color GoldColor = Color.FromHex("#D99A00");
    private static readonly Color HealthColor = Color.FromHex("#2E9E6A");
    private static readonly Color MarkColor = Color.FromHex("#5E5482");

    private static readonly (double Hours, string Label)[] TimeTicks =
    [
        (1.0 / 60, "1 min"), (10.0 / 60, "10 min"), (0.5, "30 min"), (1, "1 h"), (3, "3 h"),
        (10, "10 h"), (30, "30 h"), (100, "100 h"), (300, "300 h"), (1000, "1000 h"),
    ];

    public static void Write(SimulationResult result, SimulationOptions options, string path)
    {
        var plot = new Plot();
        // Drops samples from before the first minute: the axis starts there, and the logarithm of
        // zero seconds would be minus infinity.
        var s = result.Samples.Where(p => p.PlaySeconds / 3600 >= FirstMinute).ToArray();
        double[] x = s.Select(p => Time(p.PlaySeconds)).ToArray();

        var weight = plot.Add.ScatterLine(x, s.Select(p => (double)p.Weight).ToArray(), WeightColor);
        weight.LineWidth = 3;
        // Holds each weight level until the next sample, then steps, instead of sloping through
        // weights between the two.
        weight.ConnectStyle = ConnectStyle.StepHorizontal;
        weight.LegendText = "weight in kg (left)";

        var gold = plot.Add.ScatterLine(x, s.Select(p => Log(p.Gold)).ToArray(), GoldColor);
        gold.LineWidth = 2;
        gold.LegendText = "gold (right; the most held in each minute)";
        // Moves the curve off the default left axis, whose range is in kilograms.
        gold.Axes.YAxis = plot.Axes.Right;

        var health = plot.Add.ScatterLine(x, s.Select(p => Log(p.Health)).ToArray(), HealthColor);
        health.LineWidth = 2;
        health.LegendText = "health (right; the most held in each minute)";
        health.Axes.YAxis = plot.Axes.Right;

        // Both values are logarithms of hours. Time(3600) is 0, so a shorter run still gets an
        // axis that reaches one hour.
        double end = Math.Max(x.LastOrDefault(), Time(3600));
        // Raised after each use in the offset below: the first ending's name sits 1.2 kg under its
        // marker, the second 3.8 kg under.
        int endings = 0;
        foreach (var m in result.Milestones.Where(m => m.Kind is MilestoneKind.Body or MilestoneKind.Ending))
        {
            // An earlier milestone is drawn at the left edge, while its weight is still looked up
            // at its real time.
            double t = Time(Math.Max(m.PlaySeconds, 60));
            int kg = WeightAt(result, m.PlaySeconds);
            plot.Add.Marker(t, kg, MarkerShape.FilledCircle, 9, MarkColor);
            // Body changes are named above the line, endings below it; near the right edge the name runs leftwards.
            bool below = m.Kind == MilestoneKind.Ending;
            // A distance of 0.35 on this axis is a factor of about 2.2, so in a run of 100 hours
            // the names after about 45 hours run leftwards.
            bool leftwards = t > end - 0.35;
            // The two endings come at the same weight: the second one's name goes a line lower.
            double offset = below ? -1.2 - 2.6 * endings++ : 1.2;
            var text = plot.Add.Text(m.What, t, kg + offset);
            text.LabelFontColor = MarkColor;
            text.LabelFontSize = 15;
            text.LabelBold = true;
            // The alignment says which corner of the text sits on the point, so LowerLeft puts the
            // name above it and to the right.
            text.LabelAlignment = (below, leftwards) switch
            {
                (false, false) => Alignment.LowerLeft,
                (false, true) => Alignment.LowerRight,
                (true, false) => Alignment.UpperLeft,
                (true, true) => Alignment.UpperRight,
            };
        }

        plot.Title(string.Create(CultureInfo.InvariantCulture,
            $"A keen player: {options.TapsPerSecond:0.#} taps a second, {options.Strategy.ToString().ToLowerInvariant()} spending"));
        plot.XLabel("play time (logarithmic)");
        plot.Axes.Left.Label.Text = "weight (kg)";
        plot.Axes.Right.Label.Text = "gold and health";

        var timeTicks = new ScottPlot.TickGenerators.NumericManual();
        foreach (var (hours, label) in TimeTicks)
        {
            // Leaves out ticks past the run: after 20 hours end is about 1.3, so "10 h" at 1 stays
            // and "30 h" at about 1.48 goes.
            if (Math.Log10(hours) <= end)
            {
                timeTicks.AddMajor(Math.Log10(hours), label);
            }
        }
        plot.Axes.Bottom.TickGenerator = timeTicks;
        plot.Axes.SetLimitsX(Time(60), end + 0.05);

        plot.Axes.SetLimitsY(38, 104, plot.Axes.Left);
        // The top is a whole exponent, at least 3. A highest count of 2,500,000 has the logarithm
        // 6.4, so top is 7 and the ticks fall at 0, 2, 4 and 6.
        double top = Math.Max(3, Math.Ceiling(s.Max(p => Math.Max(Log(p.Gold), Log(p.Health)))));
        var powers = new ScottPlot.TickGenerators.NumericManual();
        for (int e = 0; e <= (int)top; e += 2)
        {
            powers.AddMajor(e, PowerOfTen(e));
        }
        plot.Axes.Right.TickGenerator = powers;
        plot.Axes.SetLimitsY(0, top + 0.5, plot.Axes.Right);

        plot.Legend.Alignment = Alignment.LowerLeft;
        plot.Legend.FontSize = 15;
        plot.Axes.Title.Label.FontSize = 20;
        foreach (var axis in new IAxis[] { plot.Axes.Bottom, plot.Axes.Left, plot.Axes.Right })
        {
            axis.Label.FontSize = 17;
            axis.TickLabelStyle.FontSize = 14;
        }
        plot.SavePng(path, Width, Height);
    }

    private static double Time(double seconds) => Math.Log10(seconds / 3600);

    /// <summary>
    /// Replays the milestones up to the given time, starting from the first sample's weight. They
    /// must be in time order, as the loop stops at the first later one; those at exactly this time
    /// still count.
    /// </summary>
    private static int WeightAt(SimulationResult result, double seconds)
    {
        int kg = result.Samples[0].Weight;
        foreach (var m in result.Milestones)
        {
            if (m.PlaySeconds > seconds)
            {
                break;
            }
            if (m.Kind == MilestoneKind.Weight)
            {
                kg = int.Parse(m.What.Split(' ')[0], CultureInfo.InvariantCulture);
            }
            else if (m.Kind == MilestoneKind.NewChallenge)
            {
                // This milestone's text is not parsed for a weight; 55 holds until the next weight
                // milestone.
                kg = 55;
            }
        }
        return kg;
    }

    /// <summary>
    /// Zero has no logarithm, so it is drawn at the same height as a count of 1.
    /// </summary>
    private static double Log(ulong v) => v == 0 ? 0 : Math.Log10(v);

    /// <summary>
    /// Exponent 2 gives "100", exponent 4 gives "1e4".
    /// </summary>
    private static string PowerOfTen(int e) => e switch
    {
        0 => "1",
        < 4 => Math.Pow(10, e).ToString("0", CultureInfo.InvariantCulture),
        _ => "1e" + e.ToString(CultureInfo.InvariantCulture),
    };
}
