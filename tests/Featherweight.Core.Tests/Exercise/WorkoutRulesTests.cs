using Featherweight.Exercise;

namespace Featherweight.Tests.Exercise;

/// <summary>Workouts run on the rules alone: no scene, no sliders, no managers.</summary>
public class WorkoutRulesTests
{
    // A sixteenth of a second adds up exactly, so every count below is exact.
    private const float Frame = 1f / 16;

    /// <summary>Plays the part of the exercise manager: touches burn while a workout runs, an empty gauge is a kilogram.</summary>
    private sealed class Player(WorkoutRules rules) : IWorkoutEvents
    {
        public int Kilograms { get; private set; }
        public int Touches { get; private set; }
        public List<(int Frame, string What)> Calls { get; } = [];
        public int FrameNumber { get; set; }

        public void Touch()
        {
            if (!rules.Running)
            {
                return;
            }
            rules.Burn();
            Touches++;
            if (rules.GaugeEmpty)
            {
                Kilograms++;
                rules.SetGauge(1000, 1000);
            }
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                FrameNumber++;
                rules.Step(Frame, this);
            }
        }

        void IWorkoutEvents.WorkoutEnded()
        {
            Calls.Add((FrameNumber, "workout ended"));
            rules.Running = false;
        }

        void IWorkoutEvents.TimerChanged()
        {
        }

        void IWorkoutEvents.AutoTouch() => Touch();

        void IWorkoutEvents.SkillChanged(int skill)
        {
        }

        void IWorkoutEvents.SkillEnded(int skill) => Calls.Add((FrameNumber, $"skill {skill} ended"));
    }

    private static (WorkoutRules Rules, Player Player) NewWorkout(int kcalPerTouch)
    {
        var rules = new WorkoutRules { KcalPerTouch = kcalPerTouch, Running = true };
        rules.SetGauge(1000, 1000);
        return (rules, new Player(rules));
    }

    [Fact]
    public void A_workout_of_touches_burns_the_gauge_loses_kilograms_and_ends_after_ten_seconds()
    {
        var (rules, player) = NewWorkout(350);
        for (int i = 0; i < 5; i++)
        {
            player.Touch();
        }
        // A kilogram at the third touch (the gauge cannot go below empty), then 2 x 350 of the next.
        Assert.Equal(1, player.Kilograms);
        Assert.Equal(1000f - 2 * 350, rules.Gauge.Value);

        player.Run(159);
        Assert.True(rules.Running);
        Assert.Equal(Frame, rules.Timer.Value);
        player.Run(1);
        Assert.False(rules.Running);
        Assert.Equal([(160, "workout ended")], player.Calls);
        // Full again for the next workout, and still while none runs.
        Assert.Equal(10f, rules.Timer.Value);
        player.Run(100);
        Assert.Equal(10f, rules.Timer.Value);
        player.Touch();
        Assert.Equal(5, player.Touches);
    }

    [Fact]
    public void The_three_skills_touch_by_themselves_double_the_burn_and_lengthen_the_workout_until_they_run_out()
    {
        var (rules, player) = NewWorkout(10);
        rules.StartSkill(WorkoutRules.AutoWorkout);
        rules.StartSkill(WorkoutRules.DoubleKcal);
        rules.StartSkill(WorkoutRules.LongWorkout);
        Assert.Equal(20f, rules.Timer.Value);

        // Twenty seconds of workout: an automatic touch every second frame, each burning twice 10;
        // the one due on the frame the workout ends comes after it and burns nothing.
        player.Run(320);
        Assert.Equal([(320, "workout ended")], player.Calls);
        Assert.Equal(159, player.Touches);
        Assert.Equal(3, player.Kilograms);
        Assert.Equal(1000f - (159 * 20 - 3000), rules.Gauge.Value);
        Assert.Equal(20f, rules.Timer.Value);

        // Another workout while the skills still run; the automatic skill ends at 30 s, the others at 60 s.
        rules.Running = true;
        player.Run(640);
        Assert.Equal(
            [(320, "workout ended"), (480, "skill 0 ended"), (640, "workout ended"), (960, "skill 1 ended"), (960, "skill 2 ended")],
            player.Calls);
        Assert.Equal(159 + 80, player.Touches);
        Assert.All(rules.Skills, s => Assert.False(s.Running));
        // Without the long workout a workout is ten seconds again, and a touch burns 10.
        Assert.Equal(10f, rules.Timer.Value);
        rules.Running = true;
        float before = rules.Gauge.Value;
        player.Touch();
        Assert.Equal(before - 10, rules.Gauge.Value);
    }

    [Fact]
    public void The_gauge_keeps_single_precision_so_a_small_touch_on_a_large_gauge_rounds_away()
    {
        var (rules, player) = NewWorkout(1);
        rules.SetGauge(12_000_000_000f, 12_000_000_000f);
        player.Touch();
        Assert.Equal(12_000_000_000f, rules.Gauge.Value);
        Assert.False(rules.GaugeEmpty);
    }
}
