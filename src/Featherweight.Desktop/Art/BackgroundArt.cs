/*
 * Draws two pictures, a gradient backdrop with drifting bubbles and a furnished room, and adds
 * both to the registry under exact keys. The backdrop works straight in the reference units of its
 * destination, while the room first sets a 1080 by 830 design box, so its helpers can place
 * everything by fixed numbers. Shapes simply cover what was drawn before them, so the order of
 * calls is the layering. No state is kept between draws: every movement is worked out from the
 * context's stepped clock, so the same step gives the same picture.
 */
using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Art;

/// <summary>The main screen's backdrop and the heroine's room: wallpaper, a window with sky, floor, a plant, a mirror.</summary>
public static class BackgroundArt
{
    public const float RoomWidth = 1080;
    public const float RoomHeight = 830;
    /// <summary>
    /// The height where wall meets floor, in design units from the top. Wall, floor and the
    /// mirror's stand are measured from it, but the plant, the rug and the window have fixed
    /// heights and must be moved by hand if it changes.
    /// </summary>
    public const float FloorTop = 585;

    private static readonly Rgba WallTop = Rgba.Hex(0xFFF5F1);
    private static readonly Rgba WallBottom = Rgba.Hex(0xFFE8EE);
    /// <summary>
    /// The low alpha lets the wall gradient show through, so one stripe colour suits its whole
    /// height.
    /// </summary>
    private static readonly Rgba Stripe = new(255, 214, 227, 70);
    private static readonly Rgba Trim = Rgba.Hex(0xFFFFFF);
    private static readonly Rgba FloorNear = Rgba.Hex(0xF0C9B4);
    private static readonly Rgba FloorFar = Rgba.Hex(0xF8DCCB);
    private static readonly Rgba Plank = new(214, 160, 136, 70);
    private static readonly Rgba SkyTop = Rgba.Hex(0x9FD8FF);
    private static readonly Rgba SkyBottom = Rgba.Hex(0xE4F5FF);
    private static readonly Rgba Curtain = Rgba.Hex(0xFFB8CC);
    private static readonly Rgba Leaf = Rgba.Hex(0x7FD6A0);
    private static readonly Rgba LeafDark = Rgba.Hex(0x4FB57C);
    private static readonly Rgba Pot = Rgba.Hex(0xF5A98A);
    private static readonly Rgba MirrorFrame = Rgba.Hex(0xF7C66B);
    private static readonly Rgba Glass = Rgba.Hex(0xDDF0FA);

    // Floor boards widen towards the viewer.
    private static readonly float[] PlankRows = { 35, 80, 140, 215 };

    public static void Register(ArtRegistry r)
    {
        r.Add("background.main", Backdrop);
        r.Add("stage.room", Room);
    }

    private static void Backdrop(ArtContext ctx, Element e, Rect d)
    {
        ctx.GradientV(d.X, d.Y, d.W, d.H, Palette.BackTop, Palette.BackBottom);
        // A few soft bubbles behind the top bar, drifting slowly.
        float t = ctx.GlobalTimeAt(Pace.Gentle);
        for (int i = 0; i < 7; i++)
        {
            // The remainder keeps each bubble's centre within the width: on a destination 720
            // wide, the last one lands at 1032 % 720 = 312.
            float x = d.X + (90 + i * 157) % d.W;
            // The remainder applies to i * 37 alone, so resting heights run from 40 to 188 below
            // the top: bubble 5 has 185 % 160 = 25 and rests at 65. Each bubble is 0.7 seconds
            // ahead of the one before, so they don't bob in unison.
            float y = d.Y + 40 + i * 37 % 160 + ArtContext.Sway(t + i * 0.7f, 7f) * 10;
            ctx.Circle(x, y, 26 + i % 3 * 14, new Rgba(255, 255, 255, 60));
        }
    }

    private static void Room(ArtContext ctx, Element e, Rect d)
    {
        // Keeps proportions and centres the room: a destination of 540 by 830 gives scale 0.5 and
        // leaves 207.5 units free above and below. The transform it pushes stays in force until
        // the context's End pops it.
        ctx.Frame(d, RoomWidth, RoomHeight);
        // The curtains and bunting sway by a pixel or two; clouds and leaves move a few pixels a second.
        float slow = ctx.GlobalTimeAt(Pace.Slow), gentle = ctx.GlobalTimeAt(Pace.Gentle);
        // Painted from back to front: the wall lies under all that hangs on it, and the floor must
        // come before the mirror's stand, the plant and the rug, or it would cover them.
        Wall(ctx);
        Window(ctx, 70, 60, 290, 330, slow, gentle);
        Bunting(ctx, 400, 780, 34, slow);
        Floor(ctx);
        Mirror(ctx, 820, 90);
        Plant(ctx, 150, 640, gentle);
        Rug(ctx);
    }

