namespace Featherweight.Desktop.Text;

/// <summary>Which characters of the game's texts the loaded fonts cannot draw.</summary>
public static class GlyphCoverage
{
    /// <summary>Distinct code points, in order, that appear in the texts and are not in the glyph set.</summary>
    public static IReadOnlyList<int> Missing(IEnumerable<string> texts, GlyphSet glyphs)
    {
        var missing = new SortedSet<int>();
        foreach (var text in texts)
        {
            foreach (int cp in GlyphSet.Shown(text))
            {
                if (!glyphs.Contains(cp))
                {
                    missing.Add(cp);
                }
            }
        }

        return missing.ToArray();
    }

    public static IReadOnlyList<int> Missing(IEnumerable<string> texts, GameFonts fonts) => Missing(texts, fonts.Glyphs);

    /// <summary>"U+AC00 '가'" for a failure message a person can act on.</summary>
    public static string Describe(IEnumerable<int> codepoints) =>
        string.Join(", ", codepoints.Select(cp => $"U+{cp:X4} '{char.ConvertFromUtf32(cp)}'"));
}
