using System.Diagnostics;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The loop's clock: waits for each frame's turn, 60 a second, and says how many of the rules' steps
/// are due and how much real time they cover. Resting (nobody sees the window, or another has the
/// focus) it wakes once for <see cref="RestSteps"/> turns instead, and the turns that passed are
/// stepped together: as many steps as the real time holds, so the game's clock keeps pace with the
/// wall clock in every state, each step as long as one frame. Anything the window receives ends a
/// rest at once.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The turns one rest waits for (a quarter of a second).</summary>
    public const int RestSteps = 15;

    private readonly Func<long> clock;
    private readonly long frequency;
    private readonly Func<TimeSpan, bool> waitForInput;
    private readonly Action<long> sleepUntil;
    private readonly Func<bool> quitAsked;
    private long due;
    private long frameStart;

    /// <param name="clock">The monotonic clock, in ticks of <paramref name="frequency"/> a second.</param>
    /// <param name="waitForInput">Blocks until the window receives anything or the timeout passes; true when woken.</param>
    /// <param name="sleepUntil">Sleeps to a reading of <paramref name="clock"/>, precisely.</param>
    /// <param name="quitAsked">True once a quit was asked for: no more waiting.</param>
    public FramePacer(Func<long> clock, long frequency, Func<TimeSpan, bool> waitForInput, Action<long> sleepUntil, Func<bool> quitAsked)
    {
        this.clock = clock;
        this.frequency = frequency;
        this.waitForInput = waitForInput;
        this.sleepUntil = sleepUntil;
        this.quitAsked = quitAsked;
    }

    public static FramePacer ForWindow(Func<TimeSpan, bool> waitForInput, Func<bool> quitAsked) =>
        new(Stopwatch.GetTimestamp, Stopwatch.Frequency, waitForInput, PreciseSleep.Until, quitAsked);

    /// <summary>The length of one frame, and of every step but a frame's last.</summary>
    public static float Period => (float)(1 / GameWindow.FramesPerSecond);

    /// <summary>
    /// The last step of a frame that runs <paramref name="steps"/> steps over <paramref name="real"/>
    /// seconds: the real time the others leave, never below nothing nor above
    /// <see cref="GameWindow.MaxFrameSeconds"/> (after a stall the game slows rather than jumps).
    /// </summary>
    public static float LastStep(float real, int steps) => Math.Clamp(real - (steps - 1) * Period, 0f, GameWindow.MaxFrameSeconds);

    /// <summary>
    /// Waits for the next turn (or, resting, the last of <see cref="RestSteps"/>), one frame after the
    /// last (or at once when the last ran late). Input that arrives meanwhile is kept in order by the
    /// window and read right after: woken before the turn, it still waits for it; woken later in a rest,
    /// the turns passed by then are due at once. A quit ends the wait. The wait blocks on the window's
    /// events for the whole milliseconds left and sleeps the rest precisely: it never polls the clock.
    /// Returns the steps due and the real seconds since the last frame began.
    /// </summary>
    public (int Steps, float Real) Wait(bool resting)
    {
        int steps = WaitForTurn(resting ? RestSteps : 1);
        long start = clock();
        float real = frameStart == 0 ? 0f : (float)((start - frameStart) / (double)frequency);
        frameStart = start;
        return (steps, real);
    }

    /// <summary>For frames that follow each other without waiting (the benchmarks): the next turn is now.</summary>
    public float Unpaced()
    {
        long start = clock();
        due = start;
        float real = frameStart == 0 ? 0f : (float)((start - frameStart) / (double)frequency);
        frameStart = start;
        return real;
    }

    private int WaitForTurn(int rest)
    {
        long now = clock();
        long period = (long)(frequency / GameWindow.FramesPerSecond);
        due += period;
        if (due < now - period)
        {
            due = now;
        }
        long wake = due + (rest - 1) * period;
        long millisecond = frequency / 1000;
        bool woken = false;
        while (!quitAsked())
        {
            // A timed wait may return up to a millisecond early or late: stop it one short of the turn.
            long whole = (wake - now) / millisecond - 1;
            if (whole < 1)
            {
                break;
            }
            if (waitForInput(TimeSpan.FromMilliseconds(whole)))
            {
                woken = true;
                break;
            }
            now = clock();
        }
        if (quitAsked())
        {
            return 1;
        }
        if (!woken)
        {
            sleepUntil(wake);
            due = wake;
            return rest;
        }
        now = clock();
        if (now < due)
        {
            sleepUntil(due);
            return 1;
        }
        int passed = (int)Math.Min(rest, 1 + (now - due) / period);
        due += (passed - 1) * period;
        return passed;
    }
}
