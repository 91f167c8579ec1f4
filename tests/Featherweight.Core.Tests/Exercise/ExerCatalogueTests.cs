/*
 * Checks the exercise list: the numbers and text size on its rows, what a start costs and raises,
 * which group is open for a weight and body, and which buttons can be pressed. The tests store a
 * level, weight, body or health, launch the game and read the rows, buttons and lock panels.
 * Starting a workout takes the price, burns at the level held before the start, then raises the
 * level, so a row shows the next level while the workout still runs at the earlier one.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Exercise;

public class ExerCatalogueTests
{
    /// <summary>
    /// Large numbers are shortened in steps of ten thousand: b is 10,000 and c is 100,000,000, so
    /// 3b5000 reads 35,000 and 69b reads 690,000. Exercises 12 and 16, and 15 and 19, show the same
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "-10kcal/tab", "10")]
    [InlineData(0, 2, "-12kcal/tab", "15")]
    [InlineData(7, 9, "-9000kcal/tab", "38b")]
    [InlineData(11, 4, "-3b5000kcal/tab", "69b")]
    [InlineData(15, 15, "-155bkcal/tab", "10c")]
    [InlineData(12, 1, "-3bkcal/tab", "75b")]
    [InlineData(16, 1, "-3bkcal/tab", "75b")]
    [InlineData(19, 15, "-155bkcal/tab", "10c")]
    public void Rows_show_the_kilocalories_and_price_of_their_level(int exer, int level, string kcal, string price)
    {
        var t = Player(2, store => store.SetInt("PlayerExerLevel" + exer, level));
        Assert.Equal(kcal, t.Text($"ExerManager.exerKcalTxt[{exer}]"));
        Assert.Equal(price, t.Text($"ExerManager.exerUpgradeTxt[{exer}]"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_kilocalorie_lines_take_the_size_the_language_gives_the_exercise_names(int language)
    {
        var t = Player(language);
        int size = t.Main.Local.exerTxts[0].FontSize;
        Assert.All(t.Main.Exer.exerKcalTxt, l => Assert.Equal(size, l.FontSize));
    }

    [Fact]
    public void A_running_workout_costs_its_price_and_leaves_the_next_level_on_the_row_in_korean()
    {
        // Exactly the price of level 1. The start leaves 0 health and burns 10 a touch, while the
        // row has moved on to level 2 with 12 and 15.
        var t = Player(1, store => store.SetHealth(10));
        t.StartWorkout(0);
        Assert.Equal(0UL, t.Main.Data.GetHealth());
        Assert.Equal(10, t.Main.Exer.currentExerKcal);
        Assert.Equal("Lv.2", t.Text("DataManager.exerLvTxt[0]"));
        Assert.Equal("-12kcal/터치", t.Text("ExerManager.exerKcalTxt[0]"));
        Assert.Equal("15", t.Text("ExerManager.exerUpgradeTxt[0]"));
    }

    [Fact]
    public void At_the_top_level_a_workout_still_costs_the_top_price_and_the_level_stays()
    {
        var t = Player(2, store =>
        {
            // Level 15 is the last one, so a start has no next level to move to: it takes 4500 and
            // leaves both the level and the row as they were.
            store.SetInt("PlayerExerLevel0", 15);
            store.SetHealth(4500);
        });
        Assert.Equal("Expert", t.Text("DataManager.exerLvTxt[0]"));
        Assert.Equal(PressResult.Clicked, t.StartWorkout(0));
        Assert.Equal(0UL, t.Main.Data.GetHealth());
        Assert.Equal(15, t.Store.GetInt("PlayerExerLevel0"));
        Assert.Equal(350, t.Main.Exer.currentExerKcal);
        Assert.Equal("4500", t.Text("ExerManager.exerUpgradeTxt[0]"));
    }

    [Fact]
    public void A_start_without_enough_health_sounds_and_does_nothing_else()
    {
        var t = Player(2, store => store.SetHealth(9));
        // Called directly, because with 9 health against a price of 10 the button itself cannot be
        // clicked. The sound plays before the start is turned down.
        t.Main.Exer.ButtonGetExer(0);
        Assert.Single(t.Audio.Plays, p => p.Clip == "exerGo");
        Assert.Equal(9UL, t.Main.Data.GetHealth());
        Assert.Equal(1, t.Main.Data.GetExerLevel(0));
        Assert.False(t.Main.Exer.exerStart);
    }

    [Theory]
    [InlineData(99, 0, 0)]
    [InlineData(86, 0, 0)]
    [InlineData(85, 1, 1)]
    [InlineData(71, 1, 1)]
    [InlineData(70, 2, 2)]
    [InlineData(56, 2, 2)]
    [InlineData(55, 3, 3)]
    [InlineData(55, 4, 4)]
    [InlineData(48, 4, 4)]
    [InlineData(55, 2, -1)]
    public void The_open_group_follows_the_weight_and_then_the_chosen_body(int weight, int bodyState, int open)
    {
        // In the last row 55 kg comes with body 2, so no type is chosen yet. The expected -1
        // matches no group, and all five must be locked.
        var t = Player(2, store => store.SetBody(weight, bodyState));
        for (int group = 0; group < 5; group++)
        {
            Assert.Equal(group != open, t.Get<Element>($"ExerManager.exerLockPanel[{group}]").Active);
        }
    }

    [Fact]
    public void Undecided_at_fifty_five_kilograms_the_normal_buttons_stay_enabled_under_their_cover()
    {
        var t = Player(2, store =>
        {
            store.SetBody(55, 2);
            store.SetHealth(30_000);
        });
        Assert.True(t.Enabled("ExerManager.exerBtns[8]"));
        // The choice panel also lies over the screen. Hiding it leaves the lock panel of the group
        // as what covers the button, so the press reports Covered rather than Disabled.
        t.Main.Exer.lastBodyPanel.SetActive(false);
        t.ShowTab(2);
        Assert.True(t.Shown("ExerManager.exerLockPanel[2]"));
        Assert.Equal(PressResult.Covered, t.Press("ExerManager.ButtonGetExer(8)"));
        Assert.True(t.Shown("ExerManager.lastBodyBtn"));
    }

    [Fact]
    public void Buttons_follow_the_body_state_so_only_its_group_can_be_afforded()
    {
        var t = Player(2, store =>
        {
            store.SetBody(80, 1);
            store.SetHealth(1_000_000);
        });
        // Body 1 owns exercises 4 to 7. The others stay disabled despite the large health, and the
        // badge counts what can really be started.
        for (int n = 0; n < 20; n++)
        {
            Assert.Equal(n is >= 4 and <= 7, t.Enabled($"ExerManager.exerBtns[{n}]"));
        }
        Assert.True(t.Shown("ExerManager.newImage"));
    }

    [Fact]
    public void Nothing_can_be_started_while_a_workout_runs_whatever_the_health()
    {
        var t = Player(2, store => store.SetHealth(10));
        t.StartWorkout(0);
        // Enough health to rule out the price as a reason, and a change that refreshes the buttons
        // in the middle of the workout. The refresh must not enable them.
        t.Main.Data.SetHealth(1_000_000);
        for (int n = 0; n < 20; n++)
        {
            Assert.False(t.Enabled($"ExerManager.exerBtns[{n}]"));
        }
        Assert.False(t.Shown("ExerManager.newImage"));
        Assert.Equal("15", t.Text("ExerManager.exerUpgradeTxt[0]"));

        t.FinishWorkout();
        // At the end the buttons are worked out anew; the player is still in the first body, so
        // exercises 0 to 3 come back.
        for (int n = 0; n < 4; n++)
        {
            Assert.True(t.Enabled($"ExerManager.exerBtns[{n}]"));
        }
        Assert.True(t.Shown("ExerManager.newImage"));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 104)]
    [InlineData(6, 130)]
    [InlineData(10, 150)]
    public void Friend_three_multiplies_the_workouts_kilocalories_in_single_precision(int friendLevel, int perTouch)
    {
        var t = Player(2, store =>
        {
            store.SetHealth(150);
            store.SetInt("PlayerFriendLevel3", friendLevel);
        });
        // A friend's story may be open over the screen; the rule is what is under test here.
        t.Main.Exer.ButtonGetExer(3);
        // Exercise 3 burns 100 at level 1, so friend level 1 gives 104 and level 6 gives 130.
        // Health was set to 150 so that the start goes through.
        Assert.Equal(perTouch, t.Main.Exer.currentExerKcal);
        t.Main.Exer.TouchExer();
        Assert.Equal(1000f - perTouch, t.Gauge().Value);
        // The row shows the plain value of level 2, without the friend's bonus, whatever the
        // friend level is.
        Assert.Equal("-125kcal/tab", t.Text("ExerManager.exerKcalTxt[3]"));
    }
}