    private static void Wall(ArtContext c)
    {
        c.GradientV(0, 0, RoomWidth, FloorTop, WallTop, WallBottom);
        for (float x = 30; x < RoomWidth; x += 120)
        {
            c.Rect(x, 0, 36, FloorTop - 100, Stripe);
        }
        // Small hearts in the stripes, like a printed wallpaper.
        for (float x = 48; x < RoomWidth; x += 240)
        {
            // Stripes are 36 wide and start at 30, so 48 is the middle of the first. Hearts sit on
            // every other stripe, and the second heart of each pair fills the stripe between, half
            // a step (75) lower.
            for (float y = 60; y < FloorTop - 120; y += 150)
            {
                c.Heart(x, y, 18, new Rgba(255, 184, 204, 90));
                c.Heart(x + 120, y + 75, 18, new Rgba(255, 184, 204, 90));
            }
        }
        // Wainscot below the rail.
        c.GradientV(0, FloorTop - 100, RoomWidth, 100, Rgba.Hex(0xFFEFF3), Rgba.Hex(0xFFE1E9));
        // Panels 110 wide every 135 leave gaps of 25; the eighth starts at 965 and ends at 1075,
        // just inside the room.
        for (float x = 20; x < RoomWidth; x += 135)
        {
            c.RoundedRect(x, FloorTop - 82, 110, 64, 10, new Rgba(255, 255, 255, 110));
        }
        // Covers the seam between wallpaper and wainscot at FloorTop - 100. It overhangs the room
        // by 10 on each side, more than its corner radius, so the rounded ends fall outside the
        // design box.
        c.RoundedRect(-10, FloorTop - 112, RoomWidth + 20, 16, 8, Trim);
        c.Rect(0, FloorTop - 98, RoomWidth, 4, new Rgba(232, 165, 188, 60));
        c.Rect(0, FloorTop - 12, RoomWidth, 14, Rgba.Hex(0xFFFFFF));
    }

    private static void Window(ArtContext c, float x, float y, float w, float h, float t, float clouds)
    {
        // Light falls from the window across the floor.
        c.Polygon(stackalloc Vector2[]
        {
            new(x + 20, y + h), new(x + w - 20, y + h), new(x + w + 260, RoomHeight), new(x + 40, RoomHeight),
        }, new Rgba(255, 255, 240, 40));

        c.RoundedRect(x - 14, y - 14, w + 28, h + 28, 26, Rgba.Hex(0xF3D6E0));
        c.RoundedRect(x - 8, y - 8, w + 16, h + 16, 22, Trim);
        // The sun's glow, the clouds and the hills are larger than the pane or start outside it,
        // and this cuts them off. Unclip must come before the bars, sill and curtains, since the
        // last two reach beyond the pane.
        c.ClipTo(x, y, w, h);
        c.GradientV(x, y, w, h, SkyTop, SkyBottom);
        c.Circle(x + w - 70, y + 70, 34, new Rgba(255, 244, 196, 255));
        c.Glow(x + w - 70, y + 70, 80, new Rgba(255, 244, 196, 120), new Rgba(255, 244, 196, 0));
        Clouds(c, x, y, w, clouds);
        c.Ellipse(x + w * 0.3f, y + h + 20, w * 0.55f, 70, Rgba.Hex(0xBFE8C8));
        c.Ellipse(x + w * 0.85f, y + h + 30, w * 0.5f, 60, Rgba.Hex(0xA8DDB5));
        c.Unclip();
        c.Rect(x + w / 2 - 5, y, 10, h, Trim);
        c.Rect(x, y + h * 0.45f, w, 10, Trim);
        c.RoundedRect(x - 30, y + h + 8, w + 60, 22, 10, Trim);
        c.Rect(x - 24, y + h + 26, w + 48, 6, new Rgba(232, 165, 188, 70));

        // Curtains gathered at the sides, swaying a little.
        float sway = ArtContext.Sway(t, 5f) * 4;
        c.RoundedRect(x - 60, y - 40, w + 120, 20, 10, Rgba.Hex(0xE3B98F));
        CurtainSide(c, x - 50, y - 30, h + 40, sway, false);
        // CurtainSide multiplies sway by its direction, so the sign is turned here to move both
        // curtains the same way on screen: at a sway of 4 the left fold goes from edge + 40 to
        // edge + 44, the right one from edge - 40 to edge - 36.
        CurtainSide(c, x + w + 50, y - 30, h + 40, -sway, true);
    }

