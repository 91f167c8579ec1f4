namespace Featherweight.Desktop.Audio;

/// <summary>A music loop: tempo, one chord per bar and the tracks played over them.</summary>
public sealed class SongDefinition
{
    public required string Name { get; init; }

    /// <summary>For people reading the table: the key and feel.</summary>
    public required string Key { get; init; }
    public required double Bpm { get; init; }
    public required string[] Chords { get; init; }
    public required SongTrack[] Tracks { get; init; }

    /// <summary>Every loop is mastered to the same loudness, its peaks kept under the ceiling.</summary>
    public double RmsDb { get; init; } = -19;
    public double CeilingDb { get; init; } = -4;

    public int Bars => Chords.Length;

    /// <summary>Whole samples per sixteenth note, so every bar, and the loop, is a whole number of samples.</summary>
    public int StepSamples => (int)Math.Round(SoundClip.SampleRate * 15 / Bpm);

    public int LoopSamples => Bars * PatternParser.StepsPerBar * StepSamples;
}
