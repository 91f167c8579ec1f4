using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Tests.Rendering;

/// <summary>The loop's clock on a simulated one: no real waiting, so nothing here depends on the machine's speed.</summary>
public class FramePacerTests
{
    private const long Frequency = 1_000_000;

    /// <summary>
    /// A clock in microseconds with a window that receives something at given moments. Timed waits
    /// return half a millisecond late and sleeps a little after their moment, as the kernel's do.
    /// </summary>
    private sealed class Simulated
    {
        private readonly Queue<long> arrivals;

        public Simulated(params double[] arrivals)
        {
            this.arrivals = new Queue<long>(arrivals.Select(Ticks));
            Pacer = new FramePacer(() => Now, Frequency, Wait, t => Now = Math.Max(Now, t) + 40, () => QuitAt is { } q && Now >= q);
        }

        public FramePacer Pacer { get; }
        public long Now { get; set; } = 100;
        public long? QuitAt { get; set; }
        public double Seconds => Now / (double)Frequency;

        public static long Ticks(double seconds) => (long)(seconds * Frequency);

        private bool Wait(TimeSpan timeout)
        {
            long end = Now + (long)(timeout.TotalSeconds * Frequency);
            long? quit = QuitAt;
            long next = Math.Min(arrivals.TryPeek(out long a) ? a : long.MaxValue, quit ?? long.MaxValue);
            if (next <= end)
            {
                Now = Math.Max(Now, next) + 20;
                if (arrivals.TryPeek(out a) && a <= Now)
                {
                    arrivals.Dequeue();
                }
                return true;
            }
            Now = end + 500;
            return false;
        }
    }

    private static double Played(int steps, float real) => (steps - 1) * (double)FramePacer.Period + FramePacer.LastStep(real, steps);

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 4)]
    public void TheGamesClockKeepsPaceWithTheWallClockWhetherTheLoopRestsOrNot(bool resting, int wakesASecond)
    {
        // Something arrives now and then (a pointer passing over): each ends a rest early.
        var sim = new Simulated(0.37, 1.2, 1.21, 4.05, 7.5);
        sim.Pacer.Wait(resting);
        double start = sim.Seconds, played = 0;
        int frames = 0, steps = 0;
        while (sim.Seconds - start < 10)
        {
            var (n, real) = sim.Pacer.Wait(resting);
            played += Played(n, real);
            steps += n;
            frames++;
            // The frame's own work.
            sim.Now += Simulated.Ticks(0.002);
        }
        double wall = sim.Seconds - start;
        Assert.InRange(played, wall - 0.02, wall + 0.02);
        Assert.InRange(steps, (int)(wall * 60) - 2, (int)(wall * 60) + 2);
        Assert.InRange(frames / wall, wakesASecond - 1, wakesASecond + 1.5);
    }

    [Fact]
    public void SomethingArrivingEndsARestAtOnceWithTheTurnsPassedSoFarDue()
    {
        var sim = new Simulated(1.1);
        sim.Pacer.Wait(true);
        while (sim.Seconds < 1)
        {
            sim.Pacer.Wait(true);
        }
        var (steps, real) = sim.Pacer.Wait(true);
        Assert.InRange(sim.Seconds, 1.1, 1.1 + 1 / 60.0);
        Assert.InRange(steps, 1, FramePacer.RestSteps - 1);
        // Its steps cover the time since the last wake, whatever part of a rest that was.
        Assert.InRange(Played(steps, real), real - 1 / 60.0, real + 1 / 60.0);
    }

    [Fact]
    public void SomethingArrivingBeforeTheTurnStillWaitsForTheTurn()
    {
        var sim = new Simulated(0.2005);
        sim.Pacer.Wait(false);
        while (sim.Seconds < 0.19)
        {
            sim.Pacer.Wait(false);
        }
        long before = sim.Now;
        var (steps, real) = sim.Pacer.Wait(false);
        Assert.Equal(1, steps);
        Assert.InRange(real, 0.95 / 60, 1.05 / 60);
        Assert.True(sim.Now - before >= Simulated.Ticks(0.9 / 60), "a frame woken early by input ran before its turn");
    }

    [Fact]
    public void AQuitEndsARestAtOnce()
    {
        var sim = new Simulated();
        sim.Pacer.Wait(true);
        sim.QuitAt = sim.Now + Simulated.Ticks(0.03);
        var (steps, _) = sim.Pacer.Wait(true);
        Assert.Equal(1, steps);
        Assert.InRange(sim.Seconds * Frequency - sim.QuitAt!.Value, 0, Simulated.Ticks(0.001));
    }

    [Fact]
    public void AfterAStallTheGameSlowsRatherThanJumps()
    {
        var sim = new Simulated();
        sim.Pacer.Wait(true);
        sim.Pacer.Wait(true);
        // The machine sleeps for a minute in the middle of the frame's work.
        sim.Now += Simulated.Ticks(60);
        var (steps, real) = sim.Pacer.Wait(true);
        Assert.True(real > 59, $"{real} s passed");
        Assert.InRange(Played(steps, real), 0, (FramePacer.RestSteps - 1) / 60.0 + GameWindow.MaxFrameSeconds + 0.001);
    }
}
