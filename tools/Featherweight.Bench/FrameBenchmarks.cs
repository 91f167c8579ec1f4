using BenchmarkDotNet.Attributes;
using Featherweight.Measuring;
using Featherweight.Screens;

namespace Featherweight.Bench;

/// <summary>
/// One frame of 1/60 s of the game's per-frame steps and timed sequences, without drawing.
/// "Busiest": every meal bought and counting down, every friend won and paying each second, and all six
/// shop skills running (the automatic tap pays every few frames); a skill that ends is bought again in
/// the next frame, as a player would. "Quiet": a player who has bought nothing, so nothing changes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private Game busiest = null!;
    private Game quiet = null!;

    [GlobalSetup]
    public void Setup()
    {
        busiest = BenchGames.Busiest();
        if (BusiestSave.RestartSkills(busiest.Main.Shop) != 6)
        {
            throw new InvalidOperationException("the six skills did not start");
        }
        quiet = BenchGames.Quiet();
        // Past the first frames' one-off work (start-up sequences, the first floating texts).
        for (int i = 0; i < 600; i++)
        {
            BusiestFrame();
            QuietFrame();
        }
    }

    [Benchmark]
    public void BusiestFrame()
    {
        BusiestSave.RestartSkills(busiest.Main.Shop);
        busiest.Tick(FrameSeconds);
    }

    [Benchmark]
    public void QuietFrame() => quiet.Tick(FrameSeconds);
}
