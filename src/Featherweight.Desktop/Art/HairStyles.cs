/*
 * Draws each hair style as a back layer and a front layer, in coordinates centred on the head with
 * y growing downward. Callers must wrap both calls in HeadFrame.Enter and HeadFrame.Leave, and
 * must draw the body between Back and Front. Each layer calls Cloth.Begin, lets the case for its
 * style add overlapping ellipses, capsules and boxes, then paints them in one colour with
 * Cloth.Draw. Front then adds the shine and trims straight onto the context. The pose's HairSwing
 * and HairLift move the loose ends, while roots on the skull stay put.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The nine hair styles, in the head's frame. Each has a back layer, drawn behind the head and body
/// (the body part draws it, since it comes first), and a front layer over the face and clothes.
/// 0 bob, 1 ponytail, 2 long straight, 3 twin tails, 4 bun, 5 short crop, 6 curls,
/// 7 the muscle type's sporty braid with a headband, 8 the sexy type's long side-parted waves.
/// </summary>
internal static class HairStyles
{
    /// <summary>
    /// HairArt registers a part per body for each style below this number, and its StyleOf rejects
    /// keys at or above it. A new style therefore needs this raised as well as cases in Back and
    /// Front.
    /// </summary>
    public const int Count = 9;

    /// <summary>
    /// A style with no case adds no shapes, so callers check for -1 (no hair worn) before coming
    /// here.
    /// </summary>
    public static void Back(ArtContext ctx, in HeroinePose pose, int style)
    {
        Cloth.Begin();
        float swing = pose.HairSwing;
        float lift = pose.HairLift;
        switch (style)
        {
            case 0:
                // The ellipse ends at y 64 and the box at 68, so the box squares off the round
                // outline into a bob's straight hem.
                Cloth.Ellipse(0, -8, 80, 72);
                Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, -80, -12, 160, 80, 26));
                break;
            case 1:
                Ponytail(swing, lift);
                Cloth.Ellipse(0, -8, 72, 68);
                break;
            case 2:
                Cloth.Ellipse(0, -8, 80, 72);
                // Lift shortens the box from below while its top stays at -14: a lift of 10 moves
                // the hem from 232 to 228.
                Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, -84, -14, 168, 246 - lift * 0.4f, 30));
                break;
            case 3:
                Cloth.Ellipse(0, -8, 74, 68);
                TwinTail(-1, swing, lift);
                TwinTail(1, swing, lift);
                break;
            case 4:
                // The bun's bottom edge at -60 overlaps the top of the head shape at -74, so no
                // gap opens between them. Trims moves the bun's ribbon by the same 0.2 of the
                // lift; change both together.
                Cloth.Ellipse(0, -86 + lift * 0.2f, 29, 26);
                Cloth.Ellipse(0, -8, 70, 66);
                break;
            case 5:
                Cloth.Ellipse(0, -16, 66, 54);
                break;
            case 6:
                CurlsBack();
                break;
            case 7:
                Cloth.Ellipse(0, -8, 72, 68);
                break;
            case 8:
                WavesBack(lift);
                break;
        }
        Cloth.Draw(ctx, ArtContext.Shade(HeroineColours.Hair, 0.08f), FabricPattern.Plain);
        if (style == 2 && !SoftShapes.Cropping)
        {
            // The strands end at 210, inside the box's hem at 232, and go on after Cloth.Draw so
            // that the fill does not cover them.
            Strands(ctx, -60, 40, 210, 4);
        }
    }

    /// <summary>
    /// The order matters: the fill first, then the shine on it, then ribbons and pins on top of
    /// both.
    /// </summary>
    public static void Front(ArtContext ctx, in HeroinePose pose, int style)
    {
        Cloth.Begin();
        float swing = pose.HairSwing;
        switch (style)
        {
            case 0:
                Cap(-22);
                Blunt(-50, 50, -9);
                Side(-1, -26, 58, 15, 13);
                Side(1, -26, 58, 15, 13);
                Cloth.Ellipse(-70, 58, 12, 9, -20);
                Cloth.Ellipse(70, 58, 12, 9, 20);
                break;
            case 1:
                Cap(-24);
                Swept(1);
                Side(-1, -24, 22, 12, 7);
                Side(1, -24, 16, 12, 7);
                break;
            case 2:
                Cap(-22);
                Curtain();
                LongLock(-1, swing);
                LongLock(1, swing);
                break;
            case 3:
                Cap(-24);
                Blunt(-52, 52, -11);
                Side(-1, -24, 30, 12, 8);
                Side(1, -24, 30, 12, 8);
                break;
            case 4:
                Cap(-30);
                Wisp();
                Tendril(-1, swing);
                Tendril(1, swing);
                break;
            case 5:
                CropCap();
                break;
            case 6:
                CurlsFront();
                break;
            case 7:
                Cap(-30);
                Side(-1, -28, 10, 11, 7);
                Side(1, -28, 10, 11, 7);
                Braid(swing);
                break;
            case 8:
                Cap(-24);
                SidePart();
                WaveLock(swing);
                // Only the right side gets a lock here, because WaveLock already covers the left.
                Side(1, -26, 24, 13, 8);
                break;
        }
        Cloth.Draw(ctx, HeroineColours.Hair, FabricPattern.Plain);
        Shine(ctx, style);
        Trims(ctx, pose, style);
    }

    // The hair over the skull, ending at the hairline.
    private static void Cap(float hairline)
    {
        // The buffer holds exactly the 40 points asked for in the next call, so the two numbers
        // must change together. The clip keeps the part above the hairline: for -22, from the
        // crown at -76 down to -22.
        Span<Vector2> ring = stackalloc Vector2[40];
        int n = SoftShapes.Ellipse(ring, 0, -12, 71, 64, 40);
        Cloth.Commit(SoftShapes.ClipHalf(ring[..n], Cloth.Next, new Vector2(0, 1), hairline));
    }

    // A fringe cut straight across, in soft rounded locks.
    private static void Blunt(float from, float to, float bottom)
    {
        // Steps of a sixth give seven locks, and the extra 0.1 keeps rounding from dropping the
        // last one. The range must have from below to, since equal ends would make the step zero
        // and the loop endless.
        for (float x = from; x <= to + 0.1f; x += (to - from) / 6)
        {
            Cloth.Capsule(new Vector2(x * 0.9f, -42), 12, new Vector2(x, bottom), 10);
        }
    }

    // Bangs swept to one side.
    private static void Swept(float side)
    {
        // With side 1 the tips run from (-56, -12) to (32, -6), each 18 units left of its root;
        // side -1 would mirror them.
        for (int i = 0; i < 5; i++)
        {
            float x = -48 + i * 22;
            Cloth.Capsule(new Vector2((x + 10) * side, -46), 13, new Vector2((x - 8) * side, -12 + i * 1.5f), 7);
        }
    }

    // Bangs parted in the middle, falling away to both sides.
    private static void Curtain()
    {
        for (int s = -1; s <= 1; s += 2)
        {
            // The two inner roots overlap across the middle, but their tips stand at -34 and 34,
            // which leaves the forehead open between them.
            Cloth.Capsule(new Vector2(s * 8, -50), 13, new Vector2(s * 34, -10), 8);
            Cloth.Capsule(new Vector2(s * 26, -46), 13, new Vector2(s * 52, -4), 9);
        }
    }

    // A loose curl falling from the temple past the cheek, as a bun leaves them.
    private static void Tendril(float side, float swing)
    {
        // Each capsule starts at the previous one's end point and radius, so the curl has no step
        // in its outline. Swing counts 0, 2 and 3 times down its length, so the tip moves
        // furthest.
        Cloth.Capsule(new Vector2(side * 58, -30), 10, new Vector2(side * 66, 10), 7);
        Cloth.Capsule(new Vector2(side * 66, 10), 7, new Vector2(side * 60 + swing * 2, 44), 6);
        Cloth.Capsule(new Vector2(side * 60 + swing * 2, 44), 6, new Vector2(side * 68 + swing * 3, 76), 4);
    }

    private static void Wisp()
    {
        Cloth.Capsule(new Vector2(-30, -52), 12, new Vector2(-46, -24), 6);
        Cloth.Capsule(new Vector2(26, -54), 10, new Vector2(40, -30), 5);
    }

    // A lock down the side of the face from the temple.
    private static void Side(float side, float top, float bottom, float r0, float r1)
    {
        Cloth.Capsule(new Vector2(side * 58, top), r0, new Vector2(side * 63, bottom), r1);
    }

    /// <summary>
    /// Side mirrors the resting position but not the swing, so both tips drift the same way: a
    /// swing of 2 moves them from -62 and 62 to -54 and 70.
    /// </summary>
    private static void LongLock(float side, float swing)
    {
        Cloth.Capsule(new Vector2(side * 58, -26), 16, new Vector2(side * 67, 110), 16);
        Cloth.Capsule(new Vector2(side * 67, 110), 16, new Vector2(side * 62 + swing * 4, 200), 9);
    }

    /// <summary>
    /// The root is fixed and the factors grow towards the tip, which makes the tail trail. With
    /// swing 1 and lift 10, mid is (87, 3), low (98, 82) and tip (90, 142).
    /// </summary>
    private static void Ponytail(float swing, float lift)
    {
        var root = new Vector2(50, -50);
        var mid = new Vector2(84 + swing * 3, 8 - lift * 0.5f);
        var low = new Vector2(90 + swing * 8, 92 - lift);
        var tip = new Vector2(76 + swing * 14, 156 - lift * 1.4f);
        Cloth.Capsule(root, 16, mid, 20);
        Cloth.Capsule(mid, 20, low, 15);
        Cloth.Capsule(low, 15, tip, 6);
    }

    /// <summary>
    /// Only the resting x is mirrored by side, so both tails swing in the same direction. The roots
    /// at 64, -36 lie under the bows that Trims draws at 63, -38.
    /// </summary>
    private static void TwinTail(float side, float swing, float lift)
    {
        var root = new Vector2(side * 64, -36);
        var mid = new Vector2(side * 98 + swing * 3, 30 - lift * 0.5f);
        var low = new Vector2(side * 104 + swing * 6, 112 - lift);
        var tip = new Vector2(side * 90 + swing * 10, 176 - lift * 1.3f);
        Cloth.Capsule(root, 14, mid, 22);
        Cloth.Capsule(mid, 22, low, 17);
        Cloth.Capsule(low, 17, tip, 6);
    }

    private static void CropCap()
    {
        Span<Vector2> ring = stackalloc Vector2[40];
        int n = SoftShapes.Ellipse(ring, 0, -16, 67, 58, 40);
        Cloth.Commit(SoftShapes.ClipHalf(ring[..n], Cloth.Next, new Vector2(0, 1), -26));
        // A tousled top of short pointed tufts, a short side-swept fringe and sideburns above the ears.
        for (int i = 0; i < 5; i++)
        {
            float x = -48 + i * 24;
            // The middle tuft is tallest at -81 and the outer two end at -71; the added 7 leans
            // the tips to the right.
            Cloth.Capsule(new Vector2(x * 0.8f, -62), 11, new Vector2(x * 1.05f + 7, -81 + MathF.Abs(i - 2) * 5), 6);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = -34 + i * 24;
            Cloth.Capsule(new Vector2(x + 16, -46), 12, new Vector2(x - 2, -22 + i * 3), 4);
        }
        Cloth.Capsule(new Vector2(-60, -30), 10, new Vector2(-60, 0), 4);
        Cloth.Capsule(new Vector2(60, -30), 10, new Vector2(60, 0), 4);
    }

    private static void CurlsBack()
    {
        for (int i = 0; i <= 8; i++)
        {
            // The angles run from 0.95π to 2.05π. As y points down, that goes from just below the
            // left side, over the crown at 1.5π (i = 4, at 0, -76), to the right side.
            float a = MathF.PI * (0.95f + i * 0.1375f);
            Cloth.Ellipse(MathF.Cos(a) * 78, -6 + MathF.Sin(a) * 70, 24, 24);
        }
        for (int s = -1; s <= 1; s += 2)
        {
            Cloth.Ellipse(s * 80, 28, 22, 22);
            Cloth.Ellipse(s * 76, 62, 21, 21);
            Cloth.Ellipse(s * 62, 86, 18, 18);
        }
        // Fills the middle that the ring of curls leaves open.
        Cloth.Ellipse(0, -4, 76, 70);
    }

    private static void CurlsFront()
    {
        Span<Vector2> ring = stackalloc Vector2[40];
        int n = SoftShapes.Ellipse(ring, 0, -12, 70, 64, 40);
        Cloth.Commit(SoftShapes.ClipHalf(ring[..n], Cloth.Next, new Vector2(0, 1), -26));
        for (int i = 0; i < 6; i++)
        {
            float x = -50 + i * 20;
            // Curls 20 apart and 26 wide overlap, and they hide the straight cut of the cap at
            // -26.
            Cloth.Ellipse(x, -28 + (i % 2) * 4, 13, 13);
        }
        for (int s = -1; s <= 1; s += 2)
        {
            Cloth.Ellipse(s * 66, -16, 15, 15);
            Cloth.Ellipse(s * 70, 12, 14, 14);
            Cloth.Ellipse(s * 70, 40, 14, 14);
        }
    }

    private static void Braid(float swing)
    {
        // A thick braid over the left shoulder, in plaited knots.
        var from = new Vector2(-56, 28);
        var to = new Vector2(-76 + swing * 3, 196);
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            var p = Vector2.Lerp(from, to, t);
            float r = 17 - t * 5;
            // Knots alternate in offset and tilt to look plaited, and shrink from radius 17 to 12.
            // At i = 3 with no swing, the knot is at (-63, 112) with radius 14.5, tilted 25.
            Cloth.Ellipse(p.X + ((i & 1) == 0 ? -3 : 3), p.Y, r, r * 0.85f, (i & 1) == 0 ? -25 : 25);
        }
        Cloth.Capsule(to, 7, to + new Vector2(-2, 26), 4);
    }

    /// <summary>
    /// The last sweep starts at the first one's end with the same radius of 16, so the two read as
    /// one lock bending down past the temple.
    /// </summary>
    private static void SidePart()
    {
        // A deep side part: one big sweep over the forehead from the right, falling to the left.
        Cloth.Capsule(new Vector2(34, -54), 20, new Vector2(-40, -18), 16);
        Cloth.Capsule(new Vector2(8, -58), 16, new Vector2(-58, -30), 14);
        Cloth.Capsule(new Vector2(-40, -18), 16, new Vector2(-62, 8), 14);
    }

    // A wavy lock over the left shoulder, clear of the hand on the right hip.
    private static void WaveLock(float swing)
    {
        for (int i = 0; i < 6; i++)
        {
            float y = 10 + i * 34;
            // Swing is multiplied by i, so the top of the lock stays still and the lowest wave
            // moves by four times the swing.
            float x = -62 - ((i & 1) == 0 ? 0 : 10) + swing * i * 0.8f;
            Cloth.Ellipse(x, y, 17 - i, 21);
        }
    }

    private static void WavesBack(float lift)
    {
        Cloth.Ellipse(0, -8, 82, 74);
        Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, -86, -10, 172, 200, 40));
        for (int i = 0; i < 6; i++)
        {
            // The share of lift grows from nothing at the top wave to 0.3 at the last, matching
            // the two end ellipses below, so the hem rises as one.
            float y = 20 + i * 36 - lift * 0.3f * i / 5;
            float wobble = (i & 1) == 0 ? 0 : 10;
            Cloth.Ellipse(-84 - wobble, y, 22, 24);
            Cloth.Ellipse(84 + wobble, y, 22, 24);
        }
        Cloth.Ellipse(-50, 212 - lift * 0.3f, 34, 20);
        Cloth.Ellipse(50, 212 - lift * 0.3f, 34, 20);
    }

    private static void Shine(ArtContext ctx, int style)
    {
        var shine = ArtContext.WithAlpha(HeroineColours.HairLight, 0.85f);
        float top = style switch
        {
            5 => -58,
            6 => -60,
            _ => -56,
        };
        // The highlight follows the crown: for most styles it runs from (-46, -42) up to (-4,
        // -58), and the crop and curls raise it slightly.
        SoftShapes.Curve(ctx, -46, top + 14, -26, top - 2, -4, top - 2, 5, shine);
        ctx.Circle(6, top - 1, 2.6f, shine);
    }

    private static void Trims(ArtContext ctx, in HeroinePose pose, int style)
    {
        var ribbon = HeroineColours.Ribbon;
        switch (style)
        {
            case 1:
                ctx.EllipseOutlined(54, -52, 9, 11, ribbon, 2.5f);
                break;
            case 3:
                Bow(ctx, -63, -38, ribbon);
                Bow(ctx, 63, -38, ribbon);
                break;
            case 4:
                ctx.EllipseOutlined(0, -64 + pose.HairLift * 0.2f, 20, 6, ribbon, 2.5f);
                break;
            case 5:
                // A little star pin keeps the crop sweet.
                ctx.Star(-40, -40, 10, ArtContext.Shade(ribbon, 0.15f));
                ctx.Star(-40, -40, 7.5f, ribbon);
                break;
            case 7:
                // A soft sports headband across the top of the head.
                SoftShapes.Curve(ctx, -68, -26, 0, -66, 68, -26, 13, ArtContext.Shade(Rgba.Hex(0x6FD3C4), 0.2f));
                // Drawn second and narrower, 9 against 13, so the shaded band beneath shows as a
                // rim.
                SoftShapes.Curve(ctx, -67, -26, 0, -64, 67, -26, 9, Rgba.Hex(0x6FD3C4));
                // The hair tie is skipped when its resting place is outside the crop; HeadFrame
                // has already shifted the crop into head units, so these coordinates compare
                // directly.
                if (SoftShapes.InCrop(-74, 196, 10))
                {
                    ctx.EllipseOutlined(-74 + pose.HairSwing * 3, 196, 8, 6, ribbon, 2.5f);
                }
                break;
        }
    }

    public static void Bow(ArtContext ctx, float x, float y, Rgba c)
    {
        Span<Vector2> wing = stackalloc Vector2[3];
        for (int s = -1; s <= 1; s += 2)
        {
            wing[0] = new Vector2(x, y);
            wing[1] = new Vector2(x + s * 16, y - 10);
            wing[2] = new Vector2(x + s * 16, y + 10);
            SoftShapes.FillOutlined(ctx, wing, c, 2.5f);
        }
        // The knot comes last to cover the point where both wings meet.
        ctx.CircleOutlined(x, y, 5, c, 2.5f);
    }

    /// <summary>
    /// Left must be negative and count at least 2, since the spacing divides by count - 1. With -60
    /// and 4 the lines start at -60, -20, 20 and 60.
    /// </summary>
    private static void Strands(ArtContext ctx, float left, float top, float bottom, int count)
    {
        var line = ArtContext.WithAlpha(HeroineColours.HairDark, 0.35f);
        for (int i = 0; i < count; i++)
        {
            float x = left + i * (-2 * left) / (count - 1);
            SoftShapes.Curve(ctx, x, top, x * 1.05f, (top + bottom) / 2, x * 0.95f, bottom, 2, line);
        }
    }
}
