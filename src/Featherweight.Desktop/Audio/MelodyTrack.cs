namespace Featherweight.Desktop.Audio;

/// <summary>A written tune: note names such as "E5", one row per bar.</summary>
public sealed class MelodyTrack : SongTrack
{
    private readonly string[] rows;

    public MelodyTrack(Instrument instrument, float gain, string[] rows)
        : base(instrument, gain)
    {
        this.rows = rows;
    }

    /// <summary>Semitones the tune is played above how it is written: 12 doubles it an octave up.</summary>
    public int Transpose { get; init; }

    public override IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords)
    {
        if (rows.Length != chords.Count)
        {
            throw new FormatException($"The tune has {rows.Length} bars, the chords {chords.Count}");
        }
        return PatternParser.Notes(rows, (token, _) => (Pitch.Frequency(Pitch.Parse(token) + Transpose), 1f));
    }
}
