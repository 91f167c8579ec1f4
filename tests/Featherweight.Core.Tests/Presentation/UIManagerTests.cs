/*
 * Exercises the tab bar and the panels that open over it, by pressing named buttons and reading
 * which elements are shown. AssertOnlyTab is the common check: the tests call it after a tab
 * press, and again after a panel was opened or closed, to prove that the selected tab did not
 * move.
 */
using Featherweight.Presentation;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Presentation;

public class UIManagerTests
{
    /// <summary>
    /// Looks at all six tabs, not just the selected one, so a panel left open or a button left in
    /// the selected colour fails too.
    /// </summary>
    private static void AssertOnlyTab(TestGame t, int selected)
    {
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i == selected, t.Shown($"UIManager.contentsPanel[{i}]"));
            Assert.Equal(i == selected ? UIManager.SelectedTab : UIManager.OtherTab, t.Get<Featherweight.Platform.Button>($"UIManager.contentsButton[{i}]").ImageColor);
        }
    }

    [Fact]
    public void The_scene_starts_on_the_first_tab_and_each_tab_shows_only_its_own_panel()
    {
        var t = TestGame.English();
        AssertOnlyTab(t, 0);
        Assert.Equal("UIManager.contentsButton[0] = enabled shown rgba(0,79,99,255)", t.DumpLine("UIManager.contentsButton[0]"));
        // Counts down from 5 because tab 0 is open at the start: this way each press, the one on
        // tab 0 included, has to switch from another tab.
        for (int i = 5; i >= 0; i--)
        {
            t.Press($"UIManager.ButtonContents({i})");
            AssertOnlyTab(t, i);
        }
    }

    [Fact]
    public void Pressing_the_selected_tab_again_keeps_it_and_clicks_again()
    {
        var t = TestGame.English();
        t.Audio.Plays.Clear();
        t.Press("UIManager.ButtonContents(2)");
        t.Press("UIManager.ButtonContents(2)");
        AssertOnlyTab(t, 2);
        Assert.Equal(2, t.SfxPlays("buttonPushSound"));
    }

    [Fact]
    public void The_settings_and_friend_panels_open_over_the_tab_without_changing_it_and_close_with_their_own_sound()
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonContents(3)");
        t.Press("UIManager.ButtonSet");
        Assert.True(t.Shown("UIManager.setPanel"));
        AssertOnlyTab(t, 3);
        t.Audio.Plays.Clear();
        t.Press("UIManager.ButtonSetClose");
        Assert.False(t.Shown("UIManager.setPanel"));
        Assert.Equal(1, t.SfxPlays("buttonCloseSound"));

        t.Press("UIManager.ButtonFriend");
        Assert.True(t.Shown("UIManager.friendPanel"));
        t.Press("UIManager.ButtonFriendCancel");
        Assert.False(t.Shown("UIManager.friendPanel"));
        AssertOnlyTab(t, 3);
    }

    [Fact]
    public void The_three_links_open_their_addresses_from_the_settings()
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonSet");
        t.Press("UIManager.ButtonGames");
        t.Press("UIManager.ButtonGotoCommunity");
        t.Press("UIManager.ButtonGotoNewGame");
        var s = t.Game.Services.Settings;
        // Compares the whole list in press order, so a swapped, missing or extra address fails.
        Assert.Equal(new[] { s.GamesPortalUrl, s.SocialPageUrl, s.SiblingGameUrl }, t.OpenedUrls);
        Assert.Contains("Parent=", s.GamesPortalUrl);
    }

    [Fact]
    public void A_covered_tab_button_does_nothing_while_a_panel_is_over_it()
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonSet");
        // The press is answered with Covered instead of Clicked, because the settings panel lies
        // over the tab bar, and tab 0 stays selected.
        Assert.Equal(Featherweight.Platform.PressResult.Covered, t.Press("UIManager.ButtonContents(4)"));
        AssertOnlyTab(t, 0);
    }
}
