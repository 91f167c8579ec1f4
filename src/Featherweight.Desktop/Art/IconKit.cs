using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// What the list and item icons share with the interface icons: the 100 x 100 design box, the pastel
/// colours, the white shine, and small marks (a sparkle, a "x2" badge, a loop arrow) several icons reuse.
/// </summary>
internal static class IconKit
{
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Ink = Palette.Text;
    public static readonly Rgba Pink = Palette.Primary;
    public static readonly Rgba Blush = Rgba.Hex(0xFFB3C8);
    public static readonly Rgba Sky = Rgba.Hex(0x8FD3FF);
    public static readonly Rgba Lilac = Rgba.Hex(0xB9A4FF);
    public static readonly Rgba Mint = Rgba.Hex(0x7EE0B5);
    public static readonly Rgba Peach = Rgba.Hex(0xFFB27A);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF6E0);
    public static readonly Rgba Lemon = Rgba.Hex(0xFFD36E);
    public static readonly Rgba Tomato = Rgba.Hex(0xFF7A6B);
    public static readonly Rgba Leaf = Rgba.Hex(0x7EDB8F);
    public static readonly Rgba Wood = Rgba.Hex(0xD99A6C);
    public static readonly Rgba Steel = Rgba.Hex(0xB8C2D6);
    public static readonly Rgba Skin = Rgba.Hex(0xFFE1D0);
    public static readonly Rgba Shine = new(255, 255, 255, 150);
    public static readonly Rgba SoftShadow = new(160, 90, 120, 40);

    /// <summary>Registers a picture drawn in the 100 x 100 design box of the icon set.</summary>
    public static void Icon(ArtRegistry r, string key, Action<ArtContext> draw) =>
        r.Add(key, (ctx, _, dest) =>
        {
            ctx.Frame(dest, 100, 100);
            draw(ctx);
        });

    public static Rgba Shade(Rgba c, float amount = 0.2f) => ArtContext.Shade(c, amount);

    public static Rgba Lighten(Rgba c, float amount = 0.3f) => ArtContext.Lighten(c, amount);

    /// <summary>A convex four-cornered shape, corners in order.</summary>
    public static void Quad(ArtContext c, float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Rgba colour)
    {
        c.Triangle(x1, y1, x2, y2, x3, y3, colour);
        c.Triangle(x1, y1, x3, y3, x4, y4, colour);
    }

    /// <summary>A soft ellipse under an object standing on the list row.</summary>
    public static void Ground(ArtContext c, float cx, float cy, float rx) => c.Ellipse(cx, cy, rx, rx * 0.18f, SoftShadow);

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(ArtContext c, float cx, float cy, float size, Rgba colour)
    {
        float t = size * 0.22f;
        Span<Vector2> rim = stackalloc Vector2[] { new(cx, cy - size), new(cx + t, cy - t), new(cx + size, cy), new(cx + t, cy + t), new(cx, cy + size), new(cx - t, cy + t), new(cx - size, cy), new(cx - t, cy - t) };
        for (int i = 0; i < rim.Length; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Length];
            c.Triangle(cx, cy, a.X, a.Y, b.X, b.Y, colour);
        }
    }

    /// <summary>A round "x2" badge: the doubling skills.</summary>
    public static void TimesTwo(ArtContext c, float cx, float cy, float r, Rgba colour)
    {
        c.CircleOutlined(cx, cy, r, colour, 3);
        c.Ring(cx, cy, r * 0.72f, r * 0.86f, 200, 250, Shine);
        float s = r / 20f, w = 4.2f * s;
        // The cross.
        c.Line(cx - 12 * s, cy - 3 * s, cx - 4 * s, cy + 6 * s, w * 0.8f, White);
        c.Line(cx - 4 * s, cy - 3 * s, cx - 12 * s, cy + 6 * s, w * 0.8f, White);
        // The two: a hook, a slope and a foot.
        c.Curve(cx + 1 * s, cy - 5 * s, cx + 7 * s, cy - 14 * s, cx + 12 * s, cy - 5 * s, w, White);
        c.Line(cx + 12 * s, cy - 5 * s, cx + 2 * s, cy + 8 * s, w, White);
        c.Line(cx + 2 * s, cy + 8 * s, cx + 13 * s, cy + 8 * s, w, White);
    }

    /// <summary>A circular arrow round a point: something that repeats by itself.</summary>
    public static void LoopArrow(ArtContext c, float cx, float cy, float r, float width, Rgba colour)
    {
        c.Ring(cx, cy, r - width / 2, r + width / 2, -60, 230, colour);
        // Arrow head at the open end, pointing clockwise.
        float a = -60 * MathF.PI / 180f;
        var tip = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float h = width * 1.5f;
        var p = tip + along * h;
        var q = tip - outward * h - along * (h * 0.5f);
        var o = tip + outward * h - along * (h * 0.5f);
        c.Triangle(p.X, p.Y, q.X, q.Y, o.X, o.Y, colour);
    }

    /// <summary>Speed lines trailing to the left of something moving right.</summary>
    public static void SpeedLines(ArtContext c, float x, float y, float length, Rgba colour)
    {
        c.Line(x, y, x + length, y, 4, colour);
        c.Line(x + length * 0.25f, y + 11, x + length * 1.1f, y + 11, 4, colour);
        c.Line(x - length * 0.1f, y + 22, x + length * 0.7f, y + 22, 4, colour);
    }
}
