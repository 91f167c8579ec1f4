namespace Featherweight.Desktop.Audio;

/// <summary>
/// Reads the tracker-like rows the songs are written in: one row is one bar of space-separated tokens,
/// and the number of tokens sets their length (8 tokens are eighth notes, 16 are sixteenths).
/// "-" holds the previous note and "." is a rest.
/// </summary>
public static class PatternParser
{
    public const int StepsPerBar = 16;
    public const string Hold = "-";
    public const string Rest = ".";

    public static string[] Tokens(string row)
    {
        string[] tokens = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0 || StepsPerBar % tokens.Length != 0)
        {
            throw new FormatException($"A bar needs 1, 2, 4, 8 or 16 tokens: \"{row}\"");
        }
        return tokens;
    }

    /// <summary>
    /// Turns bars of tokens into notes; <paramref name="pitchOf"/> gives the frequency and velocity of a token
    /// in a bar, or null where the token is not a note. Holds may run across bar lines.
    /// </summary>
    public static List<StepNote> Notes(IReadOnlyList<string> rows, Func<string, int, (double Frequency, float Velocity)?> pitchOf)
    {
        var notes = new List<StepNote>();
        StepNote? open = null;
        for (int bar = 0; bar < rows.Count; bar++)
        {
            string[] tokens = Tokens(rows[bar]);
            int stepsPerToken = StepsPerBar / tokens.Length;
            for (int t = 0; t < tokens.Length; t++)
            {
                string token = tokens[t];
                if (token == Hold)
                {
                    if (open is StepNote held)
                    {
                        open = held with { Length = held.Length + stepsPerToken };
                    }
                    continue;
                }
                if (open is StepNote finished)
                {
                    notes.Add(finished);
                    open = null;
                }
                if (token == Rest)
                {
                    continue;
                }
                var pitch = pitchOf(token, bar) ?? throw new FormatException($"Unknown token \"{token}\" in \"{rows[bar]}\"");
                open = new StepNote(bar * StepsPerBar + t * stepsPerToken, stepsPerToken, pitch.Frequency, pitch.Velocity);
            }
        }
        if (open is StepNote last)
        {
            notes.Add(last);
        }
        return notes;
    }

    /// <summary>The same row for every bar.</summary>
    public static string[] Repeat(string row, int bars) => Enumerable.Repeat(row, bars).ToArray();
}
