using BenchmarkDotNet.Attributes;
using Featherweight.Screens;

namespace Featherweight.Bench;

/// <summary>
/// The recomputations that the setters run, each on its own, in the busiest state: the friends panel
/// (after every change of dumbbells or outfit), the job list and the meal list (after every change of
/// gold) and the exercise list (after every change of health). Then a whole scene rebuild, as after a
/// language change: the scene is thrown away and built again from the store.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScreenDataBenchmarks
{
    private Game game = null!;

    [GlobalSetup]
    public void Setup() => game = BenchGames.Busiest();

    [Benchmark]
    public void SetFriendData() => game.Main.Friend.SetFriendData();

    [Benchmark]
    public void SetAlbaData() => game.Main.Alba.SetAlbaData();

    [Benchmark]
    public void SetMealData() => game.Main.Meal.SetMealData();

    [Benchmark]
    public void SetExerData() => game.Main.Exer.SetExerData();

    [Benchmark]
    public void RebuildMain()
    {
        game.LoadScene("Main");
        // The load is applied at the end of the frame that asked for it; a frame of no time runs nothing else.
        game.Tick(0f);
    }
}
