/*
 * Each call to Next reads the waveform at the current phase, then moves the phase on, so pitch may
 * change between samples without a jump. The phase is the only state that changes, and a copied
 * struct runs on separately.
 */
using System.Runtime.CompilerServices;

namespace Featherweight.Desktop.Audio;

/// <summary>A phase-accumulating oscillator; square and saw are band-limited with PolyBLEP so high notes do not alias.</summary>
public struct Oscillator
{
    private readonly Waveform waveform;
    private double phase;

    public Oscillator(Waveform waveform, double startPhase = 0)
    {
        this.waveform = waveform;
        // Wraps any start into 0..1, negatives too: -0.25 becomes 0.75.
        phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>Next sample for a frequency given in cycles per sample (hertz / sample rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double increment)
    {
        float value = waveform switch
        {
            Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
            Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
            Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + PolyBlep(phase, increment) - PolyBlep(Wrap(phase + 0.5), increment)),
            _ => (float)(2 * phase - 1 - PolyBlep(phase, increment)),
        };
        phase += increment;
        if (phase >= 1)
        {
            // Floor, not minus 1, because an increment above 1 can pass several cycles: 3.2
            // becomes 0.2.
            phase -= Math.Floor(phase);
        }
        return value;
    }

    private static double Wrap(double p) => p >= 1 ? p - 1 : p;

    /// <summary>
    /// Correction within one sample of a step at phase 0: -1 rising to 0 after it, 0 rising to 1
    /// before it. A square's two sides thus meet at 0.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
