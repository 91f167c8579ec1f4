using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>
/// Pictures of panels and overlays: the heroine's speech bubble, the stand-in advert's video, the
/// trophy of the ending, and the game's own picture in a shared link.
/// </summary>
public static class PanelArt
{
    private static readonly Rgba BubbleRim = Rgba.Hex(0xFFB3C8);
    private static readonly Rgba Sun = Rgba.Hex(0xFFE58A);
    private static readonly Rgba[] ConfettiColours = { Pink, Sky, Mint, Lilac, Lemon };

    public static void Register(ArtRegistry r)
    {
        r.Add("bubble", (ctx, _, dest) => Bubble(ctx, dest));
        r.Add("toast.reward", (ctx, _, dest) => RewardToast(ctx, dest));
        r.Add("gift.tile", GiftTile);
        r.Add("text.gapIcon.dumbbell", DumbbellInGap);
        r.Add("bubble.tail.left", (ctx, _, dest) => Tail(ctx, dest, -1));
        r.Add("bubble.tail.right", (ctx, _, dest) => Tail(ctx, dest, 1));
        r.Add("advert.card", (ctx, _, dest) =>
        {
            ctx.Frame(dest, 940, 1320);
            Advert(ctx);
        });
        Icon(r, "ending.trophy", Trophy);
        Icon(r, "icon.share.preview", AppPicture);
    }

    /// <summary>
    /// White with a soft pink rim; the tail at the lower left points down towards the heroine. The body
    /// keeps the top four fifths, where the message is written.
    /// </summary>
    private static void Bubble(ArtContext c, Rect d)
    {
        const float rim = 4.5f;
        float bodyH = d.H * 0.82f;
        float radius = MathF.Min(bodyH * 0.42f, 70);
        float tailL = d.X + d.W * 0.14f, tailR = d.X + d.W * 0.3f;
        float tipX = d.X + d.W * 0.06f, tipY = d.Y + d.H - 3;
        float bottom = d.Y + bodyH;

        c.RoundedRect(d.X + 2, d.Y + 8, d.W - 4, bodyH - 2, radius, WithAlpha(Palette.PanelShadow, 0.22f));
        c.RoundedRect(d.X + rim, d.Y + rim, d.W - 2 * rim, bodyH - 2 * rim, radius, BubbleRim);
        c.Triangle(tailL - rim * 1.2f, bottom - radius * 0.5f, tailR + rim * 1.2f, bottom - radius * 0.5f, tipX - rim * 0.6f, tipY + rim * 0.3f, BubbleRim);
        c.RoundedRect(d.X + 2 * rim, d.Y + 2 * rim, d.W - 4 * rim, bodyH - 4 * rim, radius - rim, White);
        c.Triangle(tailL, bottom - radius * 0.5f, tailR, bottom - radius * 0.5f, tipX + rim * 0.4f, tipY - rim * 1.3f, White);
        c.Heart(d.X + d.W - 2 * rim - radius * 0.45f, d.Y + 2 * rim + radius * 0.42f, MathF.Min(22, bodyH * 0.12f), Rgba.Hex(0xFFD6E3));
    }

    // A gift toast: white with a dumbbell-blue rim and a few sparkles, so it reads as a reward.
    private static void RewardToast(ArtContext c, Rect d)
    {
        float t = c.GlobalTime;
        c.RoundedRect(d.X, d.Y, d.W, d.H, 24, Rgba.Hex(0x7A86FF));
        c.RoundedRect(d.X + 4, d.Y + 4, d.W - 8, d.H - 8, 20, Rgba.Hex(0xF4F5FF));
        for (int i = 0; i < 3; i++)
        {
            float twinkle = ArtContext.Swing(t + i * 0.4f, 1.2f);
            Motifs.Sparkle(c, d.X + d.W - 26 - i * 34, d.Y + 22 + (i % 2) * 12, 6 + 5 * twinkle, Palette.Gold);
        }
    }

