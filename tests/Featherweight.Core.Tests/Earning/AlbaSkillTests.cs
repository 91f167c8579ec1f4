/*
 * Checks the two timed job skills: skill 1 taps by itself for 30 seconds and skill 2 doubles the
 * gold of a tap for 60. The tests start from a player who earns 10 gold a tap, start a skill with
 * AddAlbaSkill and let time pass, either in normal frames with Wait or in one chosen frame with
 * Game.Tick. Gold gained then tells how many taps were paid, while the skill flags, sliders,
 * images and shop locks show whether a skill is still running.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class AlbaSkillTests
{
    // Job 0 at level 1: ten gold a tap.
    private static TestGame TenPerTap() => TestGame.English(s => s.SetJobLevels("0:1"));

    [Fact]
    public void Double_gold_doubles_a_tap_and_its_floating_text()
    {
        var t = TenPerTap();
        ulong gold = t.Main.Data.GetGold();

        t.Main.Alba.AddAlbaSkill(2);
        t.Press("AlbaManager.AddAlbaGold");

        Assert.Equal(gold + 20, t.Main.Data.GetGold());
        var text = Assert.IsType<Label>(t.Main.MainCanvas.Children.Single(e => e.Name == "GoldText"));
        Assert.Equal("+20", text.Text);
        Assert.True(t.Shown("AlbaManager.albaSkillImg_2"));
        Assert.Equal("AlbaManager.albaTimeSlider_2 = 60/60 shown", t.DumpLine("AlbaManager.albaTimeSlider_2"));
    }

    [Fact]
    public void Double_gold_ends_after_a_minute_and_unlocks_its_shop_item()
    {
        var t = TenPerTap();
        var alba = t.Main.Alba;
        alba.AddAlbaSkill(2);
        // The lock of a skill sits one index below its number, so skill 2 holds skillLock[1]. It
        // stays locked while the skill runs and opens when the skill ends.
        Assert.True(t.Main.Shop.skillLock[1]);

        // The two waits stop at 59.9 s and 60.1 s, on either side of the end, so rounding of frame
        // times cannot decide the result.
        t.Wait(59.9);
        Assert.True(alba.albaSkill_2);
        t.Wait(0.2);

        Assert.False(alba.albaSkill_2);
        Assert.False(t.Shown("AlbaManager.albaSkillImg_2"));
        Assert.False(t.Main.Shop.skillLock[1]);
        ulong gold = t.Main.Data.GetGold();
        t.Press("AlbaManager.AddAlbaGold");
        Assert.Equal(gold + 10, t.Main.Data.GetGold());
    }

    [Fact]
    public void Automatic_tapping_taps_about_ten_times_a_second_for_thirty_seconds()
    {
        var t = TenPerTap();
        var alba = t.Main.Alba;
        ulong gold = t.Main.Data.GetGold();

        alba.AddAlbaSkill(1);
        Assert.True(t.Shown("AlbaManager.albaSkillImg_1"));
        Assert.True(t.Main.Shop.skillLock[0]);
        t.Wait(30.1);

        // Ten gold is one tap. Over 1,800 frames the bounds come to 256 taps at seven frames each,
        // with one tap of slack, and 300 at six.
        ulong taps = (t.Main.Data.GetGold() - gold) / 10;
        // A tap needs more than a tenth of a second, at 60 frames a second six or seven frames.
        Assert.InRange(taps, 30 * 60 / 7 - 1UL, 30 * 60 / 6UL);
        Assert.False(alba.albaSkill_1);
        Assert.False(t.Shown("AlbaManager.albaSkillImg_1"));
        Assert.False(t.Main.Shop.skillLock[0]);

        ulong after = t.Main.Data.GetGold();
        t.Wait(2);
        Assert.Equal(after, t.Main.Data.GetGold());
    }

    [Fact]
    public void Automatic_tapping_taps_at_most_once_in_a_long_frame()
    {
        var t = TenPerTap();
        ulong gold = t.Main.Data.GetGold();
        t.Main.Alba.AddAlbaSkill(1);

        // Two seconds would hold about twenty tapping intervals, but a frame pays for one and
        // drops the rest. The skill's time still falls by the full two seconds, from 30 to 28.
        t.Game.Tick(2f);

        Assert.Equal(gold + 10, t.Main.Data.GetGold());
        Assert.Equal(28f, t.Main.Alba.albaTimeSlider_1.Value, 3);
    }

    [Fact]
    public void A_frame_longer_than_the_skill_ends_it_after_its_one_tap()
    {
        var t = TenPerTap();
        ulong gold = t.Main.Data.GetGold();
        t.Main.Alba.AddAlbaSkill(1);

        // The frame outlasts the 30 seconds, yet its tap is paid before the skill ends. The slider
        // stops at 0 and does not go below it.
        t.Game.Tick(45f);

        Assert.Equal(gold + 10, t.Main.Data.GetGold());
        Assert.False(t.Main.Alba.albaSkill_1);
        Assert.Equal(0f, t.Main.Alba.albaTimeSlider_1.Value);
    }

    [Fact]
    public void Automatic_tapping_pays_nothing_during_a_workout_but_keeps_running()
    {
        var t = TenPerTap();
        var alba = t.Main.Alba;
        ulong gold = t.Main.Data.GetGold();
        alba.AddAlbaSkill(1);
        // Blocks the pay but not the timer: after 5 s the skill has 25 of its 30 seconds left, so
        // time spent in a workout is used up.
        alba.touchStart = false;

        t.Wait(5);

        Assert.Equal(gold, t.Main.Data.GetGold());
        Assert.True(alba.albaSkill_1);
        Assert.Equal(25f, alba.albaTimeSlider_1.Value, 1);
    }

    [Fact]
    public void Both_skills_together_tap_for_double_gold()
    {
        var t = TenPerTap();
        ulong gold = t.Main.Data.GetGold();
        t.Main.Alba.AddAlbaSkill(1);
        t.Main.Alba.AddAlbaSkill(2);

        t.Wait(1);

        ulong gained = t.Main.Data.GetGold() - gold;
        // A remainder would mean that some automatic tap was paid at the single rate. The range is
        // eight to ten taps of 20 in one second.
        Assert.Equal(0UL, gained % 20);
        Assert.InRange(gained, 160UL, 200UL);
    }

    [Fact]
    public void A_skill_number_that_does_not_exist_starts_nothing()
    {
        var t = TenPerTap();
        // 3 and 0 lie just outside the valid numbers 1 and 2; they must leave flags, images and
        // shop locks untouched.
        t.Main.Alba.AddAlbaSkill(3);
        t.Main.Alba.AddAlbaSkill(0);

        Assert.False(t.Main.Alba.albaSkill_1 || t.Main.Alba.albaSkill_2);
        Assert.False(t.Shown("AlbaManager.albaSkillImg_1"));
        Assert.False(t.Shown("AlbaManager.albaSkillImg_2"));
        Assert.DoesNotContain(true, t.Main.Shop.skillLock);
    }

    [Fact]
    public void Skills_are_not_saved_across_a_restart()
    {
        var t = TenPerTap();
        t.Main.Alba.AddAlbaSkill(1);
        t.Main.Alba.AddAlbaSkill(2);

        // No time is waited, so both skills still have their time left and only the restart can
        // have ended them.
        t.Relaunch();

        Assert.False(t.Main.Alba.albaSkill_1 || t.Main.Alba.albaSkill_2);
        Assert.False(t.Shown("AlbaManager.albaSkillImg_1"));
    }
}
