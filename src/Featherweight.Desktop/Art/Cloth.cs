using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// One garment or body part being drawn: its pieces are gathered, then drawn as one silhouette
/// (every piece's outline first, then every fill), then the pattern is cut to the pieces.
/// Pieces are convex shapes or strips (rows of left and right edges down a torso or a skirt).
/// The buffers are reused by every draw on the one render thread, so nothing allocates.
/// </summary>
internal static class Cloth
{
    private const int PointCapacity = 4096;
    private const int PieceCapacity = 96;

    private static readonly Vector2[] Points = new Vector2[PointCapacity];
    private static readonly int[] Starts = new int[PieceCapacity];
    private static readonly int[] Counts = new int[PieceCapacity];
    private static readonly bool[] Strips = new bool[PieceCapacity];
    private static int used;
    private static int pieces;

    public static void Begin()
    {
        used = 0;
        pieces = 0;
    }

    /// <summary>Room for the next convex piece; call <see cref="Commit"/> with the points written.</summary>
    public static Span<Vector2> Next => Points.AsSpan(used, Math.Min(SoftShapes.MaxPoints, PointCapacity - used));

    public static void Commit(int count, bool strip = false)
    {
        if (count < (strip ? 4 : 3) || pieces >= PieceCapacity)
        {
            return;
        }
        Starts[pieces] = used;
        Counts[pieces] = count;
        Strips[pieces] = strip;
        pieces++;
        used += count;
    }

    public static void Capsule(Vector2 a, float ra, Vector2 b, float rb) => Commit(SoftShapes.Capsule(Next, a, ra, b, rb));

    public static void Ellipse(float cx, float cy, float rx, float ry, float degrees = 0) =>
        Commit(SoftShapes.Ellipse(Next, cx, cy, rx, ry, 28, degrees));

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Commit(SoftShapes.Quad(Next, a, b, c, d));

    public static void Polygon(ReadOnlySpan<Vector2> pts)
    {
        pts.CopyTo(Next);
        Commit(pts.Length);
    }

    /// <summary>A strip of rows: row i spans from lefts[i] to rights[i] at ys[i]; rows go downwards.</summary>
    public static void Strip(ReadOnlySpan<float> ys, ReadOnlySpan<float> lefts, ReadOnlySpan<float> rights)
    {
        int rows = Math.Min(ys.Length, (PointCapacity - used) / 2);
        for (int i = 0; i < rows; i++)
        {
            Points[used + 2 * i] = new Vector2(lefts[i], ys[i]);
            Points[used + 2 * i + 1] = new Vector2(rights[i], ys[i]);
        }
        Commit(rows * 2, strip: true);
    }

    /// <summary>Draws what was gathered: outline, fill, pattern. The gathered pieces stay for a detail pass.</summary>
    public static void Draw(ArtContext ctx, Rgba fill, in FabricPattern pattern, float outline = ArtContext.OutlineWidth) =>
        Draw(ctx, fill, ArtContext.Shade(fill, 0.22f), pattern, outline);

    public static void Draw(ArtContext ctx, Rgba fill, Rgba shade, in FabricPattern pattern, float outline = ArtContext.OutlineWidth)
    {
        if (outline > 0)
        {
            ForEachShape(ctx, shade, outline);
        }
        ForEachShape(ctx, fill, 0);
        if (pattern.IsRepeat)
        {
            DrawPattern(ctx, pattern);
        }
    }

    /// <summary>Draws the gathered pieces in one colour with no outline (shading, a sheen, a lining).</summary>
    public static void Flat(ArtContext ctx, Rgba colour) => ForEachShape(ctx, colour, 0);

    /// <summary>Draws only the outline of the gathered pieces, to be filled later by another gathering.</summary>
    public static void OutlineOnly(ArtContext ctx, Rgba shade, float outline = ArtContext.OutlineWidth) => ForEachShape(ctx, shade, outline);

