/*
 * Walks a new player through the first start, from choosing a language to leaving the tutorial,
 * and checks which panel is up at each step.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class StartupSmokeTests
{
    [Fact]
    public void A_new_player_sees_the_language_panel_then_the_tutorial_then_a_rebuilt_scene()
    {
        var t = new TestGame();
        Assert.True(t.Shown("DataManager.lanPanel"));
        t.Press("DataManager.ButtonSelectLan(2)");
        Assert.False(t.Shown("DataManager.lanPanel"));
        Assert.True(t.Shown("DataManager.tutoPanel"));
        int loads = t.Game.SceneLoads;
        // Leaving the tutorial loads the scene anew, so the labels checked afterwards were written
        // by a start that already had a language.
        t.Press("DataManager.ButtonTutoQuit");
        Assert.Equal(loads + 1, t.Game.SceneLoads);
        Assert.False(t.Shown("DataManager.tutoPanel"));
        Assert.Equal("100", t.Text("DataManager.goldTxt"));
        Assert.Equal(2, t.Store.GetInt("PlayerLanguage"));
    }
}
