using System.Text;

namespace Featherweight.Desktop.Text;

/// <summary>
/// A text broken into lines at one size, with every glyph's place. Made once per text and size and
/// then drawn every frame without further work. Units are the caller's (reference units in the game).
/// </summary>
public sealed class TextLayout
{
    // Rounding room, so that a text laid out in a box measured from the text itself keeps to one line.
    internal const float FitSlack = 1e-3f;

    private readonly string text;
    private readonly int[] slots;
    private readonly float[] xs;
    private readonly int[] charStarts;
    private readonly int[] lineGlyphStart;
    private readonly int[] lineCharStart;
    private readonly int[] lineCharEnd;
    private readonly float[] lineWidth;

    private TextLayout(string text, float size, float lineHeight, int[] slots, float[] xs, int[] charStarts,
        int[] lineGlyphStart, int[] lineCharStart, int[] lineCharEnd, float[] lineWidth)
    {
        this.text = text;
        Size = size;
        LineHeight = lineHeight;
        this.slots = slots;
        this.xs = xs;
        this.charStarts = charStarts;
        this.lineGlyphStart = lineGlyphStart;
        this.lineCharStart = lineCharStart;
        this.lineCharEnd = lineCharEnd;
        this.lineWidth = lineWidth;
        Width = lineWidth.Length == 0 ? 0 : lineWidth.Max();
    }

    /// <summary>The em size the text is laid out at (smaller than asked when it was shrunk to fit a box).</summary>
    public float Size { get; }
    public float LineHeight { get; }
    public int LineCount => lineWidth.Length;
    public float Width { get; }
    public float Height => LineCount * LineHeight;

    public float LineWidth(int line) => lineWidth[line];

    /// <summary>The characters shown on a line, without the spaces a wrap swallowed.</summary>
    public string LineText(int line) => text[lineCharStart[line]..lineCharEnd[line]];

    internal int GlyphCount => slots.Length;
    internal int LineGlyphStart(int line) => lineGlyphStart[line];
    internal int LineGlyphEnd(int line) => line + 1 < lineGlyphStart.Length ? lineGlyphStart[line + 1] : slots.Length;

    /// <summary>Atlas slot of a glyph; -1 for one that draws nothing.</summary>
    internal int Slot(int glyph) => slots[glyph];

    /// <summary>Offset of a glyph from its line's start.</summary>
    internal float X(int glyph) => xs[glyph];

    internal int CharIndex(int glyph) => charStarts[glyph];

    /// <summary>
    /// Lays out a text: "\n" always breaks; with a finite width, lines also wrap at spaces and between
    /// CJK characters, and a run wider than the whole line is cut between characters.
    /// </summary>
    internal static TextLayout Build(string text, float size, float maxWidth, IGlyphSource source)
    {
        int fallbackSlot = source.Slot('?');
        var cps = new List<int>(text.Length);
        var slots = new List<int>(text.Length);
        var advances = new List<float>(text.Length);
        var charAt = new List<int>(text.Length + 1);
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            int cp = rune.Value;
            int at = i;
            i += used;
            if (LineBreaking.IsZeroWidth(cp))
            {
                continue;
            }

            int slot = cp == '\n' ? -1 : source.Slot(cp);
            float advance;
            if (cp == '\n')
            {
                advance = 0;
            }
            else if (slot < 0)
            {
                slot = fallbackSlot;
                advance = source.AdvanceEm('?') * size;
            }
            else
            {
                advance = source.AdvanceEm(cp) * size;
            }

            cps.Add(cp);
            slots.Add(LineBreaking.IsSpace(cp) ? -1 : slot);
            advances.Add(advance);
            charAt.Add(at);
        }

        charAt.Add(text.Length);
        var lines = BreakLines(cps, advances, maxWidth);

        int total = 0;
        foreach (var (start, end) in lines)
        {
            total += end - start;
        }

        var outSlots = new int[total];
        var outX = new float[total];
        var outChars = new int[total];
        var glyphStart = new int[lines.Count];
        var charStart = new int[lines.Count];
        var charEnd = new int[lines.Count];
        var widths = new float[lines.Count];
        int g = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            glyphStart[l] = g;
            float x = 0;
            float width = 0;
            int lastInk = start;
            for (int k = start; k < end; k++)
            {
                outSlots[g] = slots[k];
                outX[g] = x;
                outChars[g] = charAt[k];
                g++;
                x += advances[k];
                if (!LineBreaking.IsSpace(cps[k]))
                {
                    width = x;
                    lastInk = k + 1;
                }
            }

            // Trailing spaces hang past the line and do not count for alignment.
            widths[l] = width;
            charStart[l] = charAt[start];
            charEnd[l] = charAt[Math.Max(start, lastInk)];
        }

        return new TextLayout(text, size, source.LineHeightEm * size, outSlots, outX, outChars,
            glyphStart, charStart, charEnd, widths);
    }

    private static List<(int Start, int End)> BreakLines(List<int> cps, List<float> advances, float maxWidth)
    {
        var lines = new List<(int, int)>();
        int n = cps.Count;
        int start = 0;
        float width = 0;
        int breakEnd = -1;
        int breakNext = -1;
        for (int i = 0; i < n; i++)
        {
            int c = cps[i];
            if (c == '\n')
            {
                lines.Add((start, i));
                start = i + 1;
                width = 0;
                breakEnd = -1;
                continue;
            }

            if (LineBreaking.IsSpace(c))
            {
                if (i > start)
                {
                    breakEnd = i;
                    breakNext = i + 1;
                }

                width += advances[i];
                continue;
            }

            if (i > start && !LineBreaking.IsSpace(cps[i - 1]) && LineBreaking.CanBreakBetween(cps[i - 1], c))
            {
                breakEnd = i;
                breakNext = i;
            }

            while (i > start && width + advances[i] > maxWidth + FitSlack)
            {
                if (breakEnd > start && HasInk(cps, start, breakEnd))
                {
                    lines.Add((start, breakEnd));
                    start = breakNext;
                }
                else
                {
                    lines.Add((start, i));
                    start = i;
                }

                while (start < i && LineBreaking.IsSpace(cps[start]))
                {
                    start++;
                }

                breakEnd = -1;
                width = 0;
                for (int k = start; k < i; k++)
                {
                    width += advances[k];
                }
            }

            width += advances[i];
        }

        lines.Add((start, n));
        return lines;
    }

    private static bool HasInk(List<int> cps, int start, int end)
    {
        for (int k = start; k < end; k++)
        {
            if (!LineBreaking.IsSpace(cps[k]))
            {
                return true;
            }
        }

        return false;
    }
}
