namespace Featherweight.Desktop.Audio;

/// <summary>A music loop: tempo and its parts, one after the other, each a run of bars with its own tracks.</summary>
public sealed class SongDefinition
{
    public required string Name { get; init; }

    /// <summary>For people reading the table: the key and feel.</summary>
    public required string Key { get; init; }
    public required double Bpm { get; init; }
    public required SongPart[] Parts { get; init; }

    /// <summary>Every loop is mastered to the same loudness, its peaks kept under the ceiling.</summary>
    public double RmsDb { get; init; } = -19;
    public double CeilingDb { get; init; } = -4;

    public int Bars => Parts.Sum(p => p.Bars);

    /// <summary>Whole samples per sixteenth note, so every bar, and the loop, is a whole number of samples.</summary>
    public int StepSamples => (int)Math.Round(SoundClip.SampleRate * 15 / Bpm);

    public int BarSamples => PatternParser.StepsPerBar * StepSamples;

    public int LoopSamples => Bars * BarSamples;

    public double BarSeconds => BarSamples / (double)SoundClip.SampleRate;

    /// <summary>The bar each part starts at.</summary>
    public int StartBar(int part) => Parts.Take(part).Sum(p => p.Bars);

    /// <summary>The sections in order with their lengths in bars: consecutive parts of one section count as one.</summary>
    public IReadOnlyList<(string Section, int Bars)> Sections()
    {
        var sections = new List<(string Section, int Bars)>();
        foreach (var part in Parts)
        {
            if (sections.Count > 0 && sections[^1].Section == part.Section)
            {
                sections[^1] = (part.Section, sections[^1].Bars + part.Bars);
            }
            else
            {
                sections.Add((part.Section, part.Bars));
            }
        }
        return sections;
    }
}

/// <summary>A run of bars of one section: its chords, one a bar, and the tracks that play over them.</summary>
public sealed record SongPart(string Section, string[] Chords, SongTrack[] Tracks)
{
    public int Bars => Chords.Length;
}
