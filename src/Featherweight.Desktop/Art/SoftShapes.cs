using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Convex outlines as point lists: capsules, ellipses, clipping to bands and half-planes, growing an
/// outline by a width. The character art is built from these so that patterns can be cut to a
/// garment's shape and icons can crop a picture to their box. Callers pass stack buffers; nothing allocates.
/// </summary>
internal static class SoftShapes
{
    /// <summary>The most points a shape may have, including what clipping adds.</summary>
    public const int MaxPoints = 72;

    private static bool clipping;
    private static float clipLeft, clipTop, clipRight, clipBottom;

    /// <summary>Crops every filled shape to a rectangle in the current units, until <see cref="EndCrop"/>.</summary>
    public static void BeginCrop(float left, float top, float right, float bottom)
    {
        clipping = true;
        clipLeft = left;
        clipTop = top;
        clipRight = right;
        clipBottom = bottom;
    }

    public static void EndCrop() => clipping = false;

    /// <summary>Moves the crop with a translation of the units (entering or leaving a head's frame).</summary>
    public static void ShiftCrop(float dx, float dy)
    {
        clipLeft -= dx;
        clipRight -= dx;
        clipTop -= dy;
        clipBottom -= dy;
    }

    public static bool Cropping => clipping;

    /// <summary>True when a mark of radius r at (x, y) lies inside the crop, or no crop is set.</summary>
    public static bool InCrop(float x, float y, float r) =>
        !clipping || (x - r >= clipLeft && x + r <= clipRight && y - r >= clipTop && y + r <= clipBottom);

    /// <summary>Fills a convex shape, cropped when a crop is set.</summary>
    public static void Fill(ArtContext ctx, ReadOnlySpan<Vector2> pts, Rgba c)
    {
        if (pts.Length < 3 || c.A == 0)
        {
            return;
        }
        if (!clipping)
        {
            ctx.Polygon(pts, c);
            return;
        }
        Span<Vector2> a = stackalloc Vector2[MaxPoints];
        Span<Vector2> b = stackalloc Vector2[MaxPoints];
        int n = ClipHalf(pts, a, new Vector2(-1, 0), -clipLeft);
        n = ClipHalf(a[..n], b, new Vector2(1, 0), clipRight);
        n = ClipHalf(b[..n], a, new Vector2(0, -1), -clipTop);
        n = ClipHalf(a[..n], b, new Vector2(0, 1), clipBottom);
        if (n >= 3)
        {
            ctx.Polygon(b[..n], c);
        }
    }

    /// <summary>Fills the shape grown by <paramref name="width"/> on every side: the soft outline under a fill.</summary>
    public static void FillGrown(ArtContext ctx, ReadOnlySpan<Vector2> pts, float width, Rgba c)
    {
        Span<Vector2> grown = stackalloc Vector2[MaxPoints];
        int n = Grow(pts, grown, width);
        Fill(ctx, grown[..n], c);
    }

    /// <summary>A shape with its outline: the darker shade of the fill first, then the fill.</summary>
    public static void FillOutlined(ArtContext ctx, ReadOnlySpan<Vector2> pts, Rgba fill, float width = ArtContext.OutlineWidth)
    {
        FillGrown(ctx, pts, width, ArtContext.Shade(fill, 0.22f));
        Fill(ctx, pts, fill);
    }

    /// <summary>
    /// A pen stroke with round ends. Drawn from the same filled shapes as everything else (not as a
    /// line primitive), so a picture's strokes and fills go to the screen in one batch.
    /// </summary>
    public static void Line(ArtContext ctx, float x1, float y1, float x2, float y2, float width, Rgba c)
    {
        var a = new Vector2(x1, y1);
        var b = new Vector2(x2, y2);
        Segment(ctx, a, b, width, c);
        Dot(ctx, a, width / 2, c);
        Dot(ctx, b, width / 2, c);
    }

