namespace Featherweight.Desktop.Text;

/// <summary>
/// Packs glyph bitmaps into rows of one texture, tallest first, with padding around each so that
/// filtering and the smaller mipmaps do not bleed one glyph into the next.
/// </summary>
internal static class ShelfPacker
{
    public const int MaxSide = 8192;

    /// <summary>Places each (width, height) box; returns the inner positions and the texture size.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> boxes, int padding, out int width, out int height)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in boxes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }

        width = 64;
        while (width < MaxSide && ((long)width * width < area * 5 / 4 || width < widest))
        {
            width *= 2;
        }

        var order = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Height).ThenBy(i => i).ToArray();
        var places = new (int X, int Y)[boxes.Count];
        int x = 0;
        int y = 0;
        int rowHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = boxes[i];
            int cellW = w + 2 * padding;
            int cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            places[i] = (x + padding, y + padding);
            x += cellW;
            rowHeight = Math.Max(rowHeight, cellH);
        }

        height = Math.Max(4, (y + rowHeight + 3) & ~3);
        if (height > MaxSide)
        {
            throw new InvalidOperationException($"{boxes.Count} glyphs do not fit one {MaxSide}-pixel texture");
        }

        return places;
    }
}
