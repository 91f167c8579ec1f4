using Raylib_cs;

namespace Featherweight.Desktop.Text;

/// <summary>Layout over Raylib's built-in bitmap font, spaced as Raylib spaces it.</summary>
internal sealed unsafe class BuiltInGlyphSource : IGlyphSource
{
    // Raylib draws its own font with one pixel of spacing per ten of size.
    private const float SpacingEm = 0.1f;

    private readonly Dictionary<int, int> slots = new();
    private readonly float[] advances;

    public BuiltInGlyphSource(Font font)
    {
        advances = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            slots.TryAdd(glyph.Value, i);
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            advances[i] = advance / font.BaseSize + SpacingEm;
        }
    }

    public float LineHeightEm => 1.2f;

    public bool Has(int codepoint) => slots.ContainsKey(codepoint);

    public int Slot(int codepoint) => slots.TryGetValue(codepoint, out int slot) ? slot : -1;

    public float AdvanceEm(int codepoint) => slots.TryGetValue(codepoint, out int slot) ? advances[slot] : 0f;
}
