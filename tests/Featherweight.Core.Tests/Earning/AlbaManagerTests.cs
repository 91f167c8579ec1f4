/*
 * Plays the jobs screen through its buttons and labels and checks hiring, prices, pay per tap and
 * the short-lived texts a tap or a purchase puts on the canvas. Most tests prepare a save with
 * gold, weight, body and job levels before the game starts, then press a button or read the total
 * that AlbaManager has worked out. Where a button is disabled or the rule lies in the method
 * itself, the method is called directly. Spawned and FloatingGold find the temporary texts by name
 * among the children of the main canvas.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class AlbaManagerTests
{
    /// <summary>
    /// Kept as text because the save stores gold as a string. It is large enough that price is no
    /// obstacle, which leaves weight, body or level to decide whether a job can be bought.
    /// </summary>
    private const string RichGold = "100000000000";

    /// <summary>
    /// The total and the row label do not share one unit text in languages 2 and 3, "tab" against
    /// "tap", so both strings are compared exactly.
    /// </summary>
    [Theory]
    [InlineData(1, "+10원/터치", "+10원/터치", "500원")]
    [InlineData(2, "+10/tab", "+10/tap", "500")]
    [InlineData(3, "+10/tab", "+10/tap", "500")]
    public void A_new_player_hires_the_first_job_with_all_her_gold(int language, string total, string reward, string nextPrice)
    {
        var t = new TestGame();
        t.Press($"DataManager.ButtonSelectLan({language})");
        t.Press("DataManager.ButtonTutoQuit");
        Assert.True(t.Enabled("AlbaManager.albaBtns[0]"));
        Assert.True(t.Shown("AlbaManager.newImage"));

        // A new player starts with 100 gold and the first level costs 100, so the purchase leaves
        // 0. The next level costs 500, which is why the button goes dark and the badge disappears
        // at once.
        Assert.Equal(PressResult.Clicked, t.Press("AlbaManager.ButtonUpgradeAlba(0)"));

        var d = t.Main.Data;
        Assert.Equal(0UL, d.GetGold());
        Assert.Equal(1, d.GetAlbaLevel(0));
        Assert.Equal(1, t.Store.GetInt("PlayerAlbaLevel0"));
        Assert.Equal("Lv.1", d.albaLvTxt[0].Text);
        Assert.Equal(total, t.Text("AlbaManager.totalRewardTxt"));
        Assert.Equal(reward, t.Text("AlbaManager.rewardTxt[0]"));
        Assert.Equal(nextPrice, t.Text("AlbaManager.upgradeTxt[0]"));
        Assert.False(t.Enabled("AlbaManager.albaBtns[0]"));
        Assert.False(t.Shown("AlbaManager.newImage"));
    }

    [Fact]
    public void Jobs_not_yet_hired_say_so_and_show_their_price()
    {
        var t = TestGame.English();

        Assert.Equal("Not available", t.Text("AlbaManager.addRewardTxt[1]"));
        Assert.Equal("5000", t.Text("AlbaManager.upgradeTxt[1]"));
        Assert.Equal("Not available", t.Text("AlbaManager.addRewardTxt[9]"));
        Assert.Equal("1c5000b", t.Text("AlbaManager.upgradeTxt[9]"));
        // The row of a job at level 0 leaves its reward empty, while the gain label carries the
        // "Not available" text.
        Assert.Equal("", t.Text("AlbaManager.rewardTxt[1]"));
    }

    [Fact]
    public void A_refused_purchase_plays_the_sound_and_changes_nothing()
    {
        var t = TestGame.English();
        t.Press("AlbaManager.ButtonUpgradeAlba(0)");
        // Counted after the successful purchase, so the difference below belongs to the refused
        // call alone.
        int sounds = t.SfxPlays("buttonGetDumbbellSound");

        // Called directly because the button is disabled once the gold is gone; the method has to
        // refuse by itself.
        t.Main.Alba.ButtonUpgradeAlba(0);

        Assert.Equal(sounds + 1, t.SfxPlays("buttonGetDumbbellSound"));
        Assert.Equal(1, t.Main.Data.GetAlbaLevel(0));
        Assert.Equal(0UL, t.Main.Data.GetGold());
    }

    /// <summary>
    /// Each pair sits on both sides of a limit: job 1 opens at 95 kg, job 2 at 90, and so on in
    /// steps of 5 down to job 7 at 65. Job 0 is open at all these weights.
    /// </summary>
    [Theory]
    [InlineData(96, 1, false)]
    [InlineData(95, 1, true)]
    [InlineData(91, 2, false)]
    [InlineData(90, 2, true)]
    [InlineData(66, 7, false)]
    [InlineData(65, 7, true)]
    public void The_weight_decides_which_affordable_jobs_can_be_bought(int kg, int job, bool enabled)
    {
        var t = TestGame.English(s =>
        {
            s.SetString("PlayerGold", RichGold);
            s.SetInt("PlayerWeight", kg);
        });

        Assert.Equal(enabled, t.Enabled($"AlbaManager.albaBtns[{job}]"));
        Assert.True(t.Enabled("AlbaManager.albaBtns[0]"));
    }

    /// <summary>
    /// The job is already at level 1 in both saves, yet at 56 kg it adds nothing to the total. The
    /// limit therefore governs pay as well as purchase, and a player who gains weight loses the
    /// income while the level stays saved.
    /// </summary>
    [Theory]
    [InlineData(55, 15_000UL, true)]
    [InlineData(56, 0UL, false)]
    public void The_muscle_job_opens_at_55_kg_for_the_muscle_body(int kg, ulong total, bool buyable)
    {
        var t = TestGame.English(s =>
        {
            s.SetString("PlayerGold", RichGold);
            s.SetInt("PlayerWeight", kg);
            s.SetInt("PlayerBodyState", 3);
            s.SetInt("PlayerMuscleBody", 1);
            s.SetInt("PlayerSexyBody", 0);
            s.SetInt("PlayerAlbaLevel8", 1);
        });

        Assert.Equal(total, t.Main.Alba.totalAlbaReward);
        Assert.Equal(buyable, t.Enabled("AlbaManager.albaBtns[8]"));
        Assert.False(t.Enabled("AlbaManager.albaBtns[9]"));
    }

    [Fact]
    public void The_sexy_job_writes_its_gain_per_tab_like_the_total()
    {
        var t = TestGame.English(s =>
        {
            s.SetString("PlayerGold", RichGold);
            s.SetInt("PlayerWeight", 50);
            s.SetInt("PlayerBodyState", 4);
            s.SetInt("PlayerMuscleBody", 0);
            s.SetInt("PlayerSexyBody", 1);
            s.SetInt("PlayerAlbaLevel9", 1);
        });

        Assert.Equal(15_000UL, t.Main.Alba.totalAlbaReward);
        // In these labels b stands for ten thousand: 15,000 is written 1b5000, and the gain of
        // 10,000 to level 2 is plain 1b with the zero remainder dropped.
        Assert.Equal("+1b5000/tap", t.Text("AlbaManager.rewardTxt[9]"));
        Assert.Equal("+1b/tab", t.Text("AlbaManager.addRewardTxt[9]"));
        Assert.Equal("+1b5000/tab", t.Text("AlbaManager.totalRewardTxt"));
        Assert.True(t.Enabled("AlbaManager.albaBtns[9]"));
        Assert.False(t.Enabled("AlbaManager.albaBtns[8]"));
    }

    [Theory]
    [InlineData(1, "달인", "+1만2000원/터치")]
    [InlineData(2, "Expert", "+1b2000/tab")]
    [InlineData(3, "達人", "+1b2000/tab")]
    public void A_job_at_the_top_level_is_a_master_and_still_pays(int language, string gain, string total)
    {
        var t = PlayerSaves.Returning(language, s =>
        {
            // Gold and weight would both allow job 3 here, as it opens at 85 kg, so only the top
            // level of 10 can be what disables the button.
            s.SetString("PlayerGold", RichGold);
            s.SetInt("PlayerWeight", 80);
            s.SetInt("PlayerAlbaLevel3", 10);
        });

        Assert.Equal(gain, t.Text("AlbaManager.addRewardTxt[3]"));
        Assert.Equal("MAX", t.Text("AlbaManager.upgradeTxt[3]"));
        Assert.False(t.Enabled("AlbaManager.albaBtns[3]"));
        Assert.Equal(12_000UL, t.Main.Alba.totalAlbaReward);
        Assert.Equal(total, t.Text("AlbaManager.totalRewardTxt"));

        // Bypasses the disabled button to show that the method does not raise the level past 10
        // either.
        t.Main.Alba.ButtonUpgradeAlba(3);
        Assert.Equal(10, t.Main.Data.GetAlbaLevel(3));
    }

    /// <summary>
    /// Jobs are given as job:level pairs, and friend 2 multiplies their sum by 1 + 0.05 per level.
    /// A sum of 2,450 becomes 3,675 at level 10 and 4,900 at level 20. The first two rows depend on
    /// float arithmetic: 60 times 1.05 would be 63, but the float nearest 1.05 lies slightly below
    /// it and the cut result is 62. Computing in double or decimal, or rounding the result, would
    /// change what players are paid.
    /// </summary>
    [Theory]
    [InlineData("0:1,2:1", 1, 62UL)]
    [InlineData("2:2", 1, 104UL)]
    [InlineData("0:2,2:9,3:2,4:6", 1, 18_558UL)]
    [InlineData("0:10,1:10", 20, 4_900UL)]
    [InlineData("0:10,1:10", 10, 3_675UL)]
    [InlineData("0:10,1:10", 0, 2_450UL)]
    public void The_third_friend_raises_the_total_in_single_precision(string jobs, int friendLevel, ulong total)
    {
        var t = TestGame.English(s =>
        {
            s.SetJobLevels(jobs);
            s.SetInt("PlayerFriendLevel2", friendLevel);
        });

        Assert.Equal(total, t.Main.Alba.totalAlbaReward);
    }

    [Fact]
    public void A_tap_pays_the_total_and_floats_it_for_a_moment()
    {
        // Job 0 at level 1 pays 10 and job 1 at level 2 pays 50, together 60 a tap.
        var t = TestGame.English(s => s.SetJobLevels("0:1,1:2"));
        ulong gold = t.Main.Data.GetGold();

        Assert.Equal(PressResult.Clicked, t.Press("AlbaManager.AddAlbaGold"));

        Assert.Equal(gold + 60, t.Main.Data.GetGold());
        Assert.Equal(1, t.SfxPlays("buttonAlbaSound"));
        Assert.Equal(new[] { "+60" }, FloatingGold(t));
        // The floating text is still there after 0.25 s and gone by 0.35 s.
        t.Wait(0.25);
        Assert.Single(FloatingGold(t));
        t.Wait(0.1);
        Assert.Empty(FloatingGold(t));
    }

    [Fact]
    public void Quick_taps_float_side_by_side()
    {
        var t = TestGame.English(s => s.SetJobLevels("0:1"));

        t.Press("AlbaManager.AddAlbaGold");
        t.Wait(0.1);
        // The first text is still alive after 0.1 s, so a second tap must add its own label and
        // not reuse the first.
        t.Press("AlbaManager.AddAlbaGold");

        Assert.Equal(2, FloatingGold(t).Count);
    }

    [Fact]
    public void A_tap_with_no_job_or_during_a_workout_does_nothing_at_all()
    {
        var t = TestGame.English();
        ulong gold = t.Main.Data.GetGold();
        t.Press("AlbaManager.AddAlbaGold");
        Assert.Equal(gold, t.Main.Data.GetGold());

        t.Press("AlbaManager.ButtonUpgradeAlba(0)");
        // With a job hired, a false touchStart is the only thing left that can stop the pay. The
        // zero sound count below covers this tap and the earlier one without a job.
        t.Main.Alba.touchStart = false;
        t.Main.Alba.AddAlbaGold();

        Assert.Equal(0UL, t.Main.Data.GetGold());
        Assert.Equal(0, t.SfxPlays("buttonAlbaSound"));
        Assert.Empty(FloatingGold(t));
    }

    [Fact]
    public void Buying_before_the_workout_hint_was_seen_shows_the_job_hint_each_time()
    {
        // 600 gold pays for exactly two levels, 100 and then 500, so both presses are real
        // purchases and each spawns its own hint.
        var t = TestGame.English(s => s.SetString("PlayerGold", "600"));

        t.Press("AlbaManager.ButtonUpgradeAlba(0)");
        t.Press("AlbaManager.ButtonUpgradeAlba(0)");

        Assert.Equal(2, Spawned(t, "AlbaTutoText_en").Count);
        Assert.Equal(2, t.Main.Data.GetAlbaLevel(0));
        t.Wait(3.6);
        Assert.Empty(Spawned(t, "AlbaTutoText_en"));
    }

    [Fact]
    public void Once_the_workout_hint_was_seen_buying_shows_no_hint()
    {
        var t = TestGame.English(s => s.SetInt("PlayerTutoText", 1));

        t.Press("AlbaManager.ButtonUpgradeAlba(0)");

        Assert.Equal(1, t.Main.Data.GetAlbaLevel(0));
        Assert.Empty(Spawned(t, "AlbaTutoText_en"));
    }

    [Fact]
    public void A_gold_change_hides_the_badge_once_nothing_is_affordable()
    {
        var t = TestGame.English();
        Assert.True(t.Shown("AlbaManager.newImage"));

        // One gold short of the first price of 100. No frame runs afterwards, so the button and
        // the badge must be refreshed within SetGold.
        t.Main.Data.SetGold(99);

        Assert.False(t.Shown("AlbaManager.newImage"));
        Assert.False(t.Enabled("AlbaManager.albaBtns[0]"));
    }

    [Fact]
    public void Gold_at_its_limit_stays_there_after_a_tap()
    {
        var t = TestGame.English(s =>
        {
            // Five below the largest ulong. Adding the 10 of a tap would wrap round to 4, so the
            // sum has to stop at the maximum.
            s.SetString("PlayerGold", "18446744073709551610");
            s.SetJobLevels("0:1");
        });

        t.Press("AlbaManager.AddAlbaGold");

        Assert.Equal(ulong.MaxValue, t.Main.Data.GetGold());
    }

    /// <summary>
    /// A spawned text keeps the name of its template, and one that has run out is no longer among
    /// the children, so an empty list means that it is gone. The list is a snapshot and does not
    /// follow later frames.
    /// </summary>
    private static List<Element> Spawned(TestGame t, string template) =>
        t.Main.MainCanvas.Children.Where(e => e.Name == template).ToList();

    private static List<string> FloatingGold(TestGame t) =>
        Spawned(t, "GoldText").Cast<Label>().Select(l => l.Text).ToList();
}
