namespace Featherweight.Desktop.Text;

/// <summary>
/// Glyph places from the glyph set and advances from the face itself, exact at every size.
/// Holds only the map and metrics, not the font file.
/// </summary>
internal sealed class FaceGlyphSource : IGlyphSource
{
    private readonly FontCmap cmap;
    private readonly FontMetrics metrics;
    private readonly GlyphSet glyphs;

    public FaceGlyphSource(SfntFont face, GlyphSet glyphs)
    {
        cmap = face.Cmap;
        metrics = face.Metrics;
        this.glyphs = glyphs;
        LineHeightEm = (metrics.Ascender - metrics.Descender + metrics.LineGap) / (float)metrics.UnitsPerEm;
    }

    public float LineHeightEm { get; }

    public int Slot(int codepoint) => glyphs.Slot(codepoint);

    public float AdvanceEm(int codepoint) => metrics.AdvanceEm(cmap.GlyphIndex(codepoint));
}
