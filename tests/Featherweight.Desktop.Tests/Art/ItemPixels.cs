using Featherweight.Desktop.Tests.Text;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>Measures of a picture drawn on a clear background: where it is drawn, how colourful, how it differs from another.</summary>
internal static class ItemPixels
{
    private const int Drawn = 8;

    private static byte A(Picture p, int x, int y) => p.Rgba[(y * p.Width + x) * 4 + 3];

    public static (int Left, int Top, int Right, int Bottom)? OpaqueBounds(Picture p)
    {
        int left = p.Width, top = p.Height, right = -1, bottom = -1;
        for (int y = 0; y < p.Height; y++)
        {
            for (int x = 0; x < p.Width; x++)
            {
                if (A(p, x, y) > Drawn)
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

    public static int OpaqueCount(Picture p) => OpaqueIn(p, 0, 0, p.Width, p.Height);

    public static int OpaqueIn(Picture p, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(p.Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(p.Width, x0 + w); x++)
            {
                n += A(p, x, y) > Drawn ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>The centre of what is drawn.</summary>
    public static (float X, float Y) Centre(Picture p)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < p.Height; y++)
        {
            for (int x = 0; x < p.Width; x++)
            {
                if (A(p, x, y) > Drawn)
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        }
        return n == 0 ? (0, 0) : ((float)(sx / n), (float)(sy / n));
    }

    /// <summary>The columns drawn on one row.</summary>
    public static List<int> OpaqueColumns(Picture p, int y)
    {
        var columns = new List<int>();
        for (int x = 0; x < p.Width; x++)
        {
            if (A(p, x, y) > Drawn)
            {
                columns.Add(x);
            }
        }
        return columns;
    }

    /// <summary>How many clearly different solid colours the picture uses (channels in steps of 16).</summary>
    public static int Colours(Picture p)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < p.Rgba.Length; i += 4)
        {
            if (p.Rgba[i + 3] > 200)
            {
                seen.Add((p.Rgba[i] >> 4) << 8 | (p.Rgba[i + 1] >> 4) << 4 | p.Rgba[i + 2] >> 4);
            }
        }
        return seen.Count;
    }

    /// <summary>Pixels whose colour or coverage differs clearly between two pictures of one size.</summary>
    public static int Difference(Picture a, Picture b)
    {
        Assert.Equal(a.Rgba.Length, b.Rgba.Length);
        int n = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = Math.Max(Math.Max(Math.Abs(a.Rgba[i] - b.Rgba[i]), Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1])),
                Math.Max(Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]), Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3])));
            n += d > 24 ? 1 : 0;
        }
        return n;
    }

    /// <summary>The strongest colour of any solid pixel: its largest channel less its smallest.</summary>
    public static int MaxChroma(Picture p)
    {
        int best = 0;
        for (int i = 0; i < p.Rgba.Length; i += 4)
        {
            if (p.Rgba[i + 3] == 255)
            {
                int hi = Math.Max(p.Rgba[i], Math.Max(p.Rgba[i + 1], p.Rgba[i + 2]));
                int lo = Math.Min(p.Rgba[i], Math.Min(p.Rgba[i + 1], p.Rgba[i + 2]));
                best = Math.Max(best, hi - lo);
            }
        }
        return best;
    }

    /// <summary>The mean lightness of the solid pixels, 0 to 255.</summary>
    public static float MeanLight(Picture p)
    {
        double sum = 0;
        int n = 0;
        for (int i = 0; i < p.Rgba.Length; i += 4)
        {
            if (p.Rgba[i + 3] == 255)
            {
                sum += (p.Rgba[i] + p.Rgba[i + 1] + p.Rgba[i + 2]) / 3.0;
                n++;
            }
        }
        return n == 0 ? 0 : (float)(sum / n);
    }

    /// <summary>True when every pixel of the box is solid and within <paramref name="tolerance"/> of the colour.</summary>
    public static bool AllNear(Picture p, int x0, int y0, int w, int h, Rgba colour, int tolerance)
    {
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                int i = (y * p.Width + x) * 4;
                if (p.Rgba[i + 3] < 250 || Math.Abs(p.Rgba[i] - colour.R) > tolerance
                    || Math.Abs(p.Rgba[i + 1] - colour.G) > tolerance || Math.Abs(p.Rgba[i + 2] - colour.B) > tolerance)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
