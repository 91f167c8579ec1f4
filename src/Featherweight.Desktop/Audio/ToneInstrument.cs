namespace Featherweight.Desktop.Audio;

/// <summary>One or two oscillators through an optional sweeping low-pass, with pitch glide and vibrato.</summary>
public sealed class ToneInstrument : Instrument
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public Waveform LayerWave { get; init; } = Waveform.Sine;
    public float LayerMix { get; init; }
    public double LayerRatio { get; init; } = 1;
    public double LayerDetuneCents { get; init; }
    public Adsr Envelope { get; init; } = new(0.005, 0.1, 0.7, 0.1);

    /// <summary>Low-pass cutoff at the note's start in Hz; 0 leaves the tone unfiltered.</summary>
    public double CutoffStart { get; init; }
    public double CutoffEnd { get; init; }
    public double CutoffTime { get; init; } = 0.1;
    public double Resonance { get; init; } = 0.707;

    /// <summary>The pitch starts at this multiple of the note and glides to it: kicks, thumps, blips.</summary>
    public double SweepRatio { get; init; } = 1;
    public double SweepTime { get; init; } = 0.02;
    public double VibratoCents { get; init; }
    public double VibratoRate { get; init; } = 5;
    public float Drive { get; init; }

    public override double Tail => Envelope.Release;

    public override void Render(Span<float> output, double frequency, int gateSamples, uint seed)
    {
        var envelope = Envelope.Start(gateSamples);
        int count = Math.Min(output.Length, envelope.TotalSamples);
        var main = new Oscillator(Wave);
        var layer = new Oscillator(LayerWave, 0.25);
        var vibrato = new Oscillator(Waveform.Sine);
        double layerFactor = LayerRatio * Math.Pow(2, LayerDetuneCents / 1200);
        double vibratoDepth = Math.Pow(2, VibratoCents / 1200) - 1;
        double vibratoIncrement = VibratoRate / SoundClip.SampleRate;
        double sweep = SweepRatio - 1;
        double sweepCoefficient = Math.Exp(-1 / (Math.Max(1e-4, SweepTime) * SoundClip.SampleRate));
        bool filtered = CutoffStart > 0;
        double cutoffEnd = CutoffEnd > 0 ? CutoffEnd : CutoffStart;
        var filter = new StateVariableFilter(FilterMode.LowPass, CutoffStart, Resonance);
        float driveNorm = Drive > 0 ? 1 / SoftClip(Drive) : 1;
        double vibratoFactor = 1;
        for (int i = 0; i < count; i++)
        {
            // Cutoff and vibrato move slowly: updating them every 32 samples costs nothing audible.
            if ((i & 31) == 0)
            {
                if (filtered)
                {
                    double t = i / (double)SoundClip.SampleRate;
                    filter.SetCutoff(cutoffEnd + (CutoffStart - cutoffEnd) * Math.Exp(-t / CutoffTime));
                }
                if (vibratoDepth != 0)
                {
                    vibratoFactor = 1 + vibratoDepth * vibrato.Next(vibratoIncrement * 32);
                }
            }
            double f = frequency * (1 + sweep) * vibratoFactor;
            sweep *= sweepCoefficient;
            double increment = f / SoundClip.SampleRate;
            float s = main.Next(increment);
            if (LayerMix > 0)
            {
                s = s * (1 - LayerMix) + LayerMix * layer.Next(increment * layerFactor);
            }
            if (filtered)
            {
                s = filter.Process(s);
            }
            if (Drive > 0)
            {
                s = SoftClip(Drive * s) * driveNorm;
            }
            output[i] = s * envelope.Next();
        }
    }

    // A rational tanh: the same warm saturation at a fraction of the cost.
    internal static float SoftClip(float x)
    {
        x = Math.Clamp(x, -3f, 3f);
        float x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
