/*
 * Bends a sine carrier's phase with a second sine and shapes the result with the envelope. Render
 * keeps phases and index in locals, so one instance can serve several threads.
 */
namespace Featherweight.Desktop.Audio;

/// <summary>Two-operator FM: the modulation index fades faster than the note, so it strikes bright and rings mellow.</summary>
public sealed class FmBellInstrument : Instrument
{
    public double Ratio { get; init; } = 3.5;
    public double Index { get; init; } = 2;
    public double IndexDecay { get; init; } = 0.15;
    public Adsr Envelope { get; init; } = new(0.004, 1.2, 0, 0.3);

    public override double Tail => Envelope.Release;

    public override void Render(Span<float> output, double frequency, int gateSamples, uint seed)
    {
        var envelope = Envelope.Start(gateSamples);
        int count = Math.Min(output.Length, envelope.TotalSamples);
        double carrierStep = frequency / SoundClip.SampleRate;
        double modulatorStep = carrierStep * Ratio;
        // After IndexDecay seconds about 37 % of the index's distance to its floor is left.
        double indexCoefficient = Math.Exp(-1 / (IndexDecay * SoundClip.SampleRate));
        double index = Index;
        double carrier = 0;
        double modulator = 0;
        for (int i = 0; i < count; i++)
        {
            float mod = (float)index * MathF.Sin((float)(modulator * Math.Tau));
            output[i] = MathF.Sin((float)(carrier * Math.Tau) + mod) * envelope.Next();
            // The index settles at 15 % of its start, not at zero: 2 falls towards 0.3, which
            // keeps some overtones.
            index = index * indexCoefficient + 0.15 * Index * (1 - indexCoefficient);
            carrier += carrierStep;
            modulator += modulatorStep;
            if (carrier >= 1)
            {
                carrier -= 1;
            }
            // A high Ratio can step more than one cycle per sample, so whole cycles are dropped at
            // once.
            if (modulator >= 1)
            {
                modulator -= Math.Floor(modulator);
            }
        }
    }
}
