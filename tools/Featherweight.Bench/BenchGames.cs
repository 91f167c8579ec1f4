using Featherweight.Measuring;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Bench;

/// <summary>Games for the benchmarks: on a memory store, a fixed clock and a fixed seed, with no sound.</summary>
public static class BenchGames
{
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    public static Game On(IPrefStore store) => new(new GameServices
    {
        Store = store,
        Clock = new ManualClock(Start),
        Random = new SeededRandom(7),
        Audio = new NullAudio(),
    });

    /// <summary>The busiest state on a memory store, checked.</summary>
    public static Game Busiest()
    {
        var store = new MemoryPrefStore();
        BusiestSave.Seed(store);
        var game = On(store);
        BusiestSave.Verify(game.Main);
        return game;
    }

    /// <summary>A returning English player who has bought nothing yet: frames in which nothing changes.</summary>
    public static Game Quiet()
    {
        var game = On(new MemoryPrefStore());
        game.Press("DataManager.ButtonSelectLan(2)");
        game.Press("DataManager.ButtonTutoQuit");
        return game;
    }
}