    // The trainer's gift: a lilac tile while it counts down, a pink-rimmed one with a glow when it is ready.
    private static void GiftTile(ArtContext c, Element e, Rect d)
    {
        bool ready = e.Parent is Button { Interactable: true };
        c.RoundedRect(d.X + 2, d.Y + 8, d.W - 4, d.H - 4, 40, WithAlpha(Palette.PanelShadow, 0.5f));
        if (ready)
        {
            // A faint halo two pixels deep: every second step moves its rim by under a pixel.
            float pulse = ArtContext.Swing(c.GlobalTimeAt(Pace.Gentle), 1.1f);
            c.RoundedRect(d.X - 4 * pulse, d.Y - 4 * pulse, d.W + 8 * pulse, d.H + 8 * pulse, 44, WithAlpha(Palette.Primary, 0.3f));
            c.RoundedRect(d.X, d.Y, d.W, d.H, 40, Palette.Primary);
            c.RoundedRect(d.X + 5, d.Y + 5, d.W - 10, d.H - 10, 35, White);
            return;
        }
        c.RoundedRect(d.X, d.Y, d.W, d.H, 40, Rgba.Hex(0xC9CEFF));
        c.RoundedRect(d.X + 4, d.Y + 4, d.W - 8, d.H - 8, 36, Rgba.Hex(0xEEF0FF));
    }

    /// <summary>
    /// Fills the run of spaces the text leaves for a picture ("Reward : Max         x 3") with a dumbbell:
    /// the box is the label's own, so the label's layout, in any language and size, shows where the gap is.
    /// </summary>
    private static void DumbbellInGap(ArtContext c, Element e, Rect d)
    {
        if (c.Fonts is not { } fonts || e.Parent is not { } parent)
        {
            return;
        }
        Label? label = null;
        foreach (var sibling in parent.Children)
        {
            if (sibling is Label l && l.Active && l.Rect == e.Rect)
            {
                label = l;
                break;
            }
        }
        if (label == null || label.Text.Length == 0)
        {
            return;
        }
        var layout = fonts.LayoutInBox(label.Text, label.FontSize, d.W, d.H);
        for (int line = 0; line < layout.LineCount; line++)
        {
            string text = layout.LineText(line);
            // Leading spaces only indent the line; the gap lies between words.
            int first = text.Length - text.TrimStart(' ').Length;
            int start = text.IndexOf("   ", first, StringComparison.Ordinal);
            if (start <= first)
            {
                continue;
            }
            int end = start;
            while (end < text.Length && text[end] == ' ')
            {
                end++;
            }
            if (end >= text.Length)
            {
                continue;
            }
            float lineX = label.Align switch
            {
                TextAlign.Left => d.X,
                TextAlign.Right => d.X + d.W - layout.LineWidth(line),
                _ => d.X + (d.W - layout.LineWidth(line)) / 2,
            };
            float before = fonts.MeasureText(text[..start], layout.Size).X;
            // Spaces alone measure as nothing: measure up to the next letter and take that letter off again.
            float next = fonts.MeasureText(text[end..(end + 1)], layout.Size).X;
            float gap = fonts.MeasureText(text[..(end + 1)], layout.Size).X - next - before;
            float cy = d.Y + (d.H - layout.Height) / 2 + (line + 0.5f) * layout.LineHeight;
            float size = MathF.Min(gap * 0.8f, layout.LineHeight * 1.1f);
            c.Push();
            c.Translate(lineX + before + gap / 2 - size / 2, cy - size / 2);
            c.Scale(size / 100, size / 100);
            IconArt.DumbbellIcon(c);
            c.Pop();
            return;
        }
    }

    /// <summary>
    /// A story bubble's tail, pointing from the bubble's side (the box's inner edge) towards the speaker:
    /// side 1 points right, -1 left. White like the bubble, with a soft shade under it.
    /// </summary>
    private static void Tail(ArtContext c, Rect d, float side)
    {
        float baseX = side > 0 ? d.X : d.X + d.W;
        float tipX = side > 0 ? d.X + d.W - 2 : d.X + 2;
        float top = d.Y + d.H * 0.08f, bottom = d.Y + d.H * 0.62f, tipY = d.Y + d.H - 2;
        c.Triangle(baseX, top + 4, baseX, bottom + 4, tipX, tipY + 3, WithAlpha(Palette.PanelShadow, 0.5f));
        if (side > 0)
        {
            c.Triangle(baseX, top, baseX, bottom, tipX, tipY, White);
        }
        else
        {
            c.Triangle(baseX, top, tipX, tipY, baseX, bottom, White);
        }
    }

