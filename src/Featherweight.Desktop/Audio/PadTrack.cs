/*
 * Turns each chord into simultaneous notes of equal velocity that fill its bar, returned in bar
 * order; an empty chord list gives an empty result.
 */
namespace Featherweight.Desktop.Audio;

/// <summary>Each bar's chord held as a close voicing, its release blending into the next chord.</summary>
public sealed class PadTrack : SongTrack
{
    private readonly int floor;

    public PadTrack(Instrument instrument, float gain, int floor = 55)
        : base(instrument, gain)
    {
        this.floor = floor;
        Legato = 1;
    }

    public override IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords)
    {
        var notes = new List<StepNote>();
        for (int bar = 0; bar < chords.Count; bar++)
        {
            foreach (int midi in chords[bar].CloseVoicing(floor))
            {
                // Bar 2 starts at step 32 and lasts 16 steps, ending exactly where bar 3 starts,
                // at 48.
                notes.Add(new StepNote(bar * PatternParser.StepsPerBar, PatternParser.StepsPerBar, Pitch.Frequency(midi), 1f));
            }
        }
        return notes;
    }
}
