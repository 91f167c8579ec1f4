using System.Text;

namespace Featherweight.Desktop.Text;

/// <summary>
/// The code points the atlases hold: every character of the texts the game can show, plus printable
/// ASCII for numbers and names, kept only where the face has a glyph. Sorted, so a slot is found by search.
/// </summary>
public sealed class GlyphSet
{
    private readonly int[] codepoints;

    private GlyphSet(int[] codepoints, int[] lacking)
    {
        this.codepoints = codepoints;
        Lacking = lacking;
    }

    public IReadOnlyList<int> Codepoints => codepoints;

    /// <summary>Code points the texts use that the face does not have.</summary>
    public IReadOnlyList<int> Lacking { get; }

    public int Count => codepoints.Length;

    public static GlyphSet Build(IEnumerable<string> texts, Func<int, bool> faceHas)
    {
        var wanted = new SortedSet<int>();
        for (int c = 32; c <= 126; c++)
        {
            wanted.Add(c);
        }

        foreach (var text in texts)
        {
            foreach (int cp in Shown(text))
            {
                wanted.Add(cp);
            }
        }

        var kept = new List<int>(wanted.Count);
        var lacking = new List<int>();
        foreach (int cp in wanted)
        {
            (faceHas(cp) ? kept : lacking).Add(cp);
        }

        return new GlyphSet(kept.ToArray(), lacking.ToArray());
    }

    public bool Contains(int codepoint) => Slot(codepoint) >= 0;

    /// <summary>Index of the code point in the set, which is its glyph's index in every atlas; -1 when absent.</summary>
    public int Slot(int codepoint)
    {
        int i = Array.BinarySearch(codepoints, codepoint);
        return i >= 0 ? i : -1;
    }

    /// <summary>The code points of a text that need a glyph: line breaks and invisible marks need none.</summary>
    public static IEnumerable<int> Shown(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (!Rune.IsControl(rune) && !LineBreaking.IsZeroWidth(cp))
            {
                yield return cp;
            }
        }
    }
}
