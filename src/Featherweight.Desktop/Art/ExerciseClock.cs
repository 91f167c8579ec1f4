using System.Runtime.CompilerServices;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// How far one character is through its exercise loop. The phase moves by speed × elapsed time on every
/// draw, so a change of speed (a touch) changes how fast the pose moves, never where it is.
/// Kept beside the animator, so a removed character takes its clock with it.
/// </summary>
internal sealed class ExerciseClock
{
    // A clock that jumps (a pause, a rebuilt scene) continues from where the pose was.
    private const float MaxStep = 0.25f;

    private static readonly ConditionalWeakTable<Animator, ExerciseClock> Clocks = new();

    private float lastTime = float.NaN;

    /// <summary>Where in the loop the pose is, 0 to 1.</summary>
    public float Phase { get; private set; }

    public int Exercise { get; private set; } = -1;

    /// <summary>0 to 1: rises while she is driven faster than her own pace, fades when she slows.</summary>
    public float Intensity { get; private set; }

    /// <summary>Seconds since the last touch drove her faster (infinity before the first).</summary>
    public float SinceTap { get; private set; } = float.PositiveInfinity;

    private bool driven;

    public static ExerciseClock Of(Animator animator) => Clocks.GetValue(animator, static _ => new ExerciseClock());

    public float Advance(float time, int exercise, float speed, float period)
    {
        if (exercise != Exercise)
        {
            Exercise = exercise;
            Phase = 0;
            Intensity = 0;
            lastTime = time;
        }
        float dt = float.IsNaN(lastTime) ? 0 : time - lastTime;
        lastTime = time;
        if (dt < 0 || dt > MaxStep)
        {
            dt = 0;
        }
        Phase += MathF.Max(0, speed) * dt / period;
        Phase -= MathF.Floor(Phase);
        Intensity = speed > 1.01f ? MathF.Min(1, Intensity + dt * 12) : MathF.Max(0, Intensity - dt);
        // Each touch raises the speed for a moment: its rising edge is the tap.
        bool now = speed > 1.01f;
        SinceTap = now && !driven ? 0 : SinceTap + dt;
        driven = now;
        return Phase;
    }
}
