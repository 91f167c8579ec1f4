/*
 * Runs workouts from start to end on a simulated clock: the screen changes, the touches and the
 * gauge, the timer, the three workout skills, the floating texts and what is saved. A test stores
 * a player, starts a workout, touches or waits, then reads the gauge and the store. A workout
 * lasts 10 seconds, or 20 with the double-time skill, and touches burn only while it runs. Waits
 * are chosen just short of and just past a limit, so a change to a duration shows up as a failure
 * on one side.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Exercise;

public class ExerWorkoutTests
{
    /// <summary>
    /// Ten health is the price of exercise 0 at level 1, so by default a runner can pay for one
    /// workout.
    /// </summary>
    private static TestGame Runner(ulong health = 10) => Player(2, store => store.SetHealth(health));

    [Fact]
    public void A_new_player_with_ten_health_starts_running()
    {
        var t = Player();
        t.ShowTab(2);
        Assert.False(t.Enabled("ExerManager.exerBtns[0]"));
        Assert.False(t.Shown("ExerManager.newImage"));
        Assert.Equal("1000/1000", t.GaugeText());

        // Setting the health refreshes the button and the badge at once, with no need to open the
        // tab again.
        t.Main.Data.SetHealth(10);
        Assert.True(t.Enabled("ExerManager.exerBtns[0]"));
        Assert.True(t.Shown("ExerManager.newImage"));

        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonGetExer(0)"));
        Assert.Equal(0UL, t.Main.Data.GetHealth());
        Assert.Equal(2, t.Store.GetInt("PlayerExerLevel0"));
        Assert.True(t.Shown("ExerManager.exerSprites"));
        Assert.True(t.Shown("ExerManager.exerTimeSlider"));
        // The workout takes over the screen: the stage is hidden, its touches stop counting, and
        // the buttons that would lead away are disabled until the end.
        Assert.False(t.Shown("MainScene.stage"));
        Assert.False(t.Main.Alba.touchStart);
        Assert.StartsWith("exerSound", t.Audio.Music.MusicClip);
        Assert.Contains(t.Audio.Plays, p => p.Source == "exer" && p.Clip == "exerGo" && p.Volume == 3f);
        for (int n = 0; n < 20; n++)
        {
            Assert.False(t.Enabled($"ExerManager.exerBtns[{n}]"));
        }
        Assert.False(t.Enabled("UIManager.ButtonContents(0)"));
        Assert.False(t.Enabled("UIManager.ButtonFriend"));
        Assert.False(t.Enabled("UIManager.ButtonFriendCancel"));

        var character = Assert.Single(t.Get<Element>("ExerManager.exerSprites").Children.OfType<Animator>());
        Assert.Equal("exer.ExerCharacter1_1", character.ArtKey);
        // Only the parameter of the chosen exercise is set. Exercises can share a character, so a
        // second one left on would mix two motions.
        Assert.Equal(1f, character.GetFloat("Running"));
        Assert.Equal(0f, character.GetFloat("DumbellCurl"));
    }

    [Fact]
    public void Every_workout_shows_the_gym_from_a_random_place_that_still_fills_the_scene()
    {
        // Each start raises the level and with it the price, so five workouts in a row need far
        // more than 50 health.
        var t = Runner(1000);
        var gym = t.Get<Element>("ExerManager.exerBackGround");
        var scene = t.Get<Element>("ExerManager.exerSprites");
        var places = new HashSet<float>();
        for (int i = 0; i < 5; i++)
        {
            t.StartWorkout(0);
            places.Add(gym.Rect.X);
            // The gym is centred and then shifted by up to 512 to either side.
            Assert.InRange(gym.Rect.X, (scene.Rect.W - gym.Rect.W) / 2 - 512, (scene.Rect.W - gym.Rect.W) / 2 + 512);
            // Both edges must still reach the scene's edges, or a bare strip would show.
            Assert.True(gym.Rect.X <= 0 && gym.Rect.X + gym.Rect.W >= scene.Rect.W);
            t.FinishWorkout();
        }
        // The place is random, so a single pair may repeat; the test asks only that the five are
        // not all the same.
        Assert.True(places.Count > 1);
    }

    [Fact]
    public void A_hundred_touches_of_running_lose_exactly_the_first_kilogram()
    {
        var t = Runner();
        t.StartWorkout(0);
        // 99 touches of 10 burn 990 of the 1000 and leave 10, so the kilogram must not go yet. The
        // next touch empties the gauge, which refills at 2000 for 98 kg.
        t.Touch(99);
        Assert.Equal(99, t.Main.Data.GetWeight());
        Assert.Equal("10/1000", t.GaugeText());

        t.Touch();
        Assert.Equal(98, t.Main.Data.GetWeight());
        Assert.Equal(98, t.Store.GetInt("PlayerWeight"));
        Assert.Equal(2000f, t.Gauge().MaxValue);
        Assert.Equal(2000f, t.Gauge().Value);
        Assert.Equal("2000/2000", t.GaugeText());
    }

    [Fact]
    public void A_touch_larger_than_the_gauge_loses_one_kilogram_and_carries_nothing_over()
    {
        // Kickback at its top level burns 2,000 a touch: twice the kilogram at 99 kg and all of the one at 98.
        var t = Player(2, store =>
        {
            store.SetHealth(45_000);
            store.SetInt("PlayerExerLevel3", 15);
        });
        t.StartWorkout(3);
        // 2000 burnt against a gauge of 1000 leaves 1000 over. The surplus is dropped: the new
        // gauge stands at 2000, not 1000, and the weight falls by one.
        t.Touch();
        Assert.Equal(98, t.Main.Data.GetWeight());
        Assert.Equal(2000f, t.Gauge().Value);
        Assert.Equal("2000/2000", t.GaugeText());
    }

    [Fact]
    public void Each_touch_floats_its_kilocalories_for_a_moment()
    {
        var t = Runner();
        t.StartWorkout(0);
        t.Touch();
        var floating = (Label)Assert.Single(t.Get<Element>("ExerManager.kcalPanel").Children);
        Assert.Equal("-10", floating.Text);
        Assert.Equal(1, t.SfxPlays("buttonExerTouchSound"));
        // The label removes itself from the panel; otherwise labels would pile up with each touch.
        t.Wait(0.35);
        Assert.Empty(t.Get<Element>("ExerManager.kcalPanel").Children);
    }

    [Fact]
    public void A_touch_speeds_the_motion_up_for_three_hundredths_of_a_second()
    {
        var t = Runner();
        t.StartWorkout(0);
        var character = t.Get<Element>("ExerManager.exerSprites").Children.OfType<Animator>().Single();
        t.Touch();
        Assert.Equal(t.Main.Exer.playExerSpeed, character.GetFloat("Running"));
        // Just past the three hundredths of a second, so the motion is back at its normal speed of
        // 1.
        t.Wait(0.05);
        Assert.Equal(1f, character.GetFloat("Running"));
    }

    [Fact]
    public void The_workout_ends_after_ten_seconds_and_gives_the_main_screen_back()
    {
        var t = Runner();
        t.StartWorkout(0);
        t.Touch(30);
        t.Wait(9.9);
        Assert.True(t.Shown("ExerManager.exerSprites"));

        t.Wait(0.2);
        Assert.False(t.Shown("ExerManager.exerSprites"));
        Assert.False(t.Main.Exer.exerStart);
        Assert.Equal(PressResult.Hidden, t.Press("ExerManager.TouchExer"));
        // Called past the hidden screen to show that the method itself ignores touches after the
        // end: the 30 counted touches burnt 300 and the gauge stays at 700.
        t.Main.Exer.TouchExer();
        Assert.Equal(700f, t.Gauge().Value);

        // The main screen returns a moment after the workout ends, so the checks on it need this
        // extra wait.
        t.Wait(0.1);
        Assert.True(t.Shown("MainScene.stage"));
        Assert.True(t.Main.Alba.touchStart);
        Assert.True(t.Enabled("UIManager.ButtonContents(0)"));
        Assert.True(t.Enabled("UIManager.ButtonFriendCancel"));
        Assert.StartsWith("mainSound", t.Audio.Music.MusicClip);
        Assert.Empty(t.Get<Element>("ExerManager.exerSprites").Children.OfType<Animator>());
        Assert.Equal(700, t.Store.GetInt("PlayerKcal"));
        // The timer is full again, ready for the next start.
        Assert.Equal(10f, t.Get<Slider>("ExerManager.exerTimeSlider").Value);
    }

    /// <summary>
    /// The first row burns 50 * 10 of 1000 and saves 500. In the second, one touch loses the
    /// kilogram at 47 and refills the gauge to 12,000,000,000, which does not fit a signed 32-bit
    /// number, so the largest such number is saved.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 1000, 50, 500)]
    [InlineData(47, 3, 1, 1, int.MaxValue)]
    public void The_gauge_is_saved_as_a_whole_signed_count_when_the_workout_ends(int weight, int bodyState, int kcal, int touches, int saved)
    {
        var t = Player(2, store =>
        {
            store.SetBody(weight, bodyState);
            store.SetInt("PlayerKcal", kcal);
            store.SetHealth(1_000_000);
        });
        t.StartWorkout(bodyState * 4);
        t.Touch(touches);
        t.FinishWorkout();
        Assert.Equal(saved, t.Store.GetInt("PlayerKcal"));
    }

    [Fact]
    public void Above_the_largest_saved_count_the_next_launch_resumes_from_it()
    {
        var t = Player(2, store =>
        {
            store.SetBody(46, 3);
            store.SetInt("PlayerKcal", int.MaxValue);
        });
        // A float cannot hold 2,147,483,647 exactly and rounds it to 2,147,483,648. The text shows
        // that rounded value: 21c is 2,100,000,000, 4748b is 47,480,000, and 3648 is the rest.
        Assert.Equal(2147483648f, t.Gauge().Value);
        Assert.Equal("21c4748b3648/120c", t.GaugeText());
    }

    [Fact]
    public void From_fifty_one_kilograms_down_the_gauge_text_shows_counts_beyond_the_signed_range()
    {
        var t = Player(2, store =>
        {
            store.SetBody(47, 3);
            store.SetInt("PlayerKcal", 1);
            store.SetHealth(1_000_000);
        });
        // 82c is 8,200,000,000, already beyond a signed 32-bit number, so the text must come from
        // a wider type.
        Assert.Equal("1/82c", t.GaugeText());
        t.StartWorkout(12);
        t.Touch();
        Assert.Equal(46, t.Main.Data.GetWeight());
        Assert.Equal(12_000_000_000f, t.Gauge().Value);
        Assert.Equal("120c/120c", t.GaugeText());
    }

    [Fact]
    public void Double_time_bought_mid_workout_resets_it_to_twenty_seconds()
    {
        var t = Runner();
        t.StartWorkout(0);
        // These three seconds are not deducted: the purchase starts the timer over at 20 instead
        // of adding 10 to what is left.
        t.Wait(3);
        t.Main.Exer.AddExerSkill(2);
        var timer = t.Get<Slider>("ExerManager.exerTimeSlider");
        Assert.Equal(20f, timer.MaxValue);
        Assert.Equal(20f, timer.Value);
        Assert.True(t.Shown("ExerManager.exerSkillImg_2"));

        // Together the two waits reach 20.2 seconds after the purchase, one on each side of the
        // limit.
        t.Wait(19.8);
        Assert.True(t.Main.Exer.exerStart);
        t.Wait(0.4);
        Assert.False(t.Main.Exer.exerStart);
        // The skill outlasts this workout, so the timer resets to 20 rather than 10.
        Assert.Equal(20f, timer.Value);
    }

    [Fact]
    public void Double_time_ending_mid_workout_cuts_it_back_to_ten_seconds()
    {
        var t = Runner(100);
        t.Main.Exer.AddExerSkill(2);
        // The skill lasts a minute, so 5 seconds of it are left when the workout starts with a
        // full 20.
        t.Wait(55);
        t.StartWorkout(0);
        Assert.Equal(20f, t.Get<Slider>("ExerManager.exerTimeSlider").Value);

        // The skill has just run out. The timer starts again from 10 instead of keeping the 15 or
        // so seconds that were left, which is why its value is just under 10.
        t.Wait(5.1);
        Assert.False(t.Main.Exer.exerSkill_2);
        Assert.False(t.Shown("ExerManager.exerSkillImg_2"));
        var timer = t.Get<Slider>("ExerManager.exerTimeSlider");
        Assert.Equal(10f, timer.MaxValue);
        Assert.InRange(timer.Value, 9.8f, 10f);

        // The new 10 seconds count from the end of the skill: about 9.9 have passed here, and
        // about 10.3 after the next wait.
        t.Wait(9.8);
        Assert.True(t.Main.Exer.exerStart);
        t.Wait(0.4);
        Assert.False(t.Main.Exer.exerStart);
    }

    [Fact]
    public void Automatic_touches_burn_only_during_a_workout()
    {
        var t = Runner();
        t.Main.Exer.AddExerSkill(0);
        // The skill is already running, but without a workout its touches must leave the gauge
        // alone.
        t.Wait(5);
        Assert.Equal(1000f, t.Gauge().Value);

        t.StartWorkout(0);
        t.Wait(5);
        float burnt = 1000f - t.Gauge().Value;
        // One touch for every tenth of a second (a little over, as frames fall).
        Assert.InRange(burnt, 400f, 500f);
        // Every touch burns 10, so a remainder would mean that part of a touch was counted.
        Assert.Equal(0, burnt % 10f);
    }

    [Fact]
    public void Double_kilocalories_burn_twice_a_touch_and_float_the_doubled_amount()
    {
        var t = Runner();
        t.Main.Exer.AddExerSkill(1);
        t.StartWorkout(0);
        t.Touch();
        Assert.Equal(980f, t.Gauge().Value);
        Assert.Equal("-20", ((Label)t.Get<Element>("ExerManager.kcalPanel").Children.Single()).Text);
        // Past the minute the skill lasts, counted from AddExerSkill and not from the workout.
        t.Wait(60.5);
        Assert.False(t.Main.Exer.exerSkill_1);
    }

    [Fact]
    public void The_tutorial_text_shows_on_the_first_workout_only()
    {
        // Enough for the second start as well, which costs 15 after the first one raised the
        // level.
        var t = Runner(100);
        var canvas = t.Get<Element>("AlbaManager.mainCanvas");
        t.StartWorkout(0);
        Assert.Single(canvas.Children, c => c.Name == "ExerTutoText_en");
        t.Wait(3.6);
        Assert.DoesNotContain(canvas.Children, c => c.Name == "ExerTutoText_en");
        // The stored flag keeps the text away from the second workout.
        Assert.Equal(1, t.Store.GetInt("PlayerTutoText"));

        t.FinishWorkout();
        t.StartWorkout(0);
        Assert.DoesNotContain(canvas.Children, c => c.Name == "ExerTutoText_en");
    }

    [Fact]
    public void Each_lost_kilogram_shows_the_weight_loss_text_in_the_players_language()
    {
        var t = Player(3, store => store.SetHealth(10));
        t.StartWorkout(0);
        // 100 touches of 10 lose exactly one kilogram, so one text and one sound are expected.
        t.Touch(100);
        var canvas = t.Get<Element>("AlbaManager.mainCanvas");
        Assert.Single(canvas.Children, c => c.Name == "LossWeightText_jp");
        Assert.Equal(1, t.SfxPlays("buttonChangeSound"));
        t.Wait(1.6);
        Assert.DoesNotContain(canvas.Children, c => c.Name == "LossWeightText_jp");
    }

    [Fact]
    public void Quitting_mid_workout_keeps_what_was_burnt()
    {
        var t = Runner();
        t.StartWorkout(0);
        t.Touch(50);
        // The workout is not finished first, so the 500 burnt must reach the store without the
        // save made at its end.
        t.Relaunch();
        Assert.Equal("500/1000", t.GaugeText());
    }
}
