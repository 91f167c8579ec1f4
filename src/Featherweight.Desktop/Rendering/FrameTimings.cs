namespace Featherweight.Desktop.Rendering;

/// <summary>How long the last frame spent on the game's step and on drawing, and totals since the start.</summary>
public sealed class FrameTimings
{
    public int Frames { get; private set; }
    public double LastStepSeconds { get; private set; }
    public double LastDrawSeconds { get; private set; }
    public double TotalStepSeconds { get; private set; }
    public double TotalDrawSeconds { get; private set; }
    public double MaxStepSeconds { get; private set; }
    public double MaxDrawSeconds { get; private set; }

    public void Add(double step, double draw)
    {
        Frames++;
        LastStepSeconds = step;
        LastDrawSeconds = draw;
        TotalStepSeconds += step;
        TotalDrawSeconds += draw;
        MaxStepSeconds = Math.Max(MaxStepSeconds, step);
        MaxDrawSeconds = Math.Max(MaxDrawSeconds, draw);
    }
}