    private static Rgba WithAlpha(Rgba c, float alpha) => ArtContext.WithAlpha(c, alpha);

    /// <summary>A cheerful made-up commercial: a fizzy drink bouncing over a sunny hill.</summary>
    private static void Advert(ArtContext c)
    {
        float t = c.GlobalTime;
        const float x = 30, y = 140, w = 880, h = 900;
        c.RoundedRect(x, y, w, h, 36, Rgba.Hex(0xBFE6FF));
        c.RoundedRect(x, y + h * 0.45f, w, h * 0.55f, 36, Rgba.Hex(0xD8F0FF));
        c.Glow(x + 700, y + 190, 150, new Rgba(255, 229, 138, 200), new Rgba(255, 229, 138, 0));
        c.Circle(x + 700, y + 190, 70, Sun);
        c.Ellipse(x + 230, y + 150, 90, 34, White);
        c.Ellipse(x + 300, y + 130, 70, 40, White);
        c.Ellipse(x + 520, y + 300, 60, 22, new Rgba(255, 255, 255, 200));
        // Hills: a field with the screen's rounded foot, and humps that stay inside the screen.
        c.Ellipse(x + 220, y + h - 250, 220, 90, Rgba.Hex(0x9BE8B8));
        c.Ellipse(x + 640, y + h - 240, 240, 75, Rgba.Hex(0x8FE0A6));
        c.RoundedRect(x, y + h - 250, w, 250, 36, Rgba.Hex(0x7EDB8F));

        float bounce = ArtContext.Swing(t, 1.4f) * 26;
        float cx = x + w / 2, baseY = y + h - 150;
        c.Ellipse(cx, baseY + 10, 120 - bounce, 22, new Rgba(60, 120, 80, 60));
        c.Push();
        c.Translate(cx, baseY - bounce);
        Bottle(c);
        c.Pop();
        for (int i = 0; i < 7; i++)
        {
            float rise = (t * 60 + i * 97) % 420;
            float bx = cx - 180 + i * 60 + MathF.Sin(t * 2 + i) * 10;
            c.Circle(bx, baseY - 80 - rise, 10 + i % 3 * 4, new Rgba(255, 255, 255, (byte)(200 * (1 - rise / 420))));
        }
        Sparkle(c, x + 140, y + 420, 26, White);
        Sparkle(c, x + 760, y + 470, 20, White);

        // The sponsor's line under the video: a logo and two lines of small print.
        c.CircleOutlined(96, 1108, 40, Pink);
        c.Heart(96, 1110, 40, White);
        c.RoundedRect(156, 1080, 420, 22, 11, Rgba.Hex(0xE9DDE3));
        c.RoundedRect(156, 1118, 300, 18, 9, Rgba.Hex(0xF3ECEF));
        c.RoundedRectOutlined(700, 1076, 180, 64, 32, Pink);
        c.Triangle(776, 1092, 776, 1124, 804, 1108, White);
    }

    /// <summary>The advert's drink, its foot at the origin.</summary>
    private static void Bottle(ArtContext c)
    {
        var glass = Rgba.Hex(0xFF8FB1);
        c.RoundedRect(-34, -470, 68, 40, 12, Shade(glass, 0.3f));
        c.RoundedRectOutlined(-26, -440, 52, 90, 16, glass);
        c.Polygon(stackalloc Vector2[] { new(-26, -360), new(26, -360), new(90, -260), new(-90, -260) }, Shade(glass, 0.2f));
        c.Polygon(stackalloc Vector2[] { new(-22, -360), new(22, -360), new(86, -262), new(-86, -262) }, glass);
        c.RoundedRectOutlined(-92, -280, 184, 280, 50, glass);
        c.RoundedRect(-92, -210, 184, 120, 10, White);
        c.Heart(0, -150, 80, Palette.Charm);
        c.RoundedRect(-66, -250, 18, 200, 9, Shine);
        Sparkle(c, 58, -226, 14, White);
    }

