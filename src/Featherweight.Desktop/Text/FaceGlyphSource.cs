namespace Featherweight.Desktop.Text;

/// <summary>Glyph places from the glyph set and advances from the face itself, exact at every size.</summary>
internal sealed class FaceGlyphSource : IGlyphSource
{
    private readonly SfntFont face;
    private readonly GlyphSet glyphs;

    public FaceGlyphSource(SfntFont face, GlyphSet glyphs)
    {
        this.face = face;
        this.glyphs = glyphs;
        var m = face.Metrics;
        LineHeightEm = (m.Ascender - m.Descender + m.LineGap) / (float)m.UnitsPerEm;
    }

    public float LineHeightEm { get; }

    public int Slot(int codepoint) => glyphs.Slot(codepoint);

    public float AdvanceEm(int codepoint) => face.AdvanceEm(codepoint);
}
