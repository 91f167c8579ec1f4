/*
 * Plays the game through Keys.Press and checks that each key ends in the same result as a finger.
 * Without a focus, Space and Enter tap the room or the running workout; Tab and Shift+Tab move a
 * focus over the pressable buttons, and Enter then presses the focused one. Number keys choose
 * tabs, while arrows and page keys scroll the open list. An open panel limits all of this to
 * itself, and opening one or loading a new scene drops the focus.
 */
using Featherweight.Platform;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Screens;

public sealed class KeyboardPlayTests
{
    /// <summary>A player of the first job (10 gold a tap) with gold for the second hire of it.</summary>
    private static TestGame Worker()
    {
        var t = Player(2, store => store.SetGold(100_000));
        // The first hire is made here, so a room tap already earns gold and the rest of the money
        // keeps the same button enabled for a second hire.
        t.Press("AlbaManager.albaBtns[0]");
        return t;
    }

    private static PressResult? Key(TestGame t, GameKey key) => t.Game.Keys.Press(key);

    private static string? FocusName(TestGame t) => t.Game.Keys.Focused?.Name;

    /// <summary>Tabs until the button has the focus, at most once round the screen.</summary>
    private static void TabTo(TestGame t, string name)
    {
        var target = t.Scene.Find(name);
        // The limit of 60 presses ends the loop when Tab can never reach the button; the assertion
        // after it then fails instead of the test hanging. No key is pressed if the button already
        // has the focus.
        for (int i = 0; i < 60 && !ReferenceEquals(t.Game.Keys.Focused, target); i++)
        {
            Key(t, GameKey.Tab);
        }
        Assert.Same(target, t.Game.Keys.Focused);
    }

    private static List<string> TabRound(TestGame t, GameKey key, int count)
    {
        // Records the focus after each press, so the starting focus is not in the list. A press
        // that leaves no focus is kept as "none", which keeps the length equal to count.
        var seen = new List<string>();
        for (int i = 0; i < count; i++)
        {
            Key(t, key);
            seen.Add(FocusName(t) ?? "none");
        }
        return seen;
    }

    [Theory]
    [InlineData(GameKey.Space)]
    [InlineData(GameKey.Enter)]
    public void Space_and_Enter_without_a_focus_tap_the_room_as_a_finger_does(GameKey key)
    {
        var t = Worker();
        ulong gold = t.Main.Data.GetGold();
        var sounds = t.SfxPlays("buttonAlbaSound");

        Assert.Equal(PressResult.Clicked, Key(t, key));
        Assert.Equal(PressResult.Clicked, Key(t, key));

        // Two taps at 10 gold each make 20 on top of the gold read after the hire.
        Assert.Equal(gold + 20, t.Main.Data.GetGold());
        Assert.Equal(sounds + 2, t.SfxPlays("buttonAlbaSound"));
        // Behind an open panel the room cannot be reached, by key or by finger.
        t.Press("UIManager.ButtonSet");
        Assert.Equal(PressResult.Covered, Key(t, key));
        Assert.Equal(gold + 20, t.Main.Data.GetGold());
    }

    [Fact]
    public void During_a_workout_Space_taps_the_workout()
    {
        var t = Player(2, store => store.SetHealth(10));
        Assert.Equal(PressResult.Clicked, t.StartWorkout(0));
        ulong gold = t.Main.Data.GetGold();

        Assert.Equal(PressResult.Clicked, Key(t, GameKey.Space));
        Assert.Equal(PressResult.Clicked, Key(t, GameKey.Space));

        // Two taps take the gauge from 1000 to 980, 10 for each. The unchanged gold below shows
        // that Space did not reach the room behind the workout.
        Assert.Equal("980/1000", t.GaugeText());
        Assert.Equal(gold, t.Main.Data.GetGold());
    }