    private static void Trophy(ArtContext c)
    {
        float t = c.GlobalTime;
        c.Glow(50, 42, 48, new Rgba(255, 229, 138, 170), new Rgba(255, 229, 138, 0));
        var gold = Palette.Gold;
        var rim = Palette.GoldRim;
        c.Ring(25, 36, 8, 13, 90, 270, rim);
        c.Ring(75, 36, 8, 13, -90, 90, rim);
        c.Ring(25, 36, 9.5f, 11.5f, 90, 270, gold);
        c.Ring(75, 36, 9.5f, 11.5f, -90, 90, gold);
        c.RoundedRect(24, 14, 52, 10, 4, rim);
        c.Ring(50, 22, 0, 29, 0, 180, rim);
        c.Ring(50, 22, 0, 25.5f, 0, 180, gold);
        c.RoundedRect(26, 16, 48, 8, 3, Rgba.Hex(0xFFE08A));
        c.Heart(50, 36, 22, Palette.Charm);
        c.Ring(50, 22, 17, 21, 110, 150, Shine);
        Quad(c, 44, 50, 56, 50, 60, 70, 40, 70, rim);
        Quad(c, 46, 50, 54, 50, 57, 68, 43, 68, gold);
        c.RoundedRectOutlined(30, 70, 40, 10, 4, Pink);
        c.RoundedRectOutlined(24, 80, 52, 12, 5, Rgba.Hex(0xD99A6C));
        c.RoundedRect(40, 83, 20, 6, 3, Palette.Gold);
        float twinkle = 0.6f + 0.4f * ArtContext.Swing(t, 1.6f);
        Sparkle(c, 14, 16, 7 * twinkle, Lemon);
        Sparkle(c, 88, 20, 6 * (1.6f - twinkle), Lemon);
        Sparkle(c, 84, 60, 4.5f * twinkle, Blush);
        Confetti(c, t);
    }

    private static void Confetti(ArtContext c, float t)
    {
        var colours = ConfettiColours;
        for (int i = 0; i < 5; i++)
        {
            float fall = (t * 8 + i * 17) % 30;
            float px = i < 3 ? 6 + i * 7 : 80 + (i - 3) * 9, py = 46 + fall + i * 3;
            c.Push();
            c.Rotate(t * 90 + i * 50, px, py);
            c.RoundedRect(px - 3, py - 1.5f, 6, 3, 1.5f, WithAlpha(colours[i], 1 - fall / 30));
            c.Pop();
        }
    }

    /// <summary>The game's picture for a shared link: a white feather and a heart on pink.</summary>
    private static void AppPicture(ArtContext c)
    {
        c.RoundedRect(6, 8, 88, 88, 24, Shade(Pink, 0.15f));
        c.RoundedRect(6, 6, 88, 86, 24, Pink);
        c.RoundedRect(6, 6, 88, 44, 24, Lighten(Pink, 0.15f));
        c.Rect(6, 30, 88, 20, Lighten(Pink, 0.15f));
        c.Push();
        c.Rotate(-35, 50, 50);
        // Barbs along the quill, longest in the middle, with one notch on each side.
        const int barbs = 12;
        for (int i = 0; i < barbs; i++)
        {
            float f = i / (float)(barbs - 1);
            float y = 16 + f * 56;
            float len = 4 + 12 * MathF.Sin(MathF.PI * (0.15f + 0.8f * f));
            if (i != 4)
            {
                c.Line(50, y + 5, 50 - len, y - 2, 4.5f, White);
            }
            if (i != 7)
            {
                c.Line(50, y + 5, 50 + len * 0.85f, y - 2, 4.5f, White);
            }
        }
        c.Line(50, 12, 50, 88, 2.6f, Rgba.Hex(0xFFD6E3));
        c.Pop();
        c.CircleOutlined(72, 70, 12, White, 2.5f);
        c.Heart(72, 71, 14, Palette.Charm);
        Sparkle(c, 24, 24, 5, White);
    }
}
