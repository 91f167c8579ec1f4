namespace Featherweight.Desktop.Audio;

/// <summary>One part of a song: an instrument, its level and the notes it plays over the chords.</summary>
public abstract class SongTrack
{
    protected SongTrack(Instrument instrument, float gain)
    {
        Instrument = instrument;
        Gain = gain;
    }

    public Instrument Instrument { get; }
    public float Gain { get; }

    /// <summary>Share of a note's written length that its gate stays open.</summary>
    public double Legato { get; init; } = 0.9;

    public abstract IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords);

    public virtual int GateSamples(StepNote note, int stepSamples) => (int)(note.Length * stepSamples * Legato);
}