    /// <summary>A smooth stroke through a control point (a quadratic curve), for brows, lashes, smiles and folds.</summary>
    public static void Curve(ArtContext ctx, float x1, float y1, float cx, float cy, float x2, float y2, float width, Rgba c)
    {
        const int steps = 10;
        var prev = new Vector2(x1, y1);
        Dot(ctx, prev, width / 2, c);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            var p = new Vector2(u * u * x1 + 2 * u * t * cx + t * t * x2, u * u * y1 + 2 * u * t * cy + t * t * y2);
            Segment(ctx, prev, p, width, c);
            Dot(ctx, p, width / 2, c);
            prev = p;
        }
    }

    private static void Segment(ArtContext ctx, Vector2 a, Vector2 b, float width, Rgba c)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-3f)
        {
            return;
        }
        var n = new Vector2(-d.Y, d.X) / len * (width / 2);
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = a + n;
        quad[1] = b + n;
        quad[2] = b - n;
        quad[3] = a - n;
        Fill(ctx, quad, c);
    }

    private static void Dot(ArtContext ctx, Vector2 p, float r, Rgba c)
    {
        if (InCrop(p.X, p.Y, r))
        {
            ctx.Circle(p.X, p.Y, r, c);
        }
    }

    /// <summary>Grows a convex shape outward by moving each corner along its mitred normal (capped at sharp corners).</summary>
    public static int Grow(ReadOnlySpan<Vector2> src, Span<Vector2> dst, float width)
    {
        int n = src.Length;
        if (n < 3)
        {
            return 0;
        }
        float sign = SignedArea(src) >= 0 ? 1 : -1;
        for (int i = 0; i < n; i++)
        {
            var prev = src[(i + n - 1) % n];
            var cur = src[i];
            var next = src[(i + 1) % n];
            var n1 = EdgeNormal(prev, cur, sign);
            var n2 = EdgeNormal(cur, next, sign);
            var m = n1 + n2;
            float len = m.Length();
            if (len < 1e-4f)
            {
                dst[i] = cur + n1 * width;
                continue;
            }
            m /= len;
            float cos = MathF.Max(Vector2.Dot(m, n1), 0.5f);
            dst[i] = cur + m * (width / cos);
        }
        return n;
    }

    /// <summary>Keeps the part of a convex shape where dot(p, normal) is at most <paramref name="limit"/>.</summary>
    public static int ClipHalf(ReadOnlySpan<Vector2> src, Span<Vector2> dst, Vector2 normal, float limit)
    {
        int count = 0;
        int n = src.Length;
        for (int i = 0; i < n && count < dst.Length - 1; i++)
        {
            var a = src[i];
            var b = src[(i + 1) % n];
            float da = Vector2.Dot(a, normal) - limit;
            float db = Vector2.Dot(b, normal) - limit;
            if (da <= 0)
            {
                dst[count++] = a;
            }
            if ((da < 0 && db > 0) || (da > 0 && db < 0))
            {
                float t = da / (da - db);
                dst[count++] = a + (b - a) * t;
            }
        }
        return count;
    }

    /// <summary>Keeps the band of a convex shape where dot(p, normal) lies between two values.</summary>
    public static int ClipBand(ReadOnlySpan<Vector2> src, Span<Vector2> dst, Vector2 normal, float from, float to)
    {
        Span<Vector2> tmp = stackalloc Vector2[MaxPoints];
        int n = ClipHalf(src, tmp, normal, to);
        return ClipHalf(tmp[..n], dst, -normal, -from);
    }

    /// <summary>The range of dot(p, normal) over a shape.</summary>
    public static void Extent(ReadOnlySpan<Vector2> pts, Vector2 normal, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in pts)
        {
            float d = Vector2.Dot(p, normal);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    /// <summary>True when the point lies inside the convex shape at least <paramref name="margin"/> from every edge.</summary>
    public static bool Inside(ReadOnlySpan<Vector2> pts, Vector2 p, float margin)
    {
        int n = pts.Length;
        if (n < 3)
        {
            return false;
        }
        float sign = SignedArea(pts) >= 0 ? 1 : -1;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var normal = EdgeNormal(a, pts[(i + 1) % n], sign);
            if (normal != Vector2.Zero && Vector2.Dot(p - a, normal) > -margin)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>An ellipse, optionally turned by <paramref name="degrees"/>.</summary>
    public static int Ellipse(Span<Vector2> dst, float cx, float cy, float rx, float ry, int points = 32, float degrees = 0)
    {
        points = Math.Min(points, dst.Length);
        float rot = degrees * MathF.PI / 180f;
        float cr = MathF.Cos(rot), sr = MathF.Sin(rot);
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            dst[i] = new Vector2(cx + x * cr - y * sr, cy + x * sr + y * cr);
        }
        return points;
    }

    /// <summary>A limb from a to b, round at both ends, its radius changing from one end to the other.</summary>
    public static int Capsule(Span<Vector2> dst, Vector2 a, float ra, Vector2 b, float rb, int arcPoints = 9)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-3f)
        {
            return Ellipse(dst, a.X, a.Y, MathF.Max(ra, rb), MathF.Max(ra, rb), arcPoints * 2);
        }
        d /= len;
        float baseAngle = MathF.Atan2(d.Y, d.X);
        int count = 0;
        // Round end around b from one side to the other through the far tip, then around a.
        for (int i = 0; i <= arcPoints; i++)
        {
            float t = baseAngle - MathF.PI / 2 + MathF.PI * i / arcPoints;
            dst[count++] = b + rb * new Vector2(MathF.Cos(t), MathF.Sin(t));
        }
        for (int i = 0; i <= arcPoints; i++)
        {
            float t = baseAngle + MathF.PI / 2 + MathF.PI * i / arcPoints;
            dst[count++] = a + ra * new Vector2(MathF.Cos(t), MathF.Sin(t));
        }
        return count;
    }

    /// <summary>A four-cornered shape (corners in order round it).</summary>
    public static int Quad(Span<Vector2> dst, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        dst[0] = a;
        dst[1] = b;
        dst[2] = c;
        dst[3] = d;
        return 4;
    }

    /// <summary>A rounded box, corners of radius r.</summary>
    public static int RoundBox(Span<Vector2> dst, float x, float y, float w, float h, float r, int cornerPoints = 5)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        int count = 0;
        ReadOnlySpan<float> cx = stackalloc float[] { x + w - r, x + r, x + r, x + w - r };
        ReadOnlySpan<float> cy = stackalloc float[] { y + h - r, y + h - r, y + r, y + r };
        for (int k = 0; k < 4; k++)
        {
            for (int i = 0; i <= cornerPoints; i++)
            {
                float t = (k + i / (float)cornerPoints) * MathF.PI / 2;
                dst[count++] = new Vector2(cx[k] + r * MathF.Cos(t), cy[k] + r * MathF.Sin(t));
            }
        }
        return count;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var e = b - a;
        float len = e.Length();
        if (len < 1e-5f)
        {
            return Vector2.Zero;
        }
        // For a positive (clockwise on screen) winding the outward normal is (e.Y, -e.X).
        return new Vector2(e.Y, -e.X) / len * sign;
    }
}
