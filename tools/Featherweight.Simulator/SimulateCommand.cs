/*
 * Turns the command line into options, plays one simulation under a progress bar, prints the
 * timeline and summary, and then writes the chart. Run drives these steps and returns 0 on success
 * or after --help, and 2 when the options are wrong or the chart file cannot be written. Timeline,
 * Summary and Clock only format a finished SimulationResult.
 */
using System.Globalization;
using Spectre.Console;

namespace Featherweight.Simulator;

/// <summary>
/// <c>featherweight-simulator [options]</c>: one play-through by the bot with a progress bar, then the
/// timeline, the speed of the simulation and the chart.
/// </summary>
public static class SimulateCommand
{
    /// <summary>Weights shown in the timeline: the first kilogram and every fifth.</summary>
    private static bool ShownWeight(string what) =>
        int.TryParse(what.Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture, out int kg) && (kg == 98 || kg % 5 == 0);

    public static int Run(IReadOnlyList<string> args, TextWriter errors)
    {
        SimulationOptions options;
        try
        {
            // Looked for before parsing, so --help beside a wrong option still prints the usage
            // and returns 0.
            if (args.Contains("--help"))
            {
                Console.Out.Write(SimulationOptions.Usage);
                return 0;
            }
            options = SimulationOptions.Parse(args);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"featherweight-simulator: {e.Message}");
            errors.Write(SimulationOptions.Usage);
            return 2;
        }

        var console = AnsiConsole.Console;
        // Start returns only after its lambda has run, so result is set before Timeline reads it.
        SimulationResult result = null!;
        console.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask("Playing to the endings");
                result = new Simulator(options).Run(new SpectreProgress(task));
                task.Value = task.MaxValue;
            });

        // Printed before the chart is written, so a bad chart path does not cost the player the
        // figures.
        console.Write(Timeline(result));
        console.WriteLine(Summary(result));
        try
        {
            SimulationChart.Write(result, options, options.ChartPath);
            console.WriteLine($"Chart: {Path.GetFullPath(options.ChartPath)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"featherweight-simulator: cannot write the chart '{options.ChartPath}': {e.Message}");
            return 2;
        }
        return 0;
    }

    public static Table Timeline(SimulationResult result)
    {
        var table = new Table().Title("Timeline").AddColumn("Play time").AddColumn("Reached");
        table.Columns[0].RightAligned();
        foreach (var m in result.Milestones)
        {
            if (m.Kind != MilestoneKind.Weight || ShownWeight(m.What))
            {
                // Table cells are read as markup, so square brackets in a milestone's text would
                // be taken for style tags without the escape.
                table.AddRow(Clock(m.PlaySeconds), Markup.Escape(m.What));
            }
        }
        return table;
    }

    public static string Summary(SimulationResult r) => string.Create(CultureInfo.InvariantCulture,
        $"""
        {(r.Finished ? "Reached the end" : $"Stopped at {r.FinalWeight} kg, before the end")} after {Clock(r.PlaySeconds)} of play.
        {r.Frames:N0} frames, {r.Taps:N0} taps and {r.Presses:N0} presses in {r.WallSeconds:0.00} s: {r.SpeedUp:N0} simulated seconds per wall second.
        """);

    /// <summary>Play time as hours, minutes and seconds; the hours may run past a day.</summary>
    public static string Clock(double seconds)
    {
        // Rounding first lets 59.6 seconds carry over to 0:01:00. TotalHours, unlike Hours, does
        // not wrap at a day: 90,000 seconds give 25:00:00.
        var t = TimeSpan.FromSeconds(Math.Round(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{(long)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}");
    }
}