    [Theory]
    [InlineData(GameKey.One, 0)]
    [InlineData(GameKey.Two, 1)]
    [InlineData(GameKey.Three, 2)]
    [InlineData(GameKey.Four, 3)]
    [InlineData(GameKey.Five, 4)]
    [InlineData(GameKey.Six, 5)]
    public void The_number_keys_press_the_six_tabs(GameKey key, int tab)
    {
        var t = Worker();
        // A second, equal game is driven by finger and serves as the expected result, for the
        // button states as well as for the full list of sounds.
        var byFinger = Worker();
        // Tab 0 is open from the start, so both games first move to tab 3; otherwise the key One
        // would have nothing to switch.
        if (tab == 0)
        {
            t.ShowTab(3);
            byFinger.ShowTab(3);
        }

        Assert.Equal(PressResult.Clicked, Key(t, key));
        byFinger.ShowTab(tab);

        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i == tab, t.Shown($"UIManager.contentsPanel[{i}]"));
            Assert.Equal(byFinger.DumpLine($"UIManager.contentsButton[{i}]"), t.DumpLine($"UIManager.contentsButton[{i}]"));
        }
        Assert.Equal(byFinger.Audio.Plays, t.Audio.Plays);
    }

    [Fact]
    public void Tab_walks_the_buttons_a_finger_could_press_line_by_line_and_Shift_Tab_walks_back()
    {
        var t = Worker();
        // The expected order is top row, tab bar, then the open list, each from left to right. A
        // button added to the start screen has to be added here at its place.
        string[] round =
        [
            "RewardAdsManager.tvButton", "UIManager.friendButton", "UIManager.setButton",
            "UIManager.contentsButton[0]", "UIManager.contentsButton[1]", "UIManager.contentsButton[2]",
            "UIManager.contentsButton[3]", "UIManager.contentsButton[4]", "UIManager.contentsButton[5]",
            "AlbaManager.albaBtns[0]",
        ];
        // Only the first job can be hired: the others are disabled and skipped.
        Assert.False(t.Enabled("AlbaManager.albaBtns[1]"));

        // Ten stops and eleven presses: the last press wraps round to the first stop. From there
        // Shift+Tab goes back to the last stop and then the one before it.
        Assert.Equal([.. round, round[0]], TabRound(t, GameKey.Tab, round.Length + 1));
        Assert.Equal([round[^1], round[^2]], TabRound(t, GameKey.ShiftTab, 2));
        t.Game.Keys.Clear();
        // With no focus to start from, Shift+Tab enters the round at its end.
        Assert.Equal([round[^1]], TabRound(t, GameKey.ShiftTab, 1));
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_an_opened_panel_takes_the_focus_over()
    {
        var t = Worker();
        // The settings button is the third stop of the round, hence three presses.
        TabRound(t, GameKey.Tab, 3);
        Assert.Equal("UIManager.setButton", FocusName(t));

        Assert.Equal(PressResult.Clicked, Key(t, GameKey.Enter));

        Assert.True(t.Shown("UIManager.setPanel"));
        // The panel covers the button: the focus is let go, and Tab now walks the panel alone.
        Assert.Null(FocusName(t));
        // A press that lost the focus would be listed as "none", which names no element, so
        // IsInside returns false and the check fails for that too.
        var inPanel = TabRound(t, GameKey.Tab, 20);
        Assert.All(inPanel, name => Assert.True(IsInside(t, name, "UIManager.setPanel"), $"{name} is not on the settings panel"));
        TabTo(t, "UIManager.ButtonSetClose");
        Assert.Equal(PressResult.Clicked, Key(t, GameKey.Enter));
        Assert.False(t.Shown("UIManager.setPanel"));
    }

    private static bool IsInside(TestGame t, string name, string panel)
    {
        // Climbs from the element through its parents until it meets the panel. The panel counts
        // as inside itself, and a name that is not in the scene gives false.
        for (var e = t.Scene.Find(name); e != null; e = e.Parent)
        {
            if (ReferenceEquals(e, t.Scene.Find(panel)))
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_focused_button_that_goes_disabled_keeps_the_focus_and_Enter_presses_nothing()
    {
        var t = Player(2, store => store.SetGold(100_000));
        t.Press("AlbaManager.albaBtns[0]");
        TabTo(t, "AlbaManager.albaBtns[0]");
        // The gold is taken away only after the button has the focus, since Tab skips disabled
        // buttons and could not reach it afterwards.
        t.Main.Data.SetGold(0);

        Assert.False(t.Enabled("AlbaManager.albaBtns[0]"));
        Assert.Equal("AlbaManager.albaBtns[0]", FocusName(t));
        Assert.Equal(PressResult.Disabled, Key(t, GameKey.Enter));
        Assert.Equal(0ul, t.Main.Data.GetGold());
    }

    [Fact]
    public void Focusing_a_row_below_the_view_scrolls_the_list_to_it_with_room_for_its_ring()
    {
        var t = Player(2, store =>
        {
            store.SetGold(1_000_000_000);
            store.SetBody(60, 2);
        });
        var list = t.Main.TabLists[0];
        // Finds the lowest job that can be hired by keeping the enabled, shown buttons among the
        // 20 names and taking the last. OfType also drops names that find no button.
        var last = Enumerable.Range(0, 20).Select(i => t.Scene.Find($"AlbaManager.albaBtns[{i}]")).OfType<Button>()
            .Last(b => b.Interactable && b.ShownInHierarchy);
        // A visible height of 0 means the button is wholly outside the view. Without this check
        // the test could pass with no scrolling at all.
        Assert.True(Scene.VisibleRect(last).H == 0, "the last job to hire should start out of view");

        TabTo(t, last.Name);

        var view = Scene.AbsoluteRect(list);
        var r = Scene.AbsoluteRect(last);
        // The button plus RingRoom above and below must fit in the view; 0.01 allows for float
        // rounding.
        Assert.True(r.Y - KeyboardPlay.RingRoom >= view.Y - 0.01f && r.Y + r.H + KeyboardPlay.RingRoom <= view.Y + view.H + 0.01f,
            $"{r} should lie inside {view} with room for the ring");
    }

    [Fact]
    public void Arrows_and_page_keys_scroll_the_open_list_but_not_one_behind_a_panel()
    {
        var t = Worker();
        var list = t.Main.TabLists[0];
        // A page is the list height less one Step, so one Step of the old view stays visible. Down
        // then PageDown gives Step + page, and Up takes the Step off again, leaving page.
        float page = list.Rect.H - KeyboardPlay.Step;

        Key(t, GameKey.Down);
        Assert.Equal(KeyboardPlay.Step, list.ScrollY, 3);
        Key(t, GameKey.PageDown);
        Assert.Equal(KeyboardPlay.Step + page, list.ScrollY, 3);
        Key(t, GameKey.Up);
        Assert.Equal(page, list.ScrollY, 3);
        Key(t, GameKey.End);
        Assert.Equal(list.MaxScroll, list.ScrollY, 3);
        // At either end a further page key changes nothing: the position stays between 0 and
        // MaxScroll.
        Key(t, GameKey.PageDown);
        Assert.Equal(list.MaxScroll, list.ScrollY, 3);
        Key(t, GameKey.Home);
        Assert.Equal(0, list.ScrollY, 3);
        Key(t, GameKey.PageUp);
        Assert.Equal(0, list.ScrollY, 3);

        t.ShowTab(1);
        Key(t, GameKey.PageDown);
        // The first list keeps its own position while the second tab is open, so the key moved
        // only the list in view.
        Assert.Equal(0, list.ScrollY, 3);
        Assert.Equal(page, t.Main.TabLists[1].ScrollY, 3);

        t.Press("UIManager.ButtonSet");
        Key(t, GameKey.Down);
        Assert.Equal(page, t.Main.TabLists[1].ScrollY, 3);
    }

    [Fact]
    public void The_back_key_and_a_new_scene_go_the_same_way_as_ever()
    {
        var t = Worker();
        Key(t, GameKey.Tab);
        Assert.NotNull(FocusName(t));

        Key(t, GameKey.Back);
        // The exit panel is checked after a frame has run, not directly after the key.
        t.Frame();
        Assert.True(t.Shown("DataManager.exitPanel"));
        Assert.Null(FocusName(t));

        // A focus is set anew on the exit panel, so that the relaunch has one to drop.
        Key(t, GameKey.Tab);
        Assert.NotNull(FocusName(t));
        t.Relaunch();
        Assert.Null(FocusName(t));
    }
}
