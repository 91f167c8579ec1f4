using BenchmarkDotNet.Attributes;
using Featherweight.Desktop.Storage;
using Featherweight.Earning;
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
        SeedBusiestSave(store);
        game = new Game(new GameServices
        {
            Store = store,
            Clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(7),
            Audio = new SilentAudio(),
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

    private static void SeedBusiestSave(IPrefStore s)
    {
        s.SetInt("Test_1118_4", 1);
        s.SetInt("PlayerLanguage", 1);
        s.SetString("PlayerGold", "1234567890123456");
        s.SetString("PlayerHealth", "98765432109876");
        s.SetInt("PlayerCharm", 52_000);
        s.SetInt("PlayerDumbbell", 150);
        s.SetInt("PlayerWeight", 50);
        s.SetInt("PlayerKcal", 30_000);
        s.SetInt("PlayerMomLevel", 12);
        s.SetInt("PlayerBodyState", 3);
        s.SetInt("PlayerMuscleBody", 1);
        s.SetInt("PlayerSexyBody", 0);
        for (int i = 0; i < 10; i++)
        {
            s.SetInt("PlayerAlbaLevel" + i, 5 + i % 4);
        }
        for (int i = 0; i < 8; i++)
        {
            s.SetInt("PlayerMealLevel" + i, 10);
        }
        for (int i = 0; i < 20; i++)
        {
            s.SetInt("PlayerExerLevel" + i, 8);
        }
        for (int i = 0; i < 5; i++)
        {
            s.SetInt("PlayerFriendLevel" + i, 20);
            s.SetInt("ShowFriendStory" + i, 1);
            s.SetInt("PlayerMissionLevel" + i, 3);
        }
        s.SetInt("PlayerTutoText", 1);
        s.Flush();
    }
}
