using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The game's own icon, for the desktop's menu and the window: the heroine's smiling bust on a pink
/// tile, a white feather and a dumbbell beside her. "app.icon" is the full picture; "app.icon.small"
/// leaves out the feather and the dumbbell and brings her face closer, for the sizes where they would be
/// a few pixels of noise (32 and under).
/// </summary>
public static class AppIconArt
{
    public const string Key = "app.icon";
    public const string SmallKey = "app.icon.small";

    /// <summary>Sizes at or under this draw the small picture.</summary>
    public const int SmallUpTo = 32;

    private const float Box = 512;
    private static readonly Rgba Tile = Rgba.Hex(0xFF8FB1);
    private static readonly Rgba TileLight = Rgba.Hex(0xFFC4D6);
    private static readonly Rgba Feather = Rgba.Hex(0xFFFDFE);
    private static readonly Rgba FeatherShade = Rgba.Hex(0xE6DDF7);

    public static void Register(ArtRegistry r)
    {
        r.Add(Key, (ctx, _, dest) => Draw(ctx, dest, small: false));
        r.Add(SmallKey, (ctx, _, dest) => Draw(ctx, dest, small: true));
    }

    private static void Draw(ArtContext ctx, Rect dest, bool small)
    {
        ctx.Frame(dest, Box, Box);
        // A margin of 1/16 around the tile, as desktop icon sets leave; less where every pixel counts.
        float inset = small ? 16 : 32, side = Box - 2 * inset, radius = side * 0.2f, outline = small ? 14 : 9;
        ctx.RoundedRect(inset, inset, side, side, radius, ArtContext.Shade(Tile, 0.18f));
        ctx.RoundedRect(inset + outline, inset + outline, side - 2 * outline, side - 2 * outline, radius - outline, Tile);
        // Light from above: a soft glow behind her head, kept inside the tile.
        ctx.Glow(Box / 2, Box * 0.42f, side * 0.47f, ArtContext.WithAlpha(TileLight, 0.95f), ArtContext.WithAlpha(TileLight, 0));
        ctx.Ellipse(Box / 2, inset + outline + 26, side * 0.3f, 10, new Rgba(255, 255, 255, 60));

        // The bust's square box stands on the tile's inner bottom edge, narrow enough that the shoulders
        // meet its straight part and not the rounded corners.
        float bottom = Box - inset - outline;
        float bust = small ? side * 0.98f : side * 0.86f;
        float top = small ? inset + outline - bust * 0.02f : bottom - bust;
        if (small)
        {
            bottom = top + bust;
        }
        ctx.ClipTo(inset + outline, inset + outline, side - 2 * outline, side - 2 * outline);
        HeroineIconArt.Hair(ctx, new Rect(Box / 2 - bust / 2, bottom - bust, bust, bust), 0);
        // The bust leaves its design box in force.
        ctx.Pop();
        ctx.Unclip();
        if (small)
        {
            return;
        }

        FeatherMark(ctx, 110, 160, 0.9f);
        ctx.Push();
        ctx.Translate(342, 64);
        ctx.Scale(1.2f, 1.2f);
        ctx.Rotate(-22, 50, 50);
        ctx.Circle(50, 50, 40, new Rgba(255, 255, 255, 150));
        IconArt.DumbbellIcon(ctx);
        ctx.Pop();
        Motifs.Sparkle(ctx, 96, 330, 14, Palette.Gold);
        Motifs.Sparkle(ctx, 428, 300, 10, Rgba.White);
    }

    /// <summary>A white feather leaning to the left, its quill from lower right to upper left.</summary>
    private static void FeatherMark(ArtContext ctx, float cx, float cy, float scale)
    {
        const int n = 12;
        var root = new Vector2(cx + 38 * scale, cy + 70 * scale);
        var tip = new Vector2(cx - 34 * scale, cy - 78 * scale);
        var along = Vector2.Normalize(tip - root);
        var across = new Vector2(-along.Y, along.X);
        float length = Vector2.Distance(root, tip);
        Span<Vector2> vane = stackalloc Vector2[2 * n + 2];
        for (int i = 0; i <= n; i++)
        {
            float t = 0.18f + 0.82f * i / n;
            // Widest past the middle, to a round tip; the left side a little fuller than the right.
            float w = MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)) * 30 * scale + 2;
            var p = root + along * (t * length);
            vane[i] = p + across * (w * 1.1f);
            vane[2 * n + 1 - i] = p - across * w;
        }
        SoftShapes.FillGrown(ctx, vane, 5, FeatherShade);
        SoftShapes.Fill(ctx, vane, Feather);
        // Barbs: a few soft strokes from the quill out to the edge.
        for (int i = 2; i < n; i += 2)
        {
            float t = 0.18f + 0.82f * i / n;
            var p = root + along * (t * length);
            SoftShapes.Line(ctx, p.X, p.Y, p.X + (across.X * 22 + along.X * 10) * scale, p.Y + (across.Y * 22 + along.Y * 10) * scale, 2.5f, FeatherShade);
        }
        SoftShapes.Curve(ctx, root.X + along.X * -14, root.Y + along.Y * -14, (root.X + tip.X) / 2 + across.X * 3, (root.Y + tip.Y) / 2 + across.Y * 3,
            tip.X - along.X * 12, tip.Y - along.Y * 12, 4.5f * scale, Rgba.Hex(0xD9C7EE));
    }
}
