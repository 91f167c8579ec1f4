namespace Featherweight.Desktop.Audio;

/// <summary>Chord tones by number (0 the root above the floor, rising through the chord and its octaves), one row for every bar.</summary>
public sealed class ArpeggioTrack : SongTrack
{
    private readonly string pattern;
    private readonly int floor;

    public ArpeggioTrack(Instrument instrument, float gain, string pattern, int floor)
        : base(instrument, gain)
    {
        this.pattern = pattern;
        this.floor = floor;
    }

    public override IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords) =>
        PatternParser.Notes(PatternParser.Repeat(pattern, chords.Count), (token, bar) =>
            int.TryParse(token, out int index) ? (Pitch.Frequency(chords[bar].Tone(index, floor)), index == 0 ? 1f : 0.8f) : null);
}
