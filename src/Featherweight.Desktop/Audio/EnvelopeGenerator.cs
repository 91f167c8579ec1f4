using System.Runtime.CompilerServices;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// Runs an <see cref="Adsr"/> sample by sample with multiplies only: a linear attack, an exponential
/// decay towards the sustain level, and a release that reaches exactly zero with zero slope.
/// </summary>
public struct EnvelopeGenerator
{
    private readonly int attackSamples;
    private readonly int gateSamples;
    private readonly int releaseSamples;
    private readonly double sustain;
    private readonly double decayCoefficient;
    private int position;
    private double level;
    private double releaseStart;

    public EnvelopeGenerator(Adsr shape, int gateSamples)
    {
        attackSamples = Math.Max(1, (int)(shape.Attack * SoundClip.SampleRate));
        releaseSamples = Math.Max(1, (int)(shape.Release * SoundClip.SampleRate));
        this.gateSamples = Math.Max(0, gateSamples);
        sustain = shape.Sustain;
        // About -40 dB of the way to the sustain level after the decay time.
        decayCoefficient = shape.Decay <= 0 ? 0 : Math.Exp(-4.6 / (shape.Decay * SoundClip.SampleRate));
        position = 0;
        level = 0;
        releaseStart = 0;
    }

    public readonly int TotalSamples => gateSamples + releaseSamples;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int n = position++;
        if (n < gateSamples)
        {
            if (n < attackSamples)
            {
                level = (n + 1) / (double)attackSamples;
            }
            else
            {
                level = sustain + (level - sustain) * decayCoefficient;
            }
            releaseStart = level;
            return (float)level;
        }
        int r = n - gateSamples;
        if (r >= releaseSamples)
        {
            return 0;
        }
        double x = 1 - (r + 1) / (double)releaseSamples;
        return (float)(releaseStart * x * x);
    }
}