    /// <summary>True when a round mark of radius r at p would sit wholly inside one of the gathered pieces.</summary>
    public static bool Holds(Vector2 p, float r)
    {
        for (int k = 0; k < pieces; k++)
        {
            var pts = Points.AsSpan(Starts[k], Counts[k]);
            if (Strips[k] ? StripHolds(pts, p, r) : SoftShapes.Inside(pts, p, r))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The bounding box of everything gathered.</summary>
    public static void Bounds(out float left, out float top, out float right, out float bottom)
    {
        left = top = float.PositiveInfinity;
        right = bottom = float.NegativeInfinity;
        for (int i = 0; i < used; i++)
        {
            var p = Points[i];
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
    }

    private static void ForEachShape(ArtContext ctx, Rgba c, float grow)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> grown = stackalloc Vector2[SoftShapes.MaxPoints];
        // The outline's outer rim is stroked with the renderer's smooth pen, so the silhouette's edge is
        // soft instead of stepped; the fills drawn after cover the strokes wherever pieces overlap.
        float pen = grow > 0 && !SoftShapes.Cropping ? PenWidth(ctx) : 0;
        for (int k = 0; k < pieces; k++)
        {
            var pts = Points.AsSpan(Starts[k], Counts[k]);
            if (!Strips[k])
            {
                if (pen > 0)
                {
                    int n = SoftShapes.Grow(pts, grown, grow);
                    SoftShapes.Fill(ctx, grown[..n], c);
                    Rim(ctx, grown[..n], pen, c);
                }
                else
                {
                    FillPiece(ctx, pts, c, grow);
                }
                continue;
            }
            for (int i = 0; i + 3 < pts.Length; i += 2)
            {
                StripQuad(pts, i, quad);
                FillPiece(ctx, quad, c, grow);
            }
            if (pen > 0)
            {
                StripRim(ctx, pts, grow, pen, c);
            }
        }
    }

    // About one pixel of the reference screen, in the picture's own units.
    private static float PenWidth(ArtContext ctx)
    {
        float units = Vector2.Distance(ctx.ToScreen(0, 0), ctx.ToScreen(1, 0));
        return units > 1e-4f ? 1.6f / units : 0;
    }

    private static void Rim(ArtContext ctx, ReadOnlySpan<Vector2> pts, float pen, Rgba c)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            ctx.Line(a.X, a.Y, b.X, b.Y, pen, c);
        }
    }

    // A strip's rim: down its left edge, across its foot, up its right edge and across its top.
    private static void StripRim(ArtContext ctx, ReadOnlySpan<Vector2> pts, float grow, float pen, Rgba c)
    {
        int rows = pts.Length / 2;
        for (int i = 0; i + 1 < rows; i++)
        {
            var l0 = pts[2 * i];
            var l1 = pts[2 * i + 2];
            var r0 = pts[2 * i + 1];
            var r1 = pts[2 * i + 3];
            // Each edge moved out square to itself, as the grown quads' edges are.
            var dl = Vector2.Normalize(l1 - l0 + new Vector2(0, 1e-4f));
            var dr = Vector2.Normalize(r1 - r0 + new Vector2(0, 1e-4f));
            var nl = new Vector2(-dl.Y, dl.X) * grow;
            var nr = new Vector2(dr.Y, -dr.X) * grow;
            ctx.Line(l0.X + nl.X, l0.Y + nl.Y, l1.X + nl.X, l1.Y + nl.Y, pen, c);
            ctx.Line(r0.X + nr.X, r0.Y + nr.Y, r1.X + nr.X, r1.Y + nr.Y, pen, c);
        }
        var tl = pts[0];
        var tr = pts[1];
        var bl = pts[2 * (rows - 1)];
        var br = pts[2 * (rows - 1) + 1];
        ctx.Line(tl.X - grow, tl.Y - grow, tr.X + grow, tr.Y - grow, pen, c);
        ctx.Line(bl.X - grow, bl.Y + grow, br.X + grow, br.Y + grow, pen, c);
    }

    private static void FillPiece(ArtContext ctx, ReadOnlySpan<Vector2> pts, Rgba c, float grow)
    {
        if (grow > 0)
        {
            SoftShapes.FillGrown(ctx, pts, grow, c);
        }
        else
        {
            SoftShapes.Fill(ctx, pts, c);
        }
    }

    private static void StripQuad(ReadOnlySpan<Vector2> pts, int i, Span<Vector2> quad)
    {
        quad[0] = pts[i];
        quad[1] = pts[i + 1];
        quad[2] = pts[i + 3];
        quad[3] = pts[i + 2];
    }