    private static void Clouds(ArtContext c, float x, float y, float w, float t)
    {
        var white = new Rgba(255, 255, 255, 235);
        for (int i = 0; i < 3; i++)
        {
            float span = w + 200;
            // Each cloud runs from 100 left of the pane to 100 right of it, then starts over. The
            // widest reaches 50 from its centre, so the jump happens out of sight behind the clip;
            // a larger cloud needs a longer span. Speeds are 7, 10 and 13 units a second.
            float cx = x - 100 + (t * (7 + i * 3) + i * 130) % span;
            float cy = y + 70 + i * 62;
            float s = 0.8f + 0.2f * (i % 2);
            c.Ellipse(cx, cy, 50 * s, 17 * s, white);
            c.Circle(cx - 16 * s, cy - 10 * s, 19 * s, white);
            c.Circle(cx + 14 * s, cy - 15 * s, 24 * s, white);
        }
    }

    private static void CurtainSide(ArtContext c, float edge, float top, float h, float sway, bool right)
    {
        float dir = right ? -1 : 1;
        var dark = ArtContext.Shade(Curtain, 0.12f);
        c.Polygon(stackalloc Vector2[]
        {
            new(edge, top), new(edge + dir * 90, top), new(edge + dir * (40 + sway), top + h * 0.62f),
            new(edge + dir * (70 + sway), top + h), new(edge, top + h),
        }, dark);
        c.Polygon(stackalloc Vector2[]
        {
            new(edge, top), new(edge + dir * 80, top), new(edge + dir * (32 + sway), top + h * 0.62f),
            new(edge + dir * (60 + sway), top + h - 6), new(edge, top + h - 6),
        }, Curtain);
        c.Line(edge + dir * 20, top + 10, edge + dir * 22, top + h - 20, 6, new Rgba(255, 255, 255, 70));
        // The tie's lower edge meets the narrowest point of the cloth at 62% of the height.
        // RoundedRect takes a left edge, so half the width (22) is subtracted whichever way the
        // curtain faces.
        c.RoundedRect(edge + dir * 30 - 22 + sway * dir, top + h * 0.58f, 44, 16, 8, Rgba.Hex(0xFFE08A));
    }

    /// <summary>A string of little pastel flags across the top of the wall, above the heroine's head.</summary>
    private static void Bunting(ArtContext c, float x0, float x1, float y, float t)
    {
        const int flags = 9;
        float sag = 34;
        float sway = ArtContext.Sway(t, 4f) * 3;
        // A quadratic curve passes its middle at half the control point's depth, hence twice the
        // sag here: the string hangs sag + sway / 2 below its nails.
        c.Curve(x0, y, (x0 + x1) / 2, y + 2 * sag + sway, x1, y, 3, Rgba.Hex(0xE3B98F));
        for (int i = 0; i < flags; i++)
        {
            float u = (i + 0.5f) / flags;
            // Half a step in from each nail, flags sit 380 / 9, about 42, apart with the call's
            // span, so flags 40 wide just miss each other.
            float x = x0 + (x1 - x0) * u;
            // The string is a parabola between its two nails.
            float yy = y + 4 * sag * u * (1 - u) + sway * 4 * u * (1 - u) / 2;
            var colour = (i % 3) switch { 0 => Rgba.Hex(0xFFB8CC), 1 => Rgba.Hex(0xBFE3FF), _ => Rgba.Hex(0xFFE7A8) };
            c.Triangle(x - 20, yy, x + 20, yy, x, yy + 40, ArtContext.Shade(colour, 0.1f));
            c.Triangle(x - 16, yy + 2, x + 16, yy + 2, x, yy + 34, colour);
        }
        c.Circle(x0, y, 6, Rgba.Hex(0xE3B98F));
        c.Circle(x1, y, 6, Rgba.Hex(0xE3B98F));
    }

    private static void Floor(ArtContext c)
    {
        c.GradientV(0, FloorTop, RoomWidth, RoomHeight - FloorTop, FloorFar, FloorNear);
        var rows = PlankRows;
        foreach (float dy in rows)
        {
            c.Rect(0, FloorTop + dy, RoomWidth, 3, Plank);
        }
        for (int i = 0; i < rows.Length; i++)
        {
            // PlankRows must stay in ascending order, as each board runs from the previous row's
            // offset to its own, the first from FloorTop.
            float y0 = FloorTop + (i == 0 ? 0 : rows[i - 1]), y1 = FloorTop + rows[i];
            // Staggers the joints from row to row: they start at 80, 250, 120 and 290.
            for (float x = (i * 170) % 300 + 80; x < RoomWidth; x += 300)
            {
                c.Rect(x, y0, 3, y1 - y0, Plank);
            }
        }
    }

