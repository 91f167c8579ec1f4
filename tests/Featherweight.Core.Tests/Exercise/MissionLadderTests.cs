using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Exercise;

public class MissionLadderTests
{
    private const int MissionTab = 4;

    /// <summary>
    /// These paths are plain strings, so renaming a MissionManager member breaks the tests when
    /// they run, not when they compile.
    /// </summary>
    private static string Button(int line) => $"MissionManager.ButtonClearMission({line})";
    private static string Info(int line) => $"MissionManager.missionInfoTxt[{line}]";
    private static string Reward(int line) => $"MissionManager.rewardTxt[{line}]";

    [Fact]
    public void A_new_player_can_claim_nothing_and_sees_no_badge()
    {
        var t = TestGame.English();
        for (int line = 0; line < 5; line++)
        {
            Assert.False(t.Enabled($"MissionManager.missionBtns[{line}]"));
        }
        Assert.False(t.Shown("MissionManager.newImage"));
        Assert.Equal("Making 95kg", t.Text(Info(0)));
        Assert.Equal("Making 1000 Health", t.Text(Info(1)));
        Assert.Equal("Making ♡ 10", t.Text(Info(2)));
        Assert.Equal("Collecting 100b gold", t.Text(Info(4)));
        Assert.Equal("1", t.Text(Reward(0)));
    }

    [Fact]
    public void A_player_far_down_the_weight_ladder_claims_each_goal_in_turn()
    {
        // 60 kg meets the eight goals from 95 down to 60 in steps of 5, so the badge shows before
        // the tab is even opened.
        var t = TestGame.English(s => s.SetInt("PlayerWeight", 60));
        Assert.True(t.Shown("MissionManager.newImage"));
        t.OpenTab(MissionTab);

        string[] goals = { "Making 95kg", "Making 90kg", "Making 85kg", "Making 80kg", "Making 75kg", "Making 70kg", "Making 65kg", "Making 60kg" };
        for (int lv = 0; lv < goals.Length; lv++)
        {
            Assert.Equal(goals[lv], t.Text(Info(0)));
            Assert.True(t.Enabled(Button(0)), $"goal {lv} should be claimable at once");
            Assert.Equal(PressResult.Clicked, t.Press(Button(0)));
            // Each claim pays one dumbbell, so the purse equals the number of claims; the saved
            // level must move on with it, or a relaunch would offer the same goal again.
            Assert.Equal(lv + 1, t.Main.Data.GetDumbbell());
            Assert.Equal(lv + 1, t.Store.GetInt("PlayerMissionLevel0"));
        }

        Assert.Equal("Making 55kg", t.Text(Info(0)));
        Assert.False(t.Enabled(Button(0)));
        Assert.False(t.Shown("MissionManager.newImage"));
        // The ninth press meets a goal of 55 kg that 60 kg does not reach, so purse and sound
        // count both stay at 8.
        Assert.Equal(PressResult.Disabled, t.Press(Button(0)));
        Assert.Equal(8, t.Main.Data.GetDumbbell());
        Assert.Equal(8, t.SfxPlays("buttonGetDumbbellSound"));
    }

    [Fact]
    public void The_charm_line_pays_and_moves_on_even_when_the_next_goal_is_met_already()
    {
        var t = TestGame.English(s => s.SetInt("PlayerCharm", 500));
        t.OpenTab(MissionTab);
        // These presses are not checked one by one; the three dumbbells at the end show that each
        // of them paid.
        t.Press(Button(2));
        t.Press(Button(2));
        Assert.Equal("Making ♡ 500", t.Text(Info(2)));
        // Charm of exactly 500 meets the goal of 500, so reaching a goal is enough.
        Assert.True(t.Enabled(Button(2)));
        t.Press(Button(2));
        Assert.Equal("Making ♡ 1500", t.Text(Info(2)));
        Assert.False(t.Enabled(Button(2)));
        Assert.Equal(3, t.Main.Data.GetDumbbell());
    }

