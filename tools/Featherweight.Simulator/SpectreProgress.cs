using Spectre.Console;

namespace Featherweight.Simulator;

/// <summary>Moves a progress bar to the share it is told (0 to 1), from whatever thread tells it.</summary>
public sealed class SpectreProgress : IProgress<double>
{
    private readonly ProgressTask task;

    public SpectreProgress(ProgressTask task)
    {
        this.task = task;
    }

    public void Report(double value) => task.Value = value * task.MaxValue;
}
