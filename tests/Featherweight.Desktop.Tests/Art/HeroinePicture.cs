/*
 * Measures a picture by its pixels, held row by row with four bytes each. InkIn and InkBounds
 * first pass their rectangle through Clamp and then test pixels with IsInk, while Difference
 * compares two rectangles directly.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>A read-back RGBA picture drawn on white; "ink" is any pixel that is not the white it was drawn on.</summary>
internal sealed class HeroinePicture
{
    private readonly byte[] rgba;

    public HeroinePicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public bool IsInk(int x, int y)
    {
        int i = (y * Width + x) * 4;
        // The margin below 255 lets near-white pass as background: (250, 250, 250) is blank, but
        // one channel at 246 makes ink.
        return rgba[i] < 247 || rgba[i + 1] < 247 || rgba[i + 2] < 247;
    }

    public int InkIn(Rect r)
    {
        int count = 0;
        Clamp(r, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                count += IsInk(x, y) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The smallest box holding the ink inside a rectangle, as (left, top, right, bottom); null when blank.</summary>
    public (int Left, int Top, int Right, int Bottom)? InkBounds(Rect r)
    {
        Clamp(r, out int x0, out int y0, out int x1, out int y1);
        // These starting values lose to the first ink pixel found, and right staying at -1 marks a
        // blank rectangle.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (IsInk(x, y))
                {
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }
        return right < 0 ? null : (left, top, right, bottom);
    }

    /// <summary>The fraction of pixels of two equal rectangles that clearly differ in colour.</summary>
    public double Difference(Rect a, Rect b)
    {
        // The size comes from the first rectangle and nothing is clamped, so both must lie inside
        // the picture and cover at least one pixel.
        int w = (int)a.W, h = (int)a.H, differ = 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (((int)a.Y + y) * Width + (int)a.X + x) * 4;
                int j = (((int)b.Y + y) * Width + (int)b.X + x) * 4;
                int d = Math.Abs(rgba[i] - rgba[j]) + Math.Abs(rgba[i + 1] - rgba[j + 1]) + Math.Abs(rgba[i + 2] - rgba[j + 2]);
                // The three channel differences are summed: 20 in each makes 60 and does not
                // count, 21 in each makes 63 and does.
                differ += d > 60 ? 1 : 0;
            }
        }
        return differ / (double)(w * h);
    }

    /// <summary>
    /// Rounds outwards to whole pixels and cuts at the picture's edges: X 10.5 with W 5 covers
    /// columns 10 to 15. A rectangle wholly outside gives an empty range, so the callers' loops do
    /// not run.
    /// </summary>
    private void Clamp(Rect r, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(0, (int)MathF.Floor(r.X));
        y0 = Math.Max(0, (int)MathF.Floor(r.Y));
        x1 = Math.Min(Width, (int)MathF.Ceiling(r.X + r.W));
        y1 = Math.Min(Height, (int)MathF.Ceiling(r.Y + r.H));
    }
}
