/*
 * Draws the small figures used on fabric, either repeated over a pattern (Draw) or once on a chest
 * (Print). Both choose a shape by PatternKind and scale it from a centre and a radius r, so a
 * figure keeps its proportions at any size. Kinds that a switch does not list, such as stripes in
 * Draw, paint nothing and raise no error. Sparkle and Flower can also be called directly.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>The small marks of the patterns (dots, hearts, stars, flowers) and the single prints on a chest.</summary>
internal static class Motifs
{
    private static readonly Rgba FlowerHeart = Rgba.Hex(0xFFE08A);

    public static void Draw(ArtContext ctx, PatternKind kind, float x, float y, float r, Rgba c, int row)
    {
        switch (kind)
        {
            case PatternKind.Dots:
                ctx.Circle(x, y, r, c);
                break;
            case PatternKind.Hearts:
                ctx.Heart(x, y, r * 2.1f, c);
                break;
            case PatternKind.Stars:
                // Only stars use the row: even rows get 1.15 r and odd rows 0.8 r, so r = 5 gives
                // 5.75 and 4. Testing the lowest bit also works for negative rows.
                Sparkle(ctx, x, y, r * ((row & 1) == 0 ? 1.15f : 0.8f), c);
                break;
            case PatternKind.Flowers:
                Flower(ctx, x, y, r, c, FlowerHeart);
                break;
        }
    }

    /// <summary>A single print, about 2r across, in colour c with an accent.</summary>
    public static void Print(ArtContext ctx, PatternKind kind, float x, float y, float r, Rgba c, Rgba accent)
    {
        switch (kind)
        {
            case PatternKind.PrintHeart:
                // A darker heart lies behind a smaller one moved up slightly, so the rim is
                // thicker below. The accent matters only to the cherry; the other prints ignore
                // it.
                ctx.Heart(x, y, r * 2.2f, ArtContext.Shade(c, 0.15f));
                ctx.Heart(x, y - r * 0.05f, r * 1.8f, c);
                ctx.Circle(x - r * 0.42f, y - r * 0.38f, r * 0.18f, ArtContext.WithAlpha(Rgba.White, 0.7f));
                break;
            case PatternKind.PrintStar:
                ctx.Star(x, y, r * 1.15f, ArtContext.Shade(c, 0.15f));
                ctx.Star(x, y, r * 0.95f, c);
                ctx.Circle(x - r * 0.15f, y - r * 0.25f, r * 0.14f, ArtContext.WithAlpha(Rgba.White, 0.7f));
                break;
            case PatternKind.PrintCherry:
                Cherry(ctx, x, y, r, c, accent);
                break;
            case PatternKind.PrintNote:
                Note(ctx, x, y, r, c);
                break;
            case PatternKind.PrintBolt:
                Bolt(ctx, x, y, r, c);
                break;
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(ArtContext ctx, float x, float y, float r, Rgba c)
    {
        // Four thin triangles have their bases across the centre, 0.56 r wide, and their tips r
        // away. They list their corners in the same turning direction; keep that when editing.
        ctx.Triangle(x, y - r, x - r * 0.28f, y, x + r * 0.28f, y, c);
        ctx.Triangle(x, y + r, x + r * 0.28f, y, x - r * 0.28f, y, c);
        ctx.Triangle(x - r, y, x, y + r * 0.28f, x, y - r * 0.28f, c);
        ctx.Triangle(x + r, y, x, y - r * 0.28f, x, y + r * 0.28f, c);
    }

    public static void Flower(ArtContext ctx, float x, float y, float r, Rgba petal, Rgba heart)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up (y grows downwards) and steps by 72 degrees. A petal centred at
            // 0.55 r with radius 0.45 r reaches exactly r, and the middle disc of 0.32 r closes
            // the hole left inside.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5;
            ctx.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.45f, petal);
        }
        ctx.Circle(x, y, r * 0.32f, heart);
    }

    private static void Cherry(ArtContext ctx, float x, float y, float r, Rgba c, Rgba leaf)
    {
        var stem = ArtContext.Shade(leaf, 0.3f);
        // Both stems end at the same point beside the leaf. They are painted before the fruit,
        // which covers their lower ends.
        SoftShapes.Curve(ctx, x - r * 0.45f, y + r * 0.2f, x - r * 0.2f, y - r * 0.6f, x + r * 0.2f, y - r * 0.85f, r * 0.12f, stem);
        SoftShapes.Curve(ctx, x + r * 0.45f, y + r * 0.35f, x + r * 0.45f, y - r * 0.4f, x + r * 0.2f, y - r * 0.85f, r * 0.12f, stem);
        ctx.Ellipse(x + r * 0.45f, y - r * 0.85f, r * 0.35f, r * 0.16f, leaf);
        ctx.CircleOutlined(x - r * 0.45f, y + r * 0.45f, r * 0.36f, c, r * 0.08f);
        ctx.CircleOutlined(x + r * 0.45f, y + r * 0.6f, r * 0.36f, c, r * 0.08f);
        ctx.Circle(x - r * 0.55f, y + r * 0.35f, r * 0.1f, ArtContext.WithAlpha(Rgba.White, 0.8f));
        ctx.Circle(x + r * 0.35f, y + r * 0.5f, r * 0.1f, ArtContext.WithAlpha(Rgba.White, 0.8f));
    }

    private static void Note(ArtContext ctx, float x, float y, float r, Rgba c)
    {
        ctx.Ellipse(x - r * 0.5f, y + r * 0.6f, r * 0.34f, r * 0.26f, c);
        ctx.Ellipse(x + r * 0.45f, y + r * 0.45f, r * 0.34f, r * 0.26f, c);
        // The stems stand just inside the right edge of their heads, and the thick last line joins
        // their tops into a beam.
        SoftShapes.Line(ctx, x - r * 0.2f, y + r * 0.6f, x - r * 0.2f, y - r * 0.6f, r * 0.14f, c);
        SoftShapes.Line(ctx, x + r * 0.75f, y + r * 0.45f, x + r * 0.75f, y - r * 0.75f, r * 0.14f, c);
        SoftShapes.Line(ctx, x - r * 0.2f, y - r * 0.6f, x + r * 0.75f, y - r * 0.75f, r * 0.26f, c);
    }

    private static void Bolt(ArtContext ctx, float x, float y, float r, Rgba c)
    {
        Span<Vector2> a = stackalloc Vector2[4];
        a[0] = new Vector2(x + r * 0.25f, y - r);
        a[1] = new Vector2(x - r * 0.55f, y + r * 0.15f);
        a[2] = new Vector2(x - r * 0.05f, y + r * 0.15f);
        a[3] = new Vector2(x + r * 0.45f, y - r);
        SoftShapes.FillOutlined(ctx, a, c, r * 0.1f);
        a[0] = new Vector2(x + r * 0.05f, y - r * 0.15f);
        a[1] = new Vector2(x - r * 0.35f, y + r);
        a[2] = new Vector2(x + r * 0.6f, y - r * 0.15f);
        // The buffer is reused for the lower triangle, so only three points are passed; a[3] still
        // holds a corner of the upper piece.
        SoftShapes.FillOutlined(ctx, a[..3], c, r * 0.1f);
        // The two outlined pieces overlap around the centre. This plain rectangle, painted last,
        // covers the outlines that would otherwise cross the middle of the bolt.
        ctx.Rect(x - r * 0.2f, y - r * 0.15f, r * 0.75f, r * 0.32f, c);
    }
}
