using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Tests.Fixtures;

/// <summary>Players set up for meals and workouts, and the steps a player takes in them.</summary>
public static class WorkoutPlayers
{
    /// <summary>A returning player in <paramref name="language"/> whose save then gets <paramref name="seed"/>.</summary>
    public static TestGame Player(int language = 2, Action<MemoryPrefStore>? seed = null)
    {
        var t = new TestGame();
        t.Press($"DataManager.ButtonSelectLan({language})");
        t.Press("DataManager.ButtonTutoQuit");
        if (seed != null)
        {
            seed(t.Store);
            t.Relaunch();
        }
        return t;
    }

    public static void SetHealth(this MemoryPrefStore store, ulong health) =>
        store.SetString("PlayerHealth", health.ToString(CultureInfo.InvariantCulture));

    public static void SetGold(this MemoryPrefStore store, ulong gold) =>
        store.SetString("PlayerGold", gold.ToString(CultureInfo.InvariantCulture));

    /// <summary>A weight with the body the game keeps for it; a final type is 3 (muscle) or 4 (sexy).</summary>
    public static void SetBody(this MemoryPrefStore store, int weight, int bodyState)
    {
        store.SetInt("PlayerWeight", weight);
        store.SetInt("PlayerBodyState", bodyState);
        store.SetInt("PlayerMuscleBody", bodyState == 3 ? 1 : 0);
        store.SetInt("PlayerSexyBody", bodyState == 4 ? 1 : 0);
    }

    public static void ShowTab(this TestGame t, int tab) =>
        Assert.Equal(PressResult.Clicked, t.Press($"UIManager.ButtonContents({tab})"));

    /// <summary>Opens the exercise tab and presses an exercise's start button.</summary>
    public static PressResult StartWorkout(this TestGame t, int exer)
    {
        t.ShowTab(2);
        return t.Press($"ExerManager.ButtonGetExer({exer})");
    }

    public static void Touch(this TestGame t, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.Equal(PressResult.Clicked, t.Press("ExerManager.TouchExer"));
        }
    }

    /// <summary>Lets a 10-second workout run out and its end sequence finish.</summary>
    public static void FinishWorkout(this TestGame t, double seconds = 10) => t.Wait(seconds + 0.2);

    public static Slider Gauge(this TestGame t) => t.Get<Slider>("ExerManager.kcalSlider");

    public static string GaugeText(this TestGame t) => t.Text("ExerManager.kcalSliderTxt");

    /// <summary>Frames until the health changes; the number of frames run.</summary>
    public static int FramesUntilHealthChanges(this TestGame t, int limit = 20000)
    {
        ulong before = t.Main.Data.GetHealth();
        for (int i = 1; i <= limit; i++)
        {
            t.Frame();
            if (t.Main.Data.GetHealth() != before)
            {
                return i;
            }
        }
        throw new InvalidOperationException("the health never changed");
    }
}
