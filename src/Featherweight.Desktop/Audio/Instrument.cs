namespace Featherweight.Desktop.Audio;

/// <summary>Turns one note into samples. Instruments hold no state, so songs can render on several threads at once.</summary>
public abstract class Instrument
{
    /// <summary>Seconds the note may still sound after its gate closes.</summary>
    public abstract double Tail { get; }

    public int LengthFor(int gateSamples) => gateSamples + (int)Math.Ceiling(Tail * SoundClip.SampleRate) + 1;

    /// <summary>Writes the note into <paramref name="output"/>, which is <see cref="LengthFor"/> samples long.</summary>
    public abstract void Render(Span<float> output, double frequency, int gateSamples, uint seed);
}
