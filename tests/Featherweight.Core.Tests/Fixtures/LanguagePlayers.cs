using Featherweight.Platform;

namespace Featherweight.Tests.Fixtures;

/// <summary>Returning players in any of the three languages, with a save seeded before they come back.</summary>
public static class LanguagePlayers
{
    public const int Korean = 1;
    public const int English = 2;
    public const int Japanese = 3;

    /// <summary>A player past the tutorial in <paramref name="languageNum"/>; the seed is written and the game relaunched.</summary>
    public static TestGame Returning(int languageNum, Action<MemoryPrefStore>? seed = null)
    {
        var store = new MemoryPrefStore();
        var t = new TestGame(store);
        t.Press($"DataManager.ButtonSelectLan({languageNum})");
        t.Press("DataManager.ButtonTutoQuit");
        if (seed != null)
        {
            seed(store);
            t.Relaunch();
        }
        return t;
    }

    /// <summary>Opens a content tab, as the player does before pressing anything on it.</summary>
    public static void OpenTab(this TestGame t, int tab) =>
        Assert.Equal(PressResult.Clicked, t.Press($"UIManager.ButtonContents({tab})"));
}
