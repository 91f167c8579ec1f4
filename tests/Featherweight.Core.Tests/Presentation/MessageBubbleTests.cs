/*
 * Checks when the speech bubble appears, how long it stays and what it says, by running a TestGame
 * in simulated time. The schedule is a first firing 5 seconds after the scene loads and then one
 * every Interval, which is drawn once per load. Watch records whole appearances frame by frame;
 * the other tests wait to just before or just after a firing and look at the bubble then.
 * Workouts, a language change and a relaunch are each set against that schedule.
 */
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Presentation;

public class MessageBubbleTests
{
    /// <summary>
    /// One frame at 60 per second, which is also the finest step at which Watch can time a change.
    /// </summary>
    private const double Frame = 1.0 / 60;

    private static bool Showing(TestGame t) => t.Main.Message.messageBubble.Active;

    /// <summary>Runs the game and notes when the bubble came up and went away, in seconds of play.</summary>
    private static List<(double Up, double Down)> Watch(TestGame t, double seconds)
    {
        var spells = new List<(double, double)>();
        // Only completed appearances are listed. A bubble still up at the end is left out, and one
        // already up at the start would be listed with -1 as its start.
        double up = -1;
        bool was = Showing(t);
        // Counts whole frames instead of adding up seconds, so rounding errors do not build up: 12
        // seconds are 720 frames.
        for (int i = 1; i <= Math.Round(seconds / Frame); i++)
        {
            t.Frame();
            bool now = Showing(t);
            if (now && !was)
            {
                up = t.Game.PlayTime;
            }
            else if (!now && was)
            {
                spells.Add((up, t.Game.PlayTime));
            }
            was = now;
        }
        return spells;
    }

    [Fact]
    public void The_first_bubble_comes_after_five_seconds_and_then_one_every_interval_drawn_at_the_start()
    {
        var t = TestGame.English();
        float interval = t.Main.Message.Interval;
        Assert.InRange(interval, 20f, 30f);

        // Long enough for the fourth bubble, which starts at 5 + 3 intervals and lasts 10 seconds
        // at most, yet too short for a fifth. With an interval of 20 this is 76 seconds: bubbles
        // start at 5, 25, 45 and 65, and the next would come at 85.
        var spells = Watch(t, 5 + 3 * interval + 11);

        Assert.Equal(4, spells.Count);
        for (int i = 0; i < spells.Count; i++)
        {
            // Allows slightly more than one frame, since a firing is only seen at the frame that
            // follows it.
            Assert.Equal(5 + i * interval, spells[i].Up, Frame * 1.01);
            Assert.InRange(spells[i].Down - spells[i].Up, 5 - Frame, 10 + Frame);
        }
        Assert.True(spells.Select(s => Math.Round(s.Down - s.Up, 2)).Distinct().Count() > 1, "each bubble draws its own showing time");
    }

    [Theory]
    [InlineData(1, 0.35f)]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.25f)]
    public void Each_bubble_says_a_random_line_of_the_language_at_its_size(int language, float size)
    {
        var t = PlayerSaves.Returning(language);
        var lines = language switch { 1 => MessageLines.Korean, 2 => MessageLines.English, _ => MessageLines.Japanese };
        var said = new HashSet<string>();

        // Stops 0.1 seconds after the first firing. Waiting one Interval per round keeps that
        // offset, so each look falls within the 5 seconds that a bubble lasts at least.
        t.Wait(5.1);
        for (int i = 0; i < 6; i++)
        {
            Assert.True(t.Shown("MessageManager.messageBubble"));
            Assert.Contains(t.Text("MessageManager.bubbleMessage"), lines);
            Assert.Equal(size, t.Get<WorldText>("MessageManager.bubbleMessage").CharacterSize);
            said.Add(t.Text("MessageManager.bubbleMessage"));
            t.Wait(t.Main.Message.Interval);
        }
        Assert.True(said.Count > 1);
    }

    [Fact]
    public void No_bubble_shows_during_a_workout_and_the_first_firing_after_it_shows_one()
    {
        var t = Player(2, store => store.SetHealth(1000));
        float interval = t.Main.Message.Interval;
        t.Wait(4);
        Assert.Equal(PressResult.Clicked, t.StartWorkout(0));

        var spells = Watch(t, 12);
        // Watch leaves out a bubble that is still up, so the next assert is needed to rule that
        // out as well.
        Assert.Empty(spells);
        Assert.False(Showing(t));
        Assert.True(t.Main.Alba.touchStart);

        // The firing at 5 s fell inside the workout; the next one, at 5 s plus the interval, speaks.
        t.Wait(5 + interval - 16 - 0.1);
        // So far 4 + 12 = 16 seconds have been played. With an interval of 20 the wait above ends
        // at 24.9, and the 0.2 below crosses the firing at 25.
        Assert.False(Showing(t));
        t.Wait(0.2);
        Assert.True(t.Shown("MessageManager.messageBubble"));
    }

    [Fact]
    public void A_bubble_showing_when_a_workout_starts_is_hidden_at_once()
    {
        var t = Player(2, store => store.SetHealth(1000));
        t.Wait(5.1);
        Assert.True(Showing(t));

        Assert.Equal(PressResult.Clicked, t.StartWorkout(0));
        Assert.False(Showing(t));
        // This ends about 14 seconds into play, before the second firing, which is due at 25
        // seconds at the earliest.
        Assert.Empty(Watch(t, 9));
    }

    [Fact]
    public void A_language_chosen_while_a_bubble_shows_applies_from_the_next_bubble()
    {
        var t = new TestGame();
        Assert.Equal(0, t.Main.Data.languageNum);
        var text = t.Get<WorldText>("MessageManager.bubbleMessage");
        float sceneSize = text.CharacterSize;

        t.Wait(5.1);
        // No language yet: the bubble still comes up, its text and size as the scene made them.
        Assert.True(Showing(t));
        Assert.Equal("", text.Text);
        Assert.Equal(sceneSize, text.CharacterSize);

        // The load count shows that choosing a language does not reload the scene, so the bubble,
        // its schedule and the text element held above all stay in use.
        int loads = t.Game.SceneLoads;
        Assert.Equal(PressResult.Clicked, t.Press("DataManager.ButtonSelectLan(3)"));
        Assert.Equal(loads, t.Game.SceneLoads);
        Assert.True(Showing(t));
        Assert.Equal("", text.Text);

        t.Wait(t.Main.Message.Interval);
        Assert.True(Showing(t));
        Assert.Contains(text.Text, MessageLines.Japanese);
        Assert.Equal(0.25f, text.CharacterSize);
    }

    [Fact]
    public void Every_scene_load_starts_a_new_schedule()
    {
        var t = TestGame.English();
        t.Wait(5.1);
        Assert.True(Showing(t));

        t.Relaunch();
        Assert.False(Showing(t));
        // The time counts from the relaunch: nothing at 4.9 seconds and a bubble at 5.1. Had the
        // old schedule gone on, the next bubble would be due at least 20 seconds after the first.
        t.Wait(4.9);
        Assert.False(Showing(t));
        t.Wait(0.2);
        Assert.True(Showing(t));
    }
}
