/*
 * Checks line breaking, measuring and shrinking to fit. At size 10, MonoGlyphSource advances 5
 * units for a Latin letter, digit or space and 10 for a CJK character, which is where the expected
 * numbers come from. Wrapping and position tests call TextLayout.Build with a given size, while
 * the shrinking tests go through TextLayoutCache.InBox, which chooses the size itself.
 */
using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

public class TextLayoutTests
{
    private static string[] Lines(string text, float width, float size = 10)
    {
        var layout = TextLayout.Build(text, size, width, new MonoGlyphSource());
        return Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToArray();
    }

    [Theory]
    // Latin: 5 units a letter, so 40 units hold 8 letters.
    [InlineData("one two three four", 40, new[] { "one two", "three", "four" })]
    [InlineData("one two", 35, new[] { "one two" })]
    [InlineData("one two   three", 40, new[] { "one two", "three" })]
    [InlineData("antidisestablishment", 40, new[] { "antidise", "stablish", "ment" })]
    // Hard breaks always break, and keep leading spaces after them.
    [InlineData("a\nb\n\nc", 1000, new[] { "a", "b", "", "c" })]
    [InlineData("a\n  b", 1000, new[] { "a", "  b" })]
    [InlineData("a\n", 1000, new[] { "a", "" })]
    [InlineData("", 1000, new[] { "" })]
    // CJK: 10 units a character, any two may part.
    [InlineData("운동을하면칼로리가", 40, new[] { "운동을하", "면칼로리", "가" })]
    [InlineData("운동을 하면 칼로리가", 45, new[] { "운동을 하", "면 칼로리", "가" })]
    // No line starts with a closing mark or ends with an opening one.
    [InlineData("あいう。えお", 30, new[] { "あい", "う。え", "お" })]
    [InlineData("あい「うえ」お", 25, new[] { "あい", "「う", "え」", "お" })]
    // A number stays with the word it counts.
    [InlineData("금액100원입니다", 40, new[] { "금", "액100원", "입니다" })]
    [InlineData("あと3回", 25, new[] { "あ", "と3回" })]
    public void Wraps_at_spaces_and_between_cjk_characters(string text, float width, string[] expected)
    {
        // For "금액100원입니다" in 40 units, "액100원" takes 10 + 15 + 10 = 35 and may not be split, so
        // adding "금" would make 45 and the break falls before "액". In "あいう。えお" at 30 units the
        // mark would start the second line, so "う" moves down with it.
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_a_width_only_hard_breaks_split_lines()
    {
        Assert.Equal(["운동을 하면 칼로리가 소모됩니다. Work out!", "毎日"], Lines("운동을 하면 칼로리가 소모됩니다. Work out!\n毎日", float.PositiveInfinity));
    }

    [Fact]
    public void Line_widths_leave_out_trailing_spaces_and_glyphs_sit_at_their_advances()
    {
        var layout = TextLayout.Build("ab  cd 가나", 10, 32, new MonoGlyphSource());

        Assert.Equal(["ab  cd", "가나"], Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
        // "ab  cd" is six advances of 5. The space after it would make 35, over the limit of 32,
        // but a trailing space neither counts nor forces an earlier break.
        Assert.Equal(30f, layout.LineWidth(0));
        Assert.Equal(20f, layout.LineWidth(1));
        Assert.Equal(30f, layout.Width);
        Assert.Equal(2 * 15f, layout.Height);
        int second = layout.LineGlyphStart(1);
        // X is measured from the start of the glyph's own line, so the second line begins at 0
        // again.
        Assert.Equal([0f, 10f], new[] { layout.X(second), layout.X(second + 1) });
        Assert.Equal([0f, 5f, 10f, 15f, 20f, 25f], Enumerable.Range(0, 6).Select(layout.X));
    }

    [Fact]
    public void Spaces_and_breaks_draw_nothing_and_missing_characters_draw_as_a_question_mark()
    {
        var layout = TextLayout.Build("a b\n가", 10, float.PositiveInfinity, new MonoGlyphSource(lacking: "b"));

        // Five characters give four glyphs: the space keeps a glyph with slot -1, while the line
        // break has none.
        Assert.Equal(new[] { 'a', -1, '?', '가' }, Enumerable.Range(0, layout.GlyphCount).Select(layout.Slot));
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_glyph()
    {
        var layout = TextLayout.Build("𠀋x", 10, float.PositiveInfinity, new MonoGlyphSource());

        // The first character is a surrogate pair, so the string holds three chars but two glyphs,
        // and "x" starts after one full advance of 10.
        Assert.Equal(2, layout.GlyphCount);
        Assert.Equal(0x2000B, layout.Slot(0));
        Assert.Equal(10f, layout.X(1));
    }

    [Theory]
    [InlineData("1,234,567원", 40, 100)]
    [InlineData("999999999999", 30, 50)]
    public void A_number_that_may_not_wrap_shrinks_to_the_box_width(string text, float size, float boxWidth)
    {
        var cache = new TextLayoutCache(new MonoGlyphSource());

        var layout = cache.InBox(text, size, boxWidth, 0, wrap: false);

        Assert.Equal(1, layout.LineCount);
        // At size 40 the first text is 9 × 20 + 40 = 220 units wide, so it fits 100 at a size of
        // about 18.2. The lower bound catches shrinking further than needed.
        Assert.InRange(layout.Width, boxWidth * 0.99f, boxWidth + TextLayout.FitSlack);
        Assert.True(layout.Size < size);
    }

    [Fact]
    public void A_long_text_wraps_first_and_shrinks_only_when_it_would_overflow_the_height()
    {
        var cache = new TextLayoutCache(new MonoGlyphSource());
        const string text = "운동을 하면 칼로리가 소모됩니다. 열심히 해 보세요!";

        var roomy = cache.InBox(text, 20, 200, 400, wrap: true);
        // At size 20 the text is about 500 units long, so 200 units of width need at least three
        // lines of 30, which is more than 70 high.
        var tight = cache.InBox(text, 20, 200, 70, wrap: true);

        Assert.Equal(20f, roomy.Size);
        Assert.True(roomy.LineCount > 1);
        Assert.True(tight.Size < 20f);
        Assert.True(tight.Height <= 70f && tight.Width <= 200f, $"{tight.Width}x{tight.Height}");
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size()
    {
        var cache = new TextLayoutCache(new MonoGlyphSource());

        Assert.Equal(40f, cache.InBox("100원", 40, 200, 100, wrap: false).Size);
    }
}
