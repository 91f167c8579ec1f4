namespace Featherweight.Desktop.Tests.Text;

/// <summary>A read-back RGBA picture; "ink" is any pixel clearly darker than the white it was drawn on.</summary>
internal sealed record Picture(int Width, int Height, byte[] Rgba)
{
    public bool IsInk(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Rgba[i] + Rgba[i + 1] + Rgba[i + 2] < 3 * 160;
    }

    public int InkIn(int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                count += IsInk(x, y) ? 1 : 0;
            }
        }

        return count;
    }

    public int TotalInk => InkIn(0, 0, Width, Height);

    /// <summary>The smallest rectangle holding all ink, as (left, top, right, bottom) exclusive; null when blank.</summary>
    public (int Left, int Top, int Right, int Bottom)? InkBounds()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (IsInk(x, y))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return right < 0 ? null : (left, top, right + 1, bottom + 1);
    }
}
