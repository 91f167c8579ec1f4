/*
 * Checks the meals, which are bought with gold and pay health at the end of each cycle. A meal's
 * level is stored as a grade that falls from 20 (not bought) to 1 (best), so an upgrade lowers the
 * number. Tests seed gold and grades through WithMeals or Player, then press buttons or move time
 * on with Wait, Frame, Tick or FramesUntilHealthChanges. Results are read from the data, the
 * store, the labels and the sound counts.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Earning;

public class MealTests
{
    /// <summary>
    /// Meals left out of the list keep grade 20 and so count as not bought. The first argument of
    /// Player selects the language: 2 gives the English texts expected here, 1 the Korean ones used
    /// further down.
    /// </summary>
    private static TestGame WithMeals(ulong gold, params (int Meal, int Grade)[] grades) =>
        Player(2, store =>
        {
            store.SetGold(gold);
            foreach (var (meal, grade) in grades)
            {
                store.SetInt("PlayerMealLevel" + meal, grade);
            }
        });

    [Fact]
    public void A_new_player_sees_previews_prices_and_buys_milk_as_soon_as_the_gold_is_there()
    {
        var t = Player();
        // An unbought meal previews its first reward, written with a space after the plus sign;
        // once bought, the same label reads +10 Health.
        Assert.Equal("+ 10 Health", t.Text("MealManager.rewardTxt[0]"));
        Assert.Equal("+ 2b5000 Health", t.Text("MealManager.rewardTxt[7]"));
        Assert.Equal("Not eating", t.Text("MealManager.addRewardTxt[3]"));
        Assert.Equal("1000", t.Text("MealManager.upgradeTxt[0]"));
        // In the short number form b is 10,000 and c is 100,000,000.
        Assert.Equal("1c", t.Text("MealManager.upgradeTxt[7]"));
        Assert.False(t.Enabled("MealManager.mealBtns[0]"));
        Assert.False(t.Shown("MealManager.newImage"));

        // Setting gold is enough to refresh buttons and badge in both directions: 1000 meets the
        // price of meal 0 exactly, and 999 is one short.
        t.Main.Data.SetGold(1000);
        Assert.True(t.Enabled("MealManager.mealBtns[0]"));
        Assert.False(t.Enabled("MealManager.mealBtns[1]"));
        Assert.True(t.Shown("MealManager.newImage"));

        t.Main.Data.SetGold(999);
        Assert.False(t.Enabled("MealManager.mealBtns[0]"));
        Assert.False(t.Shown("MealManager.newImage"));
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_gold_and_shows_the_first_grade()
    {
        var t = WithMeals(1000);
        t.ShowTab(1);
        Assert.Equal(PressResult.Clicked, t.Press("MealManager.ButtonUpgradeMeal(0)"));

        Assert.Equal(0UL, t.Main.Data.GetGold());
        Assert.Equal("0", t.Store.GetString("PlayerGold"));
        // Buying moves the grade down from 20 to 19, and the next price, 3000, is shown at once.
        Assert.Equal(19, t.Store.GetInt("PlayerMealLevel0"));
        Assert.Equal("19grade", t.Text("DataManager.mealLvTxt[0]"));
        Assert.Equal("+10 Health", t.Text("MealManager.rewardTxt[0]"));
        Assert.Equal("+10", t.Text("MealManager.addRewardTxt[0]"));
        Assert.Equal("3000", t.Text("MealManager.upgradeTxt[0]"));
        Assert.False(t.Enabled("MealManager.mealBtns[0]"));
    }

    [Fact]
    public void An_upgrade_pays_the_price_of_the_grade_it_leaves()
    {
        var t = WithMeals(10_000, (0, 12));
        t.ShowTab(1);
        Assert.Equal("22b", t.Text("MealManager.upgradeTxt[0]"));
        // 22b is 220,000, the price shown at grade 12. Paying it from 250,000 leaves 30,000, which
        // shows that the price is taken for the old grade and not for grade 11.
        t.Main.Data.SetGold(250_000);
        t.Press("MealManager.ButtonUpgradeMeal(0)");
        Assert.Equal(30_000UL, t.Main.Data.GetGold());
        Assert.Equal(11, t.Main.Data.GetMealLevel(0));
        Assert.Equal("+1000 Health", t.Text("MealManager.rewardTxt[0]"));
    }

    /// <summary>
    /// No gold is seeded, so the rows must show their figures whether or not the meal can be
    /// afforded. Amounts below 10,000b stay in b: 1900b is 19,000,000, and 46c is 4,600,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 12, "+700 Health", "+350", "22b")]
    [InlineData(3, 9, "+1b2300 Health", "+4000", "1900b")]
    [InlineData(7, 2, "+1420b Health", "+580b", "3000c")]
    [InlineData(6, 10, "+41b Health", "+14b", "46c")]
    public void Rows_show_the_tables_for_their_grade(int meal, int grade, string reward, string added, string price)
    {
        var t = WithMeals(0, (meal, grade));
        Assert.Equal(reward, t.Text($"MealManager.rewardTxt[{meal}]"));
        Assert.Equal(added, t.Text($"MealManager.addRewardTxt[{meal}]"));
        Assert.Equal(price, t.Text($"MealManager.upgradeTxt[{meal}]"));
    }

    /// <summary>
    /// 만 and 억 take the places of b and c, so 22만원 is the same 220,000 that the English row writes
    /// as 22b.
    /// </summary>
    [Fact]
    public void Korean_rows_name_the_units()
    {
        var t = Player(1, store => store.SetInt("PlayerMealLevel0", 12));
        Assert.Equal("+700 체력", t.Text("MealManager.rewardTxt[0]"));
        Assert.Equal("+350체력", t.Text("MealManager.addRewardTxt[0]"));
        Assert.Equal("22만원", t.Text("MealManager.upgradeTxt[0]"));
        Assert.Equal("+ 2만5000 체력", t.Text("MealManager.rewardTxt[7]"));
        Assert.Equal("미섭취", t.Text("MealManager.addRewardTxt[7]"));
        Assert.Equal("1억원", t.Text("MealManager.upgradeTxt[7]"));
    }

    [Fact]
    public void A_best_grade_meal_is_done_and_never_counts_for_the_badge()
    {
        // All eight meals are at the best grade, because a single affordable upgrade would light
        // the badge. The huge amount of gold rules out a lack of money as the reason for the
        // disabled button.
        var t = WithMeals(ulong.MaxValue / 2, (0, 1), (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 1));
        Assert.Equal("MAX", t.Text("MealManager.upgradeTxt[0]"));
        Assert.Equal("Great", t.Text("MealManager.addRewardTxt[0]"));
        Assert.Equal("+9500 Health", t.Text("MealManager.rewardTxt[0]"));
        Assert.False(t.Enabled("MealManager.mealBtns[0]"));
        Assert.False(t.Shown("MealManager.newImage"));

        int sounds = t.SfxPlays("buttonGetDumbbellSound");
        ulong gold = t.Main.Data.GetGold();
        // The price row for grade 1 is zero, so a check of gold alone would let this purchase
        // through. The grade has to stop it, with the sound still playing.
        t.Main.Meal.ButtonUpgradeMeal(0);
        Assert.Equal(sounds + 1, t.SfxPlays("buttonGetDumbbellSound"));
        Assert.Equal(gold, t.Main.Data.GetGold());
        Assert.Equal(1, t.Main.Data.GetMealLevel(0));
    }

    /// <summary>
    /// The method is called directly with one gold too few. The sound plays for refused purchases
    /// too, so it is no sign of success.
    /// </summary>
    [Fact]
    public void A_short_press_of_gold_is_refused_but_still_sounds()
    {
        var t = WithMeals(999);
        t.Main.Meal.ButtonUpgradeMeal(0);
        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
        Assert.Equal(20, t.Main.Data.GetMealLevel(0));
        Assert.Equal(999UL, t.Main.Data.GetGold());
    }

    [Fact]
    public void An_unbought_meal_does_not_count_down()
    {
        var t = Player();
        // Five seconds is longer than this meal's cycle of three, so a running countdown would
        // have moved the slider and paid.
        t.Wait(5);
        Assert.Equal(3f, t.Get<Slider>("MealManager.mealTimeSlider[0]").Value);
        Assert.Equal("3s", t.Text("MealManager.mealTimeTxt[0]"));
        Assert.Equal(0UL, t.Main.Data.GetHealth());
    }

    [Fact]
    public void A_bought_meal_pays_each_cycle_with_a_floating_text_and_the_eating_sound()
    {
        var t = WithMeals(0, (0, 19));
        int frames = t.FramesUntilHealthChanges();
        // Three seconds come to about 180 frames at 60 per second; one frame either way allows for
        // rounding in the summed frame times.
        Assert.InRange(frames, 179, 181);
        Assert.Equal(10UL, t.Main.Data.GetHealth());
        Assert.Equal(1, t.SfxPlays("eatSound"));
        var floating = Assert.Single(t.Get<Element>("MealManager.healthPanel").Children);
        Assert.Equal("+10", ((Label)floating).Text);

        // The floating text is gone after 0.35 s, and health is unchanged because the next cycle
        // is far from over.
        t.Wait(0.35);
        Assert.Empty(t.Get<Element>("MealManager.healthPanel").Children);
        Assert.Equal(10UL, t.Main.Data.GetHealth());
    }

    [Fact]
    public void A_frame_longer_than_several_cycles_pays_one_reward_and_restarts_the_countdown_full()
    {
        var t = WithMeals(0, (0, 19), (1, 19));
        // One frame of 10 s spans three cycles of meal 0 and one of meal 1, yet each pays once,
        // giving 10 + 50. The time left over is dropped, which is why both sliders stand full
        // again.
        t.Game.Tick(10f);
        Assert.Equal(10UL + 50UL, t.Main.Data.GetHealth());
        Assert.Equal(3f, t.Get<Slider>("MealManager.mealTimeSlider[0]").Value);
        Assert.Equal(6f, t.Get<Slider>("MealManager.mealTimeSlider[1]").Value);

        // Just past one cycle of meal 0, which adds 10, and about halfway through the six seconds
        // of meal 1, which adds nothing.
        t.Wait(3.05);
        Assert.Equal(70UL, t.Main.Data.GetHealth());
    }

    [Fact]
    public void A_meal_cycle_on_health_near_the_largest_count_holds_it_there_instead_of_wrapping()
    {
        var t = WithMeals(0, (0, 19));
        // Five below the largest ulong, so a reward of 10 would wrap round to 4 without a limit.
        // Health still changes, by 5, and FramesUntilHealthChanges can notice it.
        t.Main.Data.SetHealth(18446744073709551610UL);

        t.FramesUntilHealthChanges();

        Assert.Equal(ulong.MaxValue, t.Main.Data.GetHealth());
        Assert.Equal("18446744073709551615", t.Store.GetString("PlayerHealth"));
    }

    [Fact]
    public void The_meal_skill_doubles_every_cycle_for_thirty_seconds()
    {
        var t = WithMeals(0, (0, 19));
        // Halfway through a cycle, so no cycle ends on the frame the skill does.
        t.Wait(1.5);
        t.Main.Meal.AddMealSkill();
        Assert.True(t.Shown("MealManager.mealSKillImg"));
        Assert.Equal(30f, t.Get<Slider>("MealManager.mealSkillSlider").Value);

        t.FramesUntilHealthChanges();
        Assert.Equal(20UL, t.Main.Data.GetHealth());
        Assert.Equal("+20", ((Label)Assert.Single(t.Get<Element>("MealManager.healthPanel").Children)).Text);

        // Nine more doubled cycles fit in the skill's 30 s; the one after it pays the plain amount.
        t.Wait(29);
        // The first doubled payment came 1.5 s into the skill and this check comes 30.5 s in: past
        // the skill's end but a second before the next payment. Ten payments of 20 make 200.
        Assert.Equal(200UL, t.Main.Data.GetHealth());
        Assert.False(t.Shown("MealManager.mealSKillImg"));
        Assert.False(t.Main.Meal.mealSkill);
        t.FramesUntilHealthChanges();
        Assert.Equal(210UL, t.Main.Data.GetHealth());
    }

    [Fact]
    public void Restarting_the_meal_skill_gives_it_thirty_seconds_again()
    {
        var t = Player();
        t.Main.Meal.AddMealSkill();
        t.Wait(20);
        t.Main.Meal.AddMealSkill();
        // 40 s after the first start the skill still runs, so the second start did renew it.
        t.Wait(20);
        Assert.True(t.Main.Meal.mealSkill);
        // 30.1 s after the restart it has ended. Had the second start added its time to the 10 s
        // left, the skill would still be running here.
        t.Wait(10.1);
        Assert.False(t.Main.Meal.mealSkill);
    }

    [Fact]
    public void The_steak_countdown_shows_one_hundred_seconds_first_and_one_second_last()
    {
        // This is the full price of meal 7, 1c, so the purchase goes through and its countdown of
        // 100 s begins.
        var t = WithMeals(100_000_000);
        t.ShowTab(1);
        Assert.Equal("100s", t.Text("MealManager.mealTimeTxt[7]"));
        t.Press("MealManager.ButtonUpgradeMeal(7)");

        t.Frame();
        // The label rounds up: one frame in, slightly less than 100 s is left and it still reads
        // 100s.
        Assert.Equal("100s", t.Text("MealManager.mealTimeTxt[7]"));

        t.FramesUntilHealthChanges();
        Assert.Equal(25_000UL, t.Main.Data.GetHealth());
        // On the frame that pays, the label still holds the last second; the full time appears one
        // frame later.
        Assert.Equal("1s", t.Text("MealManager.mealTimeTxt[7]"));

        t.Frame();
        Assert.Equal("100s", t.Text("MealManager.mealTimeTxt[7]"));
    }

    [Fact]
    public void Countdowns_restart_full_at_every_launch()
    {
        var t = WithMeals(0, (5, 19));
        t.Wait(20.5);
        // 29.5 s of the 50 remain, rounded up to 30. The grade survives the relaunch but the time
        // already elapsed does not.
        Assert.Equal("30s", t.Text("MealManager.mealTimeTxt[5]"));
        t.Relaunch();
        Assert.Equal("50s", t.Text("MealManager.mealTimeTxt[5]"));
        Assert.Equal(50f, t.Get<Slider>("MealManager.mealTimeSlider[5]").Value);
    }
}
