namespace Featherweight.Desktop.Audio;

/// <summary>Note names and MIDI numbers (C4 = 60, A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] NaturalPitchClass = { 9, 11, 0, 2, 4, 5, 7 };

    public static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Parses names such as "C5", "F#4" or "Bb3".</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
        {
            throw new FormatException($"Not a note name: \"{name}\"");
        }
        int pitchClass = NaturalPitchClass[name[0] - 'A'];
        int i = 1;
        if (name[i] == '#')
        {
            pitchClass++;
            i++;
        }
        else if (name[i] == 'b')
        {
            pitchClass--;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), out int octave))
        {
            throw new FormatException($"Not a note name: \"{name}\"");
        }
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>Pitch class 0..11 of a root such as "C", "F#" or "Bb", and how many characters it took.</summary>
    public static int ParseRoot(string text, out int length)
    {
        if (text.Length == 0 || text[0] < 'A' || text[0] > 'G')
        {
            throw new FormatException($"Not a chord root: \"{text}\"");
        }
        int pitchClass = NaturalPitchClass[text[0] - 'A'];
        length = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            length = 2;
        }
        return (pitchClass + 12) % 12;
    }
}