    private static bool StripHolds(ReadOnlySpan<Vector2> pts, Vector2 p, float r)
    {
        int rows = pts.Length / 2;
        if (p.Y - r < pts[0].Y || p.Y + r > pts[2 * (rows - 1)].Y)
        {
            return false;
        }
        // Both the top and the bottom of the mark must fit between the edges at their heights.
        return FitsAt(pts, p.Y - r, p.X, r) && FitsAt(pts, p.Y, p.X, r) && FitsAt(pts, p.Y + r, p.X, r);
    }

    private static bool FitsAt(ReadOnlySpan<Vector2> pts, float y, float x, float r)
    {
        int rows = pts.Length / 2;
        for (int i = 0; i + 1 < rows; i++)
        {
            var l0 = pts[2 * i];
            var l1 = pts[2 * i + 2];
            if (y < l0.Y || y > l1.Y)
            {
                continue;
            }
            float t = l1.Y - l0.Y < 1e-4f ? 0 : (y - l0.Y) / (l1.Y - l0.Y);
            float left = l0.X + (l1.X - l0.X) * t;
            float right = pts[2 * i + 1].X + (pts[2 * i + 3].X - pts[2 * i + 1].X) * t;
            return x - r >= left && x + r <= right;
        }
        return false;
    }

    private static void DrawPattern(ArtContext ctx, in FabricPattern pattern)
    {
        switch (pattern.Kind)
        {
            case PatternKind.Stripes:
                Stripes(ctx, pattern.Colour, pattern.Angle, pattern.Size, pattern.Pitch);
                break;
            case PatternKind.Checks:
                var soft = ArtContext.WithAlpha(pattern.Colour, pattern.Colour.A / 255f * 0.55f);
                Stripes(ctx, soft, 0, pattern.Size, pattern.Pitch);
                Stripes(ctx, soft, 90, pattern.Size, pattern.Pitch);
                break;
            case PatternKind.Argyle:
                var half = ArtContext.WithAlpha(pattern.Colour, pattern.Colour.A / 255f * 0.5f);
                Stripes(ctx, half, 45, pattern.Size, pattern.Pitch);
                Stripes(ctx, half, -45, pattern.Size, pattern.Pitch);
                break;
            default:
                Scatter(ctx, pattern);
                break;
        }
    }

    private static void Stripes(ArtContext ctx, Rgba c, float angle, float width, float pitch)
    {
        float a = angle * MathF.PI / 180f;
        var normal = new Vector2(MathF.Sin(a), MathF.Cos(a));
        if (MathF.Abs(angle) == 90)
        {
            normal = new Vector2(1, 0);
        }
        Span<Vector2> band = stackalloc Vector2[SoftShapes.MaxPoints];
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int k = 0; k < pieces; k++)
        {
            var pts = Points.AsSpan(Starts[k], Counts[k]);
            if (!Strips[k])
            {
                StripeShape(ctx, pts, band, normal, c, width, pitch);
                continue;
            }
            for (int i = 0; i + 3 < pts.Length; i += 2)
            {
                StripQuad(pts, i, quad);
                StripeShape(ctx, quad, band, normal, c, width, pitch);
            }
        }
    }

    // Stripes sit on a grid fixed in the picture, so they line up across the pieces of one garment.
    private static void StripeShape(ArtContext ctx, ReadOnlySpan<Vector2> pts, Span<Vector2> band, Vector2 normal, Rgba c, float width, float pitch)
    {
        SoftShapes.Extent(pts, normal, out float min, out float max);
        for (float s = MathF.Floor(min / pitch) * pitch; s < max; s += pitch)
        {
            int n = SoftShapes.ClipBand(pts, band, normal, s, s + width);
            SoftShapes.Fill(ctx, band[..n], c);
        }
    }

    private static void Scatter(ArtContext ctx, in FabricPattern pattern)
    {
        Bounds(out float left, out float top, out float right, out float bottom);
        float pitch = pattern.Pitch;
        int row = 0;
        for (float y = MathF.Floor(top / pitch) * pitch; y <= bottom; y += pitch * 0.87f, row++)
        {
            float shift = (row & 1) == 0 ? 0 : pitch / 2;
            for (float x = MathF.Floor(left / pitch) * pitch + shift; x <= right; x += pitch)
            {
                var p = new Vector2(x, y);
                if (SoftShapes.InCrop(x, y, pattern.Size) && Holds(p, pattern.Size + 1))
                {
                    Motifs.Draw(ctx, pattern.Kind, x, y, pattern.Size, pattern.Colour, row);
                }
            }
        }
    }
}
