/*
 * Filters one sample per call through two state values, ic1 and ic2, that carry over to the next,
 * so each signal needs its own instance, fed in order and not copied midway.
 */
using System.Runtime.CompilerServices;

namespace Featherweight.Desktop.Audio;

/// <summary>A trapezoidal state-variable filter: stable when its cutoff moves, which the sweeps rely on.</summary>
public struct StateVariableFilter
{
    private readonly FilterMode mode;
    private readonly double k;
    private double a1;
    private double a2;
    private double a3;
    private double ic1;
    private double ic2;

    public StateVariableFilter(FilterMode mode, double cutoff, double q)
    {
        this.mode = mode;
        // The floor on q caps the damping at 10 and avoids dividing by zero.
        k = 1 / Math.Max(0.1, q);
        a1 = a2 = a3 = 0;
        ic1 = ic2 = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        // The tangent below blows up at half the sample rate, so the cutoff stops at 19845 Hz; 0
        // becomes 10.
        double nyquistSafe = Math.Clamp(cutoff, 10, SoundClip.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * nyquistSafe / SoundClip.SampleRate);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        // Both states move only after v1 and v2 are taken from their old values.
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)(v1 * k),
            _ => (float)(input - k * v1 - v2),
        };
    }
}
