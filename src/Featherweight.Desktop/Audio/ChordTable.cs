namespace Featherweight.Desktop.Audio;

/// <summary>Chord suffixes and their intervals above the root, in semitones.</summary>
public static class ChordTable
{
    public static readonly IReadOnlyDictionary<string, int[]> Intervals = new Dictionary<string, int[]>
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["add9"] = new[] { 0, 4, 7, 14 },
    };
}