    [Theory]
    [InlineData(4, "PlayerGold", 1_000_000UL)]
    [InlineData(4, "PlayerGold", 100_000_000_000UL)]
    [InlineData(1, "PlayerHealth", 1_000UL)]
    [InlineData(1, "PlayerHealth", 500_000_000UL)]
    public void Spending_below_an_unclaimed_goal_disables_its_button_again(int line, string key, ulong goal)
    {
        // The position of a goal in its array is its mission level: 100,000,000,000 gold is level
        // 7 and 500,000,000 health is level 10. A goal missing from the array would give -1
        // without an error, so keep the inline data and the arrays in step.
        int level = Array.IndexOf(line == 4 ? GoldGoals : HealthGoals, goal);
        var t = TestGame.English(s =>
        {
            s.SetString(key, goal.ToString(System.Globalization.CultureInfo.InvariantCulture));
            s.SetInt($"PlayerMissionLevel{line}", level);
        });
        var data = t.Main.Data;
        Assert.True(t.Enabled(Button(line)));
        Assert.True(t.Shown("MissionManager.newImage"));

        if (line == 4)
        {
            data.SetGold(goal - 1);
        }
        else
        {
            data.SetHealth(goal - 1);
        }
        Assert.False(t.Enabled(Button(line)));
        // The badge goes out because this was the only claimable line; the other lines keep a new
        // player's values.
        Assert.False(t.Shown("MissionManager.newImage"));

        if (line == 4)
        {
            data.SetGold(goal);
        }
        else
        {
            data.SetHealth(goal);
        }
        Assert.True(t.Enabled(Button(line)));
    }

    /// <summary>
    /// Both arrays are indexed by mission level, so their order matters as much as their values.
    /// </summary>
    private static readonly ulong[] GoldGoals = { 1_000_000, 3_000_000, 10_000_000, 50_000_000, 100_000_000, 1_000_000_000, 10_000_000_000, 100_000_000_000 };
    private static readonly ulong[] HealthGoals = { 1_000, 10_000, 50_000, 100_000, 500_000, 1_000_000, 5_000_000, 10_000_000, 50_000_000, 100_000_000, 500_000_000 };

    [Fact]
    public void Gold_and_health_are_compared_on_their_full_64_bits()
    {
        // 2^32 + 1 read through 32 bits would be 1, short of every goal.
        const ulong past32Bits = 4_294_967_297UL;
        var t = TestGame.English();
        t.Main.Data.SetGold(past32Bits);
        t.Main.Data.SetHealth(past32Bits);
        Assert.True(t.Enabled(Button(4)));
        Assert.True(t.Enabled(Button(1)));
    }

    /// <summary>
    /// Level 0 accepts only body state 1 and level 1 only state 2, so a body that has gone past is
    /// refused just like one that falls short. Level 2 accepts both 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, true)]
    public void The_body_line_needs_the_exact_body_for_its_first_two_goals(int level, int bodyState, bool claimable)
    {
        var t = TestGame.English(s => s.SetInt("PlayerMissionLevel3", level));
        t.Main.Data.SetBodyState(bodyState);
        // The outfits refresh the body line when the body changes.
        t.Main.Mission.SetMissionData(3);
        Assert.Equal(claimable, t.Enabled(Button(3)));
    }

    [Fact]
    public void A_body_passed_without_claiming_strands_the_line_at_its_first_goal()
    {
        var t = TestGame.English();
        var data = t.Main.Data;
        data.SetBodyState(1);
        t.Main.Mission.SetMissionData(3);
        Assert.True(t.Enabled(Button(3)));

        // The line is still at level 0, which wants state 1 exactly, so moving to state 2 takes
        // the claim away instead of skipping to the next goal.
        data.SetBodyState(2);
        t.Main.Mission.SetMissionData(3);
        Assert.False(t.Enabled(Button(3)));
        Assert.Equal("Making the body [Fat]!", t.Text(Info(3)));
        Assert.Equal("3", t.Text(Reward(3)));
        Assert.Equal(0, data.GetMissionLevel(3));
    }

    [Fact]
    public void The_body_line_pays_three_five_then_ten()
    {
        var t = TestGame.English();
        t.OpenTab(MissionTab);
        var data = t.Main.Data;
        int[] rewards = { 3, 5, 10 };
        // Each state is claimed before the next one is set, because a body that moves on first
        // would leave its goal unclaimable.
        for (int state = 1; state <= 3; state++)
        {
            data.SetBodyState(state);
            t.Main.Mission.SetMissionData(3);
            // The reward is read before the press, since a claim moves the label on to the next
            // goal.
            Assert.Equal(rewards[state - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), t.Text(Reward(3)));
            int before = data.GetDumbbell();
            Assert.Equal(PressResult.Clicked, t.Press(Button(3)));
            Assert.Equal(before + rewards[state - 1], data.GetDumbbell());
        }
        Assert.Equal("Perfectly mine♡", t.Text(Info(3)));
        Assert.Equal("MAX", t.Text(Reward(3)));
    }
}
