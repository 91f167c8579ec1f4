/*
 * Checks the character map read from a font file against two other views of it: Raylib's own
 * rasteriser and the scripts and advances known for the installed fonts. Tests load a face by path
 * and index, then ask its map or advance table about code points. No window is opened, as glyphs
 * are rasterised into plain memory.
 */
using Featherweight.Desktop.Text;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Text;

public class FontCmapTests
{
    [FontTheory]
    [InlineData(FontFiles.NotoCjk, FontFiles.NotoKorean)]
    [InlineData(FontFiles.DejaVu, 0)]
    public unsafe void Coverage_read_from_the_map_agrees_with_the_rasteriser(string path, int index)
    {
        var font = SfntFont.Load(path, index);
        var standalone = font.StandaloneBytes();
        // Starts at 33, past the space, and mixes Latin, Hangul, kana and kanji with an arrow, a
        // middle dot and an emoji, so both fonts meet present and absent characters.
        int[] probe = [.. Enumerable.Range(33, 94), .. Enumerable.Range(0xAC00, 40), .. Enumerable.Range(0x3041, 40),
            .. Enumerable.Range(0x30A1, 40), .. Enumerable.Range(0x4E00, 40), 0x2192, 0x00B7, 0x1F600];

        GlyphInfo* glyphs;
        // Both arrays stay pinned while native code reads them through raw pointers.
        fixed (byte* data = standalone)
        fixed (int* cps = probe)
        {
            glyphs = Raylib.LoadFontData(data, standalone.Length, 32, cps, probe.Length, FontType.Default);
        }

        try
        {
            for (int i = 0; i < probe.Length; i++)
            {
                bool drawn = glyphs[i].Image.Data != null && glyphs[i].Image.Width > 0;
                Assert.True(drawn == font.Cmap.Has(probe[i]), $"U+{probe[i]:X4}: rasterised {drawn}, map says {font.Cmap.Has(probe[i])}");
            }
        }
        finally
        {
            // The glyphs are native memory, so they are released even when an assertion throws.
            Raylib.UnloadFontData(glyphs, probe.Length);
        }
    }

    [FontTheory]
    [InlineData(FontFiles.NotoCjk, FontFiles.NotoKorean, true, true)]
    [InlineData(FontFiles.NotoCjk, FontFiles.NotoJapanese, true, true)]
    [InlineData(FontFiles.DejaVu, 0, false, false)]
    public void Inspection_reports_the_scripts_a_face_carries(string path, int index, bool hangul, bool kana)
    {
        var face = FontLocator.Inspect(path, index);

        Assert.NotNull(face);
        Assert.Equal((hangul, kana), (face.HasHangul, face.HasKana));
    }

    [FontFact]
    public void Advances_come_from_the_face()
    {
        var noto = SfntFont.Load(FontFiles.NotoCjk, FontFiles.NotoKorean);

        // Kana are full width, Hangul a little narrower in this face, Latin proportional.
        Assert.Equal(1f, noto.AdvanceEm('あ'), 3);
        Assert.InRange(noto.AdvanceEm('가'), 0.85f, 1f);
        Assert.True(noto.AdvanceEm('i') < noto.AdvanceEm('m'));
        Assert.Equal(0f, noto.AdvanceEm(0x10FFFD));
    }
}