    private static void Rug(ArtContext c)
    {
        float cx = RoomWidth / 2, cy = 752;
        c.Ellipse(cx, cy + 6, 330, 58, new Rgba(214, 140, 160, 60));
        c.Ellipse(cx, cy, 320, 52, Rgba.Hex(0xFFC2D4));
        c.Ellipse(cx, cy, 280, 40, Rgba.Hex(0xFFD6E3));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // The dots follow an ellipse of 300 by 46, midway between the rug's two edges (320 by
            // 52 and 280 by 40), so they run along the middle of its border.
            c.Circle(cx + MathF.Cos(a) * 300, cy + MathF.Sin(a) * 46, 6, new Rgba(255, 255, 255, 150));
        }
    }

    private static void Mirror(ArtContext c, float x, float y)
    {
        float w = 190, h = 400;
        float cx = x + w / 2;
        c.Ellipse(cx - 8, y + h / 2 + 12, w / 2 + 14, h / 2 + 14, new Rgba(232, 165, 188, 70));
        c.Ellipse(cx, y + h / 2, w / 2 + 14, h / 2 + 14, ArtContext.Shade(MirrorFrame, 0.12f));
        c.Ellipse(cx, y + h / 2, w / 2 + 9, h / 2 + 9, MirrorFrame);
        c.Ellipse(cx, y + h / 2, w / 2, h / 2, Glass);
        c.Ellipse(cx + 10, y + h / 2 + 30, w / 2 - 22, h / 2 - 40, Rgba.Hex(0xEAF7FD));
        // Only the two streaks of light are tilted, 28 degrees anticlockwise about the mirror's
        // centre; without the Pop the heart and the stand would lean too.
        c.Push();
        c.Rotate(-28, cx, y + h / 2);
        c.RoundedRect(cx - 50, y + 90, 16, 150, 8, new Rgba(255, 255, 255, 170));
        c.RoundedRect(cx - 22, y + 110, 8, 90, 4, new Rgba(255, 255, 255, 140));
        c.Pop();
        c.Heart(cx, y - 2, 34, Palette.Primary);
        // Its stand on the floor.
        c.RoundedRect(cx - 8, y + h + 8, 16, FloorTop - (y + h) + 40, 6, ArtContext.Shade(MirrorFrame, 0.12f));
        c.Ellipse(cx, FloorTop + 52, 70, 14, ArtContext.Shade(MirrorFrame, 0.12f));
        c.Ellipse(cx, FloorTop + 48, 64, 10, MirrorFrame);
    }

    private static void Plant(ArtContext c, float cx, float baseY, float t)
    {
        c.Ellipse(cx + 6, baseY + 4, 78, 14, new Rgba(200, 130, 110, 60));
        float sway = ArtContext.Sway(t, 3.2f) * 2.5f;
        for (int i = 0; i < 7; i++)
        {
            // Seven leaves fan out from -75 to 75 degrees, and the shared sway turns them all
            // together.
            float angle = -75 + i * 25 + sway;
            float len = 120 + (i % 3) * 30;
            c.Push();
            // Each leaf is drawn upright from this pivot and turned about it. The pivot lies below
            // the pot's top edge, so the pot, drawn afterwards, hides where the leaves meet.
            c.Rotate(angle, cx, baseY - 110);
            c.Ellipse(cx, baseY - 110 - len / 2, 24, len / 2, i % 2 == 0 ? LeafDark : Leaf);
            c.Line(cx, baseY - 110, cx, baseY - 110 - len * 0.85f, 3, new Rgba(255, 255, 255, 90));
            c.Pop();
        }
        c.Polygon(stackalloc Vector2[] { new(cx - 70, baseY - 120), new(cx + 70, baseY - 120), new(cx + 52, baseY), new(cx - 52, baseY) },
            ArtContext.Shade(Pot, 0.12f));
        c.Polygon(stackalloc Vector2[] { new(cx - 64, baseY - 116), new(cx + 64, baseY - 116), new(cx + 48, baseY - 4), new(cx - 48, baseY - 4) }, Pot);
        c.RoundedRect(cx - 80, baseY - 134, 160, 30, 12, ArtContext.Shade(Pot, 0.06f));
        c.RoundedRect(cx - 70, baseY - 130, 60, 10, 5, new Rgba(255, 255, 255, 80));
        c.Heart(cx, baseY - 60, 30, new Rgba(255, 255, 255, 150));
    }
}
