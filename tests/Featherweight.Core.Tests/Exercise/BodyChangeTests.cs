/*
 * Follows the body through weight loss: which body a weight gives, what changes during the workout
 * and what waits for its end, the final choice at 55 kg, the ending at 45 kg and the new challenge
 * after it. Most tests start one touch short of a kilogram, make that touch, then finish the
 * workout to bring up the waiting panels. Relaunching loads the game again from the store, which
 * shows what was really saved. The order matters: touch, finish, then press or relaunch.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Exercise;

public class BodyChangeTests
{
    /// <summary>A player one touch away from losing the kilogram at <paramref name="weight"/>, with health for a workout.</summary>
    private static TestGame OneTouchFrom(int weight, int bodyState, Action<MemoryPrefStore>? more = null) =>
        Player(2, store =>
        {
            store.SetBody(weight, bodyState);
            // With one kilocalorie left in the gauge, the first touch of a workout empties it,
            // whatever the exercise burns.
            store.SetInt("PlayerKcal", 1);
            // Enough for the first exercise of the body groups used here, so a start is not
            // refused for its price.
            store.SetHealth(10_000_000);
            more?.Invoke(store);
        });

    /// <summary>
    /// Exercises come in groups of four, one group for each body state, so this is the first
    /// exercise of the group: state 3 gives exercise 12.
    /// </summary>
    private static int GroupOf(int bodyState) => bodyState * 4;

    /// <summary>
    /// Leaves the workout running, so a test can look at the state between the loss and the end;
    /// call FinishWorkout to get the notices.
    /// </summary>
    private static void LoseOneKilogram(TestGame t, int bodyState)
    {
        Assert.Equal(PressResult.Clicked, t.StartWorkout(GroupOf(bodyState)));
        t.Touch();
    }

    /// <summary>
    /// The rows sit on both sides of each border: 86 is the last weight of body 0, 85 and 71 bound
    /// body 1, 70 and 56 bound body 2. Only the weight is stored, so the body has to come from it
    /// at launch.
    /// </summary>
    [Theory]
    [InlineData(86, 0)]
    [InlineData(85, 1)]
    [InlineData(71, 1)]
    [InlineData(70, 2)]
    [InlineData(56, 2)]
    public void The_body_follows_the_weight(int weight, int body)
    {
        var t = Player(2, store => store.SetInt("PlayerWeight", weight));
        Assert.Equal(body, t.Main.Data.GetBodyState());
        Assert.False(t.Main.Exer.lastBodyPanel.Active);
    }

    /// <summary>
    /// From 55 kg down the weight no longer settles the body. The stored choice does, so the choice
    /// panel must stay closed and the group of the chosen body must be open.
    /// </summary>
    [Theory]
    [InlineData("PlayerMuscleBody", 3)]
    [InlineData("PlayerSexyBody", 4)]
    public void At_fifty_five_kilograms_the_chosen_type_is_the_body(string key, int body)
    {
        var t = Player(2, store =>
        {
            store.SetInt("PlayerWeight", 55);
            store.SetInt("PlayerBodyState", body);
            store.SetInt(key, 1);
        });
        Assert.Equal(body, t.Main.Data.GetBodyState());
        Assert.False(t.Main.Exer.lastBodyPanel.Active);
        Assert.False(t.Main.Exer.exerLockPanel[body].Active);
    }

    [Fact]
    public void Losing_the_kilogram_at_eighty_six_changes_to_the_fat_body_in_its_default_outfit_at_once()
    {
        // The player wears item 1, worth 10 charm, in place of the default. When the body changes,
        // the outfit goes back to a default one and the charm falls to 0.
        var t = OneTouchFrom(86, 0, store =>
        {
            store.SetInt("OwnFashionItem_1", 1);
            store.SetInt("WearFashionItem_0", 0);
            store.SetInt("WearFashionItem_1", 1);
        });
        Assert.Equal(10, t.Main.Data.GetCharm());

        LoseOneKilogram(t, 0);
        Assert.Equal(85, t.Main.Data.GetWeight());
        Assert.Equal(1, t.Main.Data.GetBodyState());
        Assert.Equal(0, t.Main.Data.GetCharm());
        Assert.Equal(1, t.Store.GetInt("WearFashionItem_0"));
        // The exercise groups swap during the workout, while the panel announcing the new body is
        // held back until the end.
        Assert.False(t.Main.Exer.exerLockPanel[1].Active);
        Assert.True(t.Main.Exer.exerLockPanel[0].Active);
        Assert.False(t.Main.Exer.changeBodyPanel.Active);

        // Losing a kilogram already plays this sound, so the count is taken here and the panel
        // must add exactly one more.
        int sounds = t.SfxPlays("buttonChangeSound");
        t.FinishWorkout();
        Assert.True(t.Shown("ExerManager.changeBodyPanel"));
        Assert.Equal(sounds + 1, t.SfxPlays("buttonChangeSound"));
        // No button is pressed: the notice closes by itself within 2.1 seconds.
        t.Wait(2.1);
        Assert.False(t.Shown("ExerManager.changeBodyPanel"));
    }

    [Fact]
    public void Losing_the_kilogram_at_seventy_one_changes_to_the_normal_body_and_tells_so_after_the_workout()
    {
        var t = OneTouchFrom(71, 1);
        LoseOneKilogram(t, 1);
        Assert.Equal(2, t.Main.Data.GetBodyState());
        t.FinishWorkout();
        Assert.True(t.Shown("ExerManager.changeBodyPanel"));
        Assert.False(t.Shown("ExerManager.reviewPanel"));
    }

    [Fact]
    public void Losing_the_kilogram_at_fifty_six_opens_the_final_choice_when_the_workout_ends()
    {
        var t = OneTouchFrom(56, 2);
        LoseOneKilogram(t, 2);
        Assert.Equal(55, t.Main.Data.GetWeight());
        // Weight 55 alone does not change the body. It stays 2 until the player chooses, and
        // meanwhile all five groups are locked.
        Assert.Equal(2, t.Main.Data.GetBodyState());
        Assert.False(t.Main.Exer.lastBodyPanel.Active);
        for (int group = 0; group < 5; group++)
        {
            Assert.True(t.Main.Exer.exerLockPanel[group].Active);
        }

        t.FinishWorkout();
        Assert.True(t.Shown("ExerManager.lastBodyPanel"));
        Assert.False(t.Shown("ExerManager.changeBodyPanel"));
    }

    [Fact]
    public void Cancelling_the_confirmation_returns_to_the_choice_and_confirming_muscle_opens_its_exercises()
    {
        var t = OneTouchFrom(56, 2);
        LoseOneKilogram(t, 2);
        t.FinishWorkout();

        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonSelectBody(1)"));
        Assert.True(t.Shown("ExerManager.selectWarningPanel"));
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonCancelBody"));
        Assert.False(t.Shown("ExerManager.selectWarningPanel"));
        Assert.True(t.Shown("ExerManager.lastBodyPanel"));

        // A different type is picked and cancelled first, so this also proves that confirming uses
        // the latest pick and that a cancelled one leaves nothing in the store.
        t.Press("ExerManager.ButtonSelectBody(2)");
        t.Press("ExerManager.ButtonCancelBody");
        t.Press("ExerManager.ButtonSelectBody(1)");
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonConfirmBody"));

        Assert.False(t.Shown("ExerManager.lastBodyPanel"));
        Assert.False(t.Shown("ExerManager.selectWarningPanel"));
        Assert.Equal(1, t.Store.GetInt("PlayerMuscleBody"));
        Assert.Equal(0, t.Store.GetInt("PlayerSexyBody"));
        // The buttons number the choices 1 and 2, which become body states 3 and 4.
        Assert.Equal(3, t.Main.Data.GetBodyState());
        Assert.Equal(1, t.Store.GetInt("WearFashionItem_20"));
        Assert.Equal(15_000, t.Main.Data.GetCharm());

        t.ShowTab(2);
        Assert.False(t.Shown("ExerManager.exerLockPanel[3]"));
        Assert.True(t.Shown("ExerManager.exerLockPanel[4]"));
        // Body state 3 owns exercises 3 * 4 = 12 to 15; the others stay disabled even though the
        // player has health to spare.
        for (int n = 0; n < 20; n++)
        {
            Assert.Equal(n is >= 12 and <= 15, t.Enabled($"ExerManager.exerBtns[{n}]"));
        }
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonGetExer(12)"));
    }

    [Fact]
    public void Quitting_undecided_at_fifty_five_brings_the_choice_back_at_the_next_launch()
    {
        var t = OneTouchFrom(56, 2);
        LoseOneKilogram(t, 2);
        t.FinishWorkout();
        // Weight 55 is saved without a chosen type, which is the condition that reopens the panel
        // at launch.
        t.Relaunch();

        Assert.True(t.Shown("ExerManager.lastBodyPanel"));
        for (int group = 0; group < 5; group++)
        {
            Assert.True(t.Main.Exer.exerLockPanel[group].Active);
        }

        t.Press("ExerManager.ButtonSelectBody(2)");
        t.Press("ExerManager.ButtonConfirmBody");
        Assert.Equal(4, t.Main.Data.GetBodyState());
        Assert.False(t.Main.Exer.exerLockPanel[4].Active);
        Assert.True(t.Main.Exer.exerLockPanel[3].Active);
        Assert.False(t.Main.Exer.lastBodyBtn.Active);

        // A second launch shows that the choice was saved and is not asked for again.
        t.Relaunch();
        Assert.False(t.Shown("ExerManager.lastBodyPanel"));
        Assert.False(t.Main.Exer.exerLockPanel[4].Active);
    }

    [Fact]
    public void Two_kilograms_in_one_workout_still_bring_every_notice_they_earned()
    {
        var t = OneTouchFrom(86, 0);
        t.StartWorkout(0);
        // Set after the start, because starting a workout writes the level's own value here. At
        // this size each touch empties a whole gauge, so two touches go from 86 to 84 kg.
        t.Main.Exer.currentExerKcal = 1_000_000;
        t.Touch(2);
        Assert.Equal(84, t.Main.Data.GetWeight());

        t.FinishWorkout();
        // The first kilogram, 86 to 85, earns the body notice; the second, lost from 85, earns the
        // review prompt. Neither may push the other out.
        Assert.True(t.Shown("ExerManager.changeBodyPanel"));
        Assert.True(t.Shown("ExerManager.reviewPanel"));
    }

    [Fact]
    public void Reaching_forty_five_shows_the_ending_at_once_without_stopping_the_workout()
    {
        var t = OneTouchFrom(46, 3);
        LoseOneKilogram(t, 3);
        Assert.Equal(45, t.Main.Data.GetWeight());
        Assert.True(t.Shown("ExerManager.endingPanel"));
        // The ending opens over a workout that goes on, so its timer still has to run out and
        // clean up.
        Assert.True(t.Main.Exer.exerStart);

        t.FinishWorkout();
        Assert.False(t.Main.Exer.exerStart);
        Assert.True(t.Shown("ExerManager.endingPanel"));

        // The saved weight is still 45, so the ending returns until the player goes on to the new
        // challenge.
        t.Relaunch();
        Assert.True(t.Shown("ExerManager.endingPanel"));
    }

    [Fact]
    public void The_new_challenge_restarts_at_fifty_five_in_the_other_type_with_everything_kept()
    {
        var t = OneTouchFrom(46, 3, store =>
        {
            store.SetGold(123_456);
            store.SetInt("PlayerDumbbell", 7);
            store.SetInt("PlayerExerLevel0", 9);
            store.SetInt("PlayerAlbaLevel2", 4);
            store.SetInt("PlayerMealLevel3", 11);
        });
        LoseOneKilogram(t, 3);
        t.FinishWorkout();
        // Read after the workout has taken its price, since this is the amount that must survive
        // the restart.
        ulong health = t.Main.Data.GetHealth();

        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonEnding"));
        Assert.False(t.Shown("ExerManager.endingPanel"));
        Assert.True(t.Shown("ExerManager.endingNoticePanel"));
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonGoNewBody"));
        // The button saves the new challenge and quits; the new body is seen at the next launch.
        Assert.True(t.Host.GameQuit);
        // More than the 55 kg gauge holds. The next launch reads 10c/10c, which is 1,000,000,000,
        // so the surplus is cut and the gauge starts full.
        Assert.Equal(2_000_000_000, t.Store.GetInt("PlayerKcal"));

        t.Relaunch();
        var d = t.Main.Data;
        Assert.Equal(55, d.GetWeight());
        Assert.Equal(4, d.GetBodyState());
        Assert.Equal(1, t.Store.GetInt("PlayerSexyBody"));
        Assert.Equal(0, t.Store.GetInt("PlayerMuscleBody"));
        Assert.False(t.Shown("ExerManager.endingPanel"));
        Assert.False(t.Shown("ExerManager.lastBodyPanel"));
        Assert.Equal("10c/10c", t.GaugeText());
        Assert.False(t.Main.Exer.exerLockPanel[4].Active);
        Assert.True(t.Main.Exer.exerLockPanel[3].Active);

        Assert.Equal(123_456UL, d.GetGold());
        Assert.Equal(health, d.GetHealth());
        Assert.Equal(7, d.GetDumbbell());
        Assert.Equal(9, d.GetExerLevel(0));
        // Exercise 12 was not stored above. It went from level 1 to 2 through the workout that
        // reached the ending, and that gain is kept too.
        Assert.Equal(2, d.GetExerLevel(12));
        Assert.Equal(4, d.GetAlbaLevel(2));
        Assert.Equal(11, d.GetMealLevel(3));
    }
}
