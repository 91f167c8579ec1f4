/*
 * Tests the glyph set built from texts and a has-glyph predicate, and the report of characters it
 * cannot draw. Real font maps supply the predicate in two tests; the last accepts everything, to
 * isolate order and slots.
 */
using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

public class GlyphCoverageTests
{
    [FontFact]
    public void The_cjk_face_covers_every_sample_text()
    {
        var face = SfntFont.Load(FontFiles.NotoCjk, FontFiles.NotoKorean);
        var glyphs = GlyphSet.Build(FontFiles.Samples, face.Cmap.Has);

        var missing = GlyphCoverage.Missing(FontFiles.Samples, glyphs);

        Assert.True(missing.Count == 0, GlyphCoverage.Describe(missing));
        Assert.Empty(glyphs.Lacking);
    }

    [FontFact]
    public void A_latin_face_lacks_exactly_the_korean_and_japanese_characters()
    {
        var face = SfntFont.Load(FontFiles.DejaVu, 0);
        string[] texts = ["Hello 안녕\n", "こんにちは 안녕", "→ 99kg"];
        var glyphs = GlyphSet.Build(texts, face.Cmap.Has);

        var missing = GlyphCoverage.Missing(texts, glyphs);

        // 안녕 occurs in two texts but is expected once, and sorting by code point puts the kana
        // before the Hangul. The line break is not reported.
        Assert.Equal("안녕こんにちは".EnumerateRunes().Select(r => r.Value).Order(), missing);
        Assert.Equal(missing, glyphs.Lacking);
    }

    [Fact]
    public void The_glyph_set_holds_printable_ascii_and_the_texts_characters_once_each_in_order()
    {
        var glyphs = GlyphSet.Build(["가가나\n\t", "𠀋"], _ => true);

        Assert.Equal([.. Enumerable.Range(32, 95), '가', '나', 0x2000B], glyphs.Codepoints);
        // Code points 32 to 126 fill slots 0 to 94, so the first Hangul character gets 95.
        Assert.Equal(95, glyphs.Slot('가'));
        Assert.Equal(-1, glyphs.Slot('\n'));
    }
}
