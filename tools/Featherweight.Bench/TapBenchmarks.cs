using BenchmarkDotNet.Attributes;
using Featherweight.Desktop.Storage;
using Featherweight.Earning;
using Featherweight.Measuring;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Bench;

/// <summary>
/// One tap on the job screen in the busiest state: all ten jobs hired, every meal bought, friends
/// levelled, gold past a trillion. "Tap" is AddAlbaGold with the whole SetGold cascade and the store
/// write, then the end of its floating text; "FrameWithTap" is a whole frame of 1/60 s holding one
/// tap, with every per-frame step and the frame's commit. Played taps show whether the cost or the
/// allocation grows the longer the game runs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TapBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private string folder = "";
    private IPrefStore store = null!;
    private Game game = null!;
    private AlbaManager alba = null!;

    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [Params(0, 100_000)]
    public int TapsPlayed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("featherweight-tap-").FullName;
        store = Store == "sqlite" ? new SqlitePrefStore(Path.Combine(folder, "save.db")) : new MemoryPrefStore();
        BusiestSave.Seed(store);
        game = new Game(new GameServices
        {
            Store = store,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(7),
            Audio = new NullAudio(),
        });
        alba = game.Main.Alba;
        if (alba.totalAlbaReward == 0)
        {
            throw new InvalidOperationException("the busiest save pays nothing: the benchmark would measure an empty tap");
        }
        for (int i = 0; i < TapsPlayed; i++)
        {
            FrameWithTap();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (store as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Tap()
    {
        alba.AddAlbaGold();
        game.Scheduler.Tick(0.31f);
    }

    [Benchmark]
    public void FrameWithTap()
    {
        alba.AddAlbaGold();
        game.Tick(FrameSeconds);
    }
}
