/*
 * Repeats the one-bar pattern over the chord list and turns each token into a pitch and gain, read
 * from the chord of the bar it falls in.
 */
namespace Featherweight.Desktop.Audio;

/// <summary>A bass line drawn from each bar's chord: "R" root, "3" third, "5" fifth, "8" the octave.</summary>
public sealed class BassTrack : SongTrack
{
    private readonly string pattern;
    private readonly int floor;

    public BassTrack(Instrument instrument, float gain, string pattern, int floor = 36)
        : base(instrument, gain)
    {
        this.pattern = pattern;
        this.floor = floor;
    }

    public override IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords) =>
        PatternParser.Notes(PatternParser.Repeat(pattern, chords.Count), (token, bar) =>
        {
            var chord = chords[bar];
            // "3" follows the chord: 3 semitones in "m", 4 in "maj7", 5 in "sus4".
            int? interval = token switch
            {
                "R" => 0,
                "3" => chord.Intervals[1],
                "5" => chord.Intervals[2],
                "8" => 12,
                _ => null,
            };
            // With floor 36 and root 7, "R" gives 43 and "5" gives 50.
            return interval is int i ? (Pitch.Frequency(chord.RootAbove(floor) + i), token == "R" ? 1f : 0.85f) : null;
        });
}
