using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Exercise;

/// <summary>Where the workout puts its gauge and its floating kilocalories, and that they leave with it.</summary>
public class WorkoutFramingTests
{
    [Fact]
    public void The_gauge_sits_under_the_timer_while_she_works_out_and_its_texts_go_with_the_gym()
    {
        var t = WorkoutPlayers.Player(2, store => store.SetHealth(100));
        var gauge = t.Get<Element>("ExerciseSceneLayout.kcalGauge");
        var home = gauge.Rect;
        var panel = t.Get<Element>("ExerManager.kcalPanel");

        t.StartWorkout(0);
        t.Frame();
        var timer = t.Get<Slider>("ExerManager.exerTimeSlider");
        float timerBottom = MainSceneTop(timer) + timer.Rect.H;
        Assert.InRange(gauge.Rect.Y - timerBottom, 0, 40);
        Assert.Equal(timer.Rect.X, gauge.Rect.X);
        Assert.Equal(timer.Rect.W, gauge.Rect.W);
        // The bar and its count fit inside the narrower pill.
        foreach (var part in gauge.Children)
        {
            Assert.True(part.Rect.X + part.Rect.W <= gauge.Rect.W, part.Name);
        }

        t.Touch();
        Assert.True(t.Shown("ExerManager.kcalPanel"));
        t.Wait(9.8);
        t.Touch();
        t.Wait(0.25);
        // The last touch's text is still alive in the rules, but no longer shown over the room.
        Assert.False(t.Shown("ExerManager.exerSprites"));
        Assert.NotEmpty(panel.Children);
        Assert.False(panel.ShownInHierarchy);
        t.Wait(0.5);
        Assert.Equal(home, gauge.Rect);
    }

    [Fact]
    public void The_skill_markers_stand_on_the_gym_floor_below_her_while_she_works_out_and_go_back_after()
    {
        var t = WorkoutPlayers.Player(2, store => store.SetHealth(100));
        string[] names = { "ExerManager.exerSkillImg_0", "ExerManager.exerSkillImg_1", "ExerManager.exerSkillImg_2" };
        var chips = names.Select(n => t.Get<Element>(n)).ToArray();
        var home = chips.Select(c => c.Rect).ToArray();

        t.StartWorkout(0);
        t.Frame();
        // Below her picture's box (the wall, its clock and the bars are all above it), on the screen, side by side.
        var figure = t.Get<Element>("ExerManager.exerSprites").Children.OfType<Animator>().Single();
        float figureBottom = MainSceneTop(figure) + figure.Rect.H;
        for (int i = 0; i < chips.Length; i++)
        {
            var r = chips[i].Rect;
            Assert.True(r.Y >= figureBottom, $"{names[i]} at {r.Y} is over her (down to {figureBottom})");
            Assert.InRange(r.Y + r.H, 0, Scene.Height);
            Assert.InRange(r.X, 0, Scene.Width - r.W);
            if (i > 0)
            {
                Assert.True(r.X >= chips[i - 1].Rect.X + chips[i - 1].Rect.W, $"{names[i]} overlaps {names[i - 1]}");
            }
        }

        t.Wait(11);
        Assert.False(t.Shown("ExerManager.exerSprites"));
        Assert.Equal(home, chips.Select(c => c.Rect).ToArray());
    }

    private static float MainSceneTop(Element e)
    {
        float y = 0;
        for (var p = e; p != null; p = p.Parent)
        {
            y += p.Rect.Y;
        }
        return y;
    }
}
