using System.Globalization;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// How long frames spend on the game's step and on drawing, and what drawing allocates on frames where
/// no text had to be laid out again (those should allocate nothing).
/// </summary>
public sealed class FrameTimings
{
    /// <summary>Frames at the start left out of the allocation count, while caches fill and code warms up.</summary>
    public const int WarmUpFrames = 30;

    public int Frames { get; private set; }
    public double LastStepSeconds { get; private set; }
    public double LastDrawSeconds { get; private set; }
    public double TotalStepSeconds { get; private set; }
    public double TotalDrawSeconds { get; private set; }
    public double MaxStepSeconds { get; private set; }
    public double MaxDrawSeconds { get; private set; }

    /// <summary>Frames after the warm-up in which nothing had to be laid out again.</summary>
    public int SteadyFrames { get; private set; }

    /// <summary>Bytes drawing allocated over the steady frames.</summary>
    public long SteadyDrawBytes { get; private set; }

    /// <summary>Unchanged frames left out of the count because a collection paused the program while they drew.</summary>
    public int CollectedFrames { get; private set; }

    /// <summary>
    /// Counts one frame. <paramref name="collected"/>: a collection paused the program while it drew. The
    /// thread's allocation count is not to be trusted across such a pause (a collection can
    /// retire the thread's allocation buffer and the unused rest of it, up to 8 KB, then reads as
    /// allocated), so the frame is left out of the allocation count.
    /// </summary>
    public void Add(double step, double draw, long drawBytes, bool relaidOut, bool collected)
    {
        Frames++;
        LastStepSeconds = step;
        LastDrawSeconds = draw;
        TotalStepSeconds += step;
        TotalDrawSeconds += draw;
        MaxStepSeconds = Math.Max(MaxStepSeconds, step);
        MaxDrawSeconds = Math.Max(MaxDrawSeconds, draw);
        if (Frames > WarmUpFrames && !relaidOut && collected)
        {
            CollectedFrames++;
        }
        else if (Frames > WarmUpFrames && !relaidOut)
        {
            SteadyFrames++;
            SteadyDrawBytes += drawBytes;
        }
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}: step {Average(TotalStepSeconds):0.00} ms avg (max {MaxStepSeconds * 1000:0.00}), "
        + $"draw {Average(TotalDrawSeconds):0.00} ms avg (max {MaxDrawSeconds * 1000:0.00}), "
        + $"drawing allocated {SteadyDrawBytes} bytes over {SteadyFrames} unchanged frames"
        + $" ({CollectedFrames} more left out: a collection ran while they drew)");

    private double Average(double totalSeconds) => Frames == 0 ? 0 : totalSeconds / Frames * 1000;
}
