using System.Collections.Immutable;
using Featherweight.Earning;
using Featherweight.Platform;

namespace Featherweight.Exercise;

/// <summary>
/// The workout's rules as plain state, apart from any widget: the gauge of kilocalories left to the
/// next kilogram, the workout's countdown and the three timed skills. The exercise manager shows this
/// state on its sliders and acts on what <see cref="Step"/> reports; a test can run a workout with
/// this alone.
/// </summary>
public sealed class WorkoutRules
{
    public const int AutoWorkout = 0;
    public const int DoubleKcal = 1;
    public const int LongWorkout = 2;

    /// <summary>The kilocalories left to burn before the next kilogram.</summary>
    public Meter Gauge { get; } = new();

    /// <summary>The seconds left of the running workout.</summary>
    public Meter Timer { get; } = new(ExerTable.WorkoutSeconds);

    public ImmutableArray<TimedSkill> Skills { get; } =
        [new(ShopTable.AutoWorkout), new(ShopTable.DoubleKcal), new(ShopTable.LongWorkout)];

    /// <summary>A workout is running: touches burn the gauge and its countdown runs.</summary>
    public bool Running { get; set; }

    /// <summary>What one touch of the chosen exercise burns.</summary>
    public int KcalPerTouch { get; set; }

    /// <summary>The time gathered towards the next automatic touch.</summary>
    public float AutoTouchTime { get; set; }

    /// <summary>A workout's length: twice as long while the long-workout skill runs.</summary>
    public float WorkoutLength => Skills[LongWorkout].Running ? ExerTable.LongWorkoutSeconds : ExerTable.WorkoutSeconds;

    /// <summary>
    /// Burns one touch (twice with the double skill) in single precision, as the gauge shows it: a
    /// small touch on a large gauge can round away. Returns what the touch burnt.
    /// </summary>
    public int Burn()
    {
        int k = KcalPerTouch;
        if (Skills[DoubleKcal].Running)
        {
            k *= 2;
        }
        Gauge.Value = (float)(Gauge.Value - (float)k);
        return k;
    }

    /// <summary>The gauge is empty: a kilogram is lost.</summary>
    public bool GaugeEmpty => !(Gauge.Value > 0);

    /// <summary>The gauge for a new weight: its size, and full or what was saved.</summary>
    public void SetGauge(float max, float value)
    {
        Gauge.Max = max;
        Gauge.Value = value;
    }

    public void StartSkill(int skill)
    {
        Skills[skill].Start();
        if (skill == LongWorkout)
        {
            Timer.Restart(ExerTable.LongWorkoutSeconds);
        }
    }

    /// <summary>
    /// Moves the workout and the skills on by <paramref name="dt"/> s, calling back in the game's
    /// order: the workout's end, then for each skill in turn its automatic touch and its end. A
    /// touch made here sees the skills after it as they were before this step.
    /// </summary>
    public void Step(float dt, IWorkoutEvents events)
    {
        if (Running && Timer.Value > 0)
        {
            Timer.Value -= dt;
            if (Timer.Value <= 0)
            {
                events.WorkoutEnded();
                Timer.Value = WorkoutLength;
            }
            events.TimerChanged();
        }

        for (int i = 0; i < Skills.Length; i++)
        {
            if (!Skills[i].Tick(dt, out bool ended))
            {
                continue;
            }
            if (i == AutoWorkout)
            {
                // Whatever a long frame carries over 0.1 s is dropped: one automatic touch a frame at most.
                AutoTouchTime += dt;
                if (AutoTouchTime > ShopTable.AutoTapInterval)
                {
                    events.AutoTouch();
                    AutoTouchTime = 0;
                }
            }
            events.SkillChanged(i);
            if (ended)
            {
                if (i == LongWorkout)
                {
                    Timer.Restart(ExerTable.WorkoutSeconds);
                }
                events.SkillEnded(i);
            }
        }
    }
}

/// <summary>What a step of the workout tells the one who shows it, in the order it happens.</summary>
public interface IWorkoutEvents
{
    void WorkoutEnded();

    void TimerChanged();

    void AutoTouch();

    void SkillChanged(int skill);

    void SkillEnded(int skill);
}
