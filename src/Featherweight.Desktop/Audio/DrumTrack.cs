namespace Featherweight.Desktop.Audio;

/// <summary>One drum at one pitch: "x" a hit, "o" a soft hit, the same row every bar.</summary>
public sealed class DrumTrack : SongTrack
{
    private readonly string pattern;
    private readonly double frequency;

    public DrumTrack(Instrument instrument, float gain, string pattern, double frequency)
        : base(instrument, gain)
    {
        this.pattern = pattern;
        this.frequency = frequency;
    }

    /// <summary>Drums ring out by their own envelope, however long the written note.</summary>
    public double HitSeconds { get; init; } = 0.25;

    public override int GateSamples(StepNote note, int stepSamples) => (int)(HitSeconds * SoundClip.SampleRate);

    public override IReadOnlyList<StepNote> Notes(IReadOnlyList<Chord> chords) =>
        PatternParser.Notes(PatternParser.Repeat(pattern, chords.Count), (token, _) => token switch
        {
            "x" => (frequency, 1f),
            "o" => (frequency, 0.5f),
            _ => null,
        });
}
