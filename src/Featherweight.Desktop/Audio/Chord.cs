namespace Featherweight.Desktop.Audio;

/// <summary>A chord as a root pitch class and intervals; gives the notes the pad, bass and arpeggio play.</summary>
public sealed class Chord
{
    private Chord(string name, int root, int[] intervals)
    {
        Name = name;
        Root = root;
        Intervals = intervals;
    }

    public string Name { get; }
    public int Root { get; }
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string name)
    {
        int root = Pitch.ParseRoot(name, out int length);
        if (!ChordTable.Intervals.TryGetValue(name[length..], out var intervals))
        {
            throw new FormatException($"Unknown chord: \"{name}\"");
        }
        return new Chord(name, root, intervals);
    }

    /// <summary>The lowest root at or above <paramref name="floor"/>.</summary>
    public int RootAbove(int floor) => floor + (Root - floor % 12 + 12) % 12;

    /// <summary>Chord tones rising from the root above <paramref name="floor"/>, octave after octave.</summary>
    public int Tone(int index, int floor)
    {
        int octave = index / Intervals.Count;
        return RootAbove(floor) + Intervals[index % Intervals.Count] + 12 * octave;
    }

    /// <summary>Each chord tone folded into the octave starting at <paramref name="floor"/>: a close voicing that moves little between chords.</summary>
    public IEnumerable<int> CloseVoicing(int floor)
    {
        foreach (int interval in Intervals)
        {
            yield return floor + ((Root + interval - floor) % 12 + 12) % 12;
        }
    }
}
