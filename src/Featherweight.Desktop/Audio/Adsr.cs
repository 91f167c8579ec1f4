namespace Featherweight.Desktop.Audio;

/// <summary>Envelope shape in seconds; sustain is a level 0..1.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public EnvelopeGenerator Start(int gateSamples) => new(this, gateSamples);
}
