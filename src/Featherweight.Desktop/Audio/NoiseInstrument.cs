namespace Featherweight.Desktop.Audio;

/// <summary>
/// Filtered seeded noise: hats, claps and crunches. The note's frequency is the filter's centre,
/// so one instrument can play bright and dull hits.
/// </summary>
public sealed class NoiseInstrument : Instrument
{
    public FilterMode Mode { get; init; } = FilterMode.BandPass;
    public double Q { get; init; } = 1;

    /// <summary>The cutoff glides from the note's frequency to this multiple of it.</summary>
    public double CutoffSweep { get; init; } = 1;
    public double SweepTime { get; init; } = 0.05;
    public Adsr Envelope { get; init; } = new(0.001, 0.08, 0, 0.02);

    /// <summary>Short bursts before the main hit, as a hand clap has.</summary>
    public int Bursts { get; init; } = 1;

    /// <summary>Saturation after the filter: flattens the noise's spikes, so a crunch is dense rather than spiky.</summary>
    public float Drive { get; init; }
    public double BurstSpacing { get; init; } = 0.01;

    public override double Tail => Envelope.Release + (Bursts - 1) * BurstSpacing;

    public override void Render(Span<float> output, double frequency, int gateSamples, uint seed)
    {
        int burstSamples = (int)(BurstSpacing * SoundClip.SampleRate);
        int leadIn = (Bursts - 1) * burstSamples;
        var envelope = Envelope.Start(gateSamples);
        int count = Math.Min(output.Length, leadIn + envelope.TotalSamples);
        var noise = new NoiseGenerator(seed);
        var filter = new StateVariableFilter(Mode, frequency, Q);
        double endCutoff = frequency * CutoffSweep;
        double burstCoefficient = Math.Exp(-1 / (0.3 * Math.Max(1, burstSamples)));
        double burstLevel = 0;
        float driveNorm = Drive > 0 ? 1 / ToneInstrument.SoftClip(Drive) : 1;
        for (int i = 0; i < count; i++)
        {
            if ((i & 31) == 0 && CutoffSweep != 1)
            {
                double t = i / (double)SoundClip.SampleRate;
                filter.SetCutoff(endCutoff + (frequency - endCutoff) * Math.Exp(-t / SweepTime));
            }
            float level;
            if (i < leadIn)
            {
                int local = i % burstSamples;
                burstLevel = local < 40 ? (local + 1) / 40.0 : burstLevel * burstCoefficient;
                level = (float)burstLevel;
            }
            else
            {
                level = envelope.Next();
            }
            float s = filter.Process(noise.Next());
            if (Drive > 0)
            {
                s = ToneInstrument.SoftClip(Drive * s) * driveNorm;
            }
            output[i] = s * level;
        }
    }
}
