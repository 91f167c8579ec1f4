/*
 * Checks that TextLayoutCache hands back the same layout object for an equal request, builds a
 * separate one when the size or width differs, and stays bounded while new texts stream through.
 * Object identity stands for a cache hit, and MonoGlyphSource gives fixed advances, so line counts
 * can be worked out by hand.
 */
using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

public class TextLayoutCacheTests
{
    [Fact]
    public void Drawing_an_unchanged_text_again_reuses_its_layout_without_allocating()
    {
        var cache = new TextLayoutCache(new MonoGlyphSource());
        // Joined at run time, so it is a different object from the literal in the loop, and a hit
        // there proves lookup by content.
        string gold = string.Concat("1,234", "원");
        var first = cache.InBox(gold, 40, 200, 60, wrap: false);
        // Both requests are made once before measuring, because building a layout allocates.
        cache.Wrapped("열심히 해 보세요!", 30, 100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            // An equal string from elsewhere finds the same layout.
            Assert.Same(first, cache.InBox("1,234원", 40, 200, 60, wrap: false));
            cache.Wrapped("열심히 해 보세요!", 30, 100);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Size_width_and_wrapping_each_make_their_own_layout()
    {
        var cache = new TextLayoutCache(new MonoGlyphSource());

        var a = cache.Wrapped("one two three", 10, 40);
        Assert.NotSame(a, cache.Wrapped("one two three", 10, 60));
        Assert.NotSame(a, cache.Wrapped("one two three", 12, 40));
        Assert.Equal(1, cache.Lines("one two three", 10).LineCount);
        // At 5 units a letter "one two" takes 35 of the 40 units, so "three" goes to a second
        // line.
        Assert.Equal(2, a.LineCount);
    }

    [Fact]
    public void Texts_shown_once_are_dropped_while_those_still_shown_stay()
    {
        var cache = new TextLayoutCache(new MonoGlyphSource(), capacity: 8);
        var title = cache.Lines("Featherweight", 40);

        for (int second = 0; second < 100; second++)
        {
            // A new text each pass pushes at the capacity of 8; asking for the title again keeps
            // it in recent use.
            cache.Lines($"{second}원", 40);
            Assert.Same(title, cache.Lines("Featherweight", 40));
        }

        Assert.InRange(cache.Count, 1, 16);
    }
}
