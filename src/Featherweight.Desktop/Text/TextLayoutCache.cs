namespace Featherweight.Desktop.Text;

/// <summary>
/// Keeps the layouts of the texts being shown, so that drawing an unchanged label allocates nothing.
/// Two generations: texts not used since the last turnover are dropped, so counters that change every
/// second do not pile up.
/// </summary>
internal sealed class TextLayoutCache
{
    private const float SmallestShrink = 0.25f;
    private const float ShrinkStep = 0.92f;

    private readonly IGlyphSource source;
    private readonly int capacity;
    private Dictionary<LayoutKey, TextLayout> recent = new();
    private Dictionary<LayoutKey, TextLayout> older = new();

    public TextLayoutCache(IGlyphSource source, int capacity = 1024)
    {
        this.source = source;
        this.capacity = capacity;
    }

    public int Count => recent.Count + older.Count;

    /// <summary>The text on lines broken at "\n" only.</summary>
    public TextLayout Lines(string text, float size) => Get(new LayoutKey(text, size, float.PositiveInfinity, float.PositiveInfinity, false));

    /// <summary>The text wrapped to a width.</summary>
    public TextLayout Wrapped(string text, float size, float width) => Get(new LayoutKey(text, size, width, float.PositiveInfinity, true));

    /// <summary>
    /// The text inside a box: wrapped to its width when asked, and shrunk when it would still spill out,
    /// so that a long text or a big number never leaves its box.
    /// </summary>
    public TextLayout InBox(string text, float size, float width, float height, bool wrap) =>
        Get(new LayoutKey(text, size, width, height > 0 ? height : float.PositiveInfinity, wrap));

    private TextLayout Get(LayoutKey key)
    {
        if (recent.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (older.Remove(key, out layout))
        {
            Keep(key, layout);
            return layout;
        }

        layout = Make(key);
        Keep(key, layout);
        return layout;
    }

    private void Keep(LayoutKey key, TextLayout layout)
    {
        if (recent.Count >= capacity)
        {
            (older, recent) = (recent, older);
            recent.Clear();
        }

        recent[key] = layout;
    }

    private TextLayout Make(LayoutKey key)
    {
        float wrapWidth = key.Wrap ? key.Width : float.PositiveInfinity;
        var layout = TextLayout.Build(key.Text, key.Size, wrapWidth, source);
        if (float.IsPositiveInfinity(key.Width) && float.IsPositiveInfinity(key.Height))
        {
            return layout;
        }

        float smallest = key.Size * SmallestShrink;
        float size = key.Size;
        while (!Fits(layout, key) && size > smallest)
        {
            // Without wrapping the width shrinks in proportion, so one step lands on the fitting size.
            float next = size * ShrinkStep;
            if (!key.Wrap && layout.Width > key.Width)
            {
                next = Math.Min(next, size * key.Width / layout.Width);
            }

            if (!key.Wrap && layout.Height > key.Height)
            {
                next = Math.Min(next, size * key.Height / layout.Height);
            }

            size = Math.Max(smallest, next);
            layout = TextLayout.Build(key.Text, size, wrapWidth, source);
        }

        return layout;
    }

    private static bool Fits(TextLayout layout, LayoutKey key) =>
        layout.Width <= key.Width + TextLayout.FitSlack && layout.Height <= key.Height + TextLayout.FitSlack;
}
