/*
 * Guards against text the game cannot draw: the first test checks that the text registry is
 * complete enough, the second builds a glyph set from it using the located system font. The second
 * is only as good as the registry, since a text absent there is not checked.
 */
using Featherweight.Desktop.Text;
using Featherweight.Languages;

namespace Featherweight.Desktop.Tests.Text;

public class GameTextCoverageTests
{
    [Fact]
    public void The_registry_holds_the_texts_of_every_language_and_the_run_time_words()
    {
        var texts = GameTexts.All();
        foreach (var sample in new[] { "Saving data...", "원/터치", "/tab", "お久しぶりです!\n休憩中脈アリが力を入れました。", "마스터", "Expert" })
        {
            Assert.Contains(sample, texts);
        }
        Assert.True(texts.Count >= LocalTexts.AllTexts().Count());
    }

    [FontFact]
    public void The_system_font_covers_every_character_of_every_text_the_game_can_show()
    {
        var face = new FontLocator().Locate(null, TextWriter.Null);
        Assert.True(face is { CoversKoreanAndJapanese: true }, "no Korean and Japanese font found by fontconfig");
        var font = SfntFont.Load(face!.Path, face.Index);
        var glyphs = GlyphSet.Build(GameTexts.All(), font.Cmap.Has);
        // At most 40 lacking characters are described, which keeps the failure message readable.
        Assert.True(glyphs.Lacking.Count == 0, "the font lacks " + GlyphCoverage.Describe(glyphs.Lacking.Take(40)));
    }
}
