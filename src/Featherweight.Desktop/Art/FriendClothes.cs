/*
 * Paints the five outfits as layered flat shapes, where a later shape covers an earlier one, so
 * the order of the calls is part of the drawing. Body, Collar, Front and Legs work in the figure's
 * coordinates around the centre line X and choose by friend index; Body hands over to one private
 * painter per outfit. Bust draws the same outfits again with its own numbers, centred on 50, so a
 * change to an outfit's shape has to be made in both places. Apart from a few fixed accent colours
 * nothing is stored: colours and body widths come from the FriendLook passed in.
 */
using System.Numerics;
using Featherweight.Platform;
using static Featherweight.Desktop.Art.FriendArt;
using static Featherweight.Desktop.Art.FriendPaint;

namespace Featherweight.Desktop.Art;

/// <summary>
/// What each friend wears: the hoodie, the leather jacket over a tee, the cardigan over a shirt,
/// the shirt and tie, the sports tee with a whistle; on the figure and, cut to the frame, on the portrait.
/// </summary>
internal static class FriendClothes
{
    private static readonly Rgba Belt = Rgba.Hex(0x8A5A44);
    /// <summary>
    /// Shared by the jacket's zip, the belt buckle and the trainer's whistle, so a new value
    /// recolours all three.
    /// </summary>
    private static readonly Rgba Zip = Rgba.Hex(0xC9D0E3);
    private static readonly Rgba Lanyard = Rgba.Hex(0x8FD3FF);
    private static readonly Rgba Book = Rgba.Hex(0xB9A4FF);

    /// <summary>Torso and arms, with the trousers' extras.</summary>
    public static void Body(ArtContext c, int friend, FriendLook look, float breath)
    {
        // Index 4 lands in the default branch together with any value outside 0 to 3, so some body
        // is drawn for every index. The painters hand breath only to ArmJoints, so it reaches the
        // arms and what hangs on them, not the torso.
        switch (friend)
        {
            case 0:
                Hoodie(c, look, breath);
                break;
            case 1:
                Jacket(c, look, breath);
                break;
            case 2:
                Cardigan(c, look, breath);
                break;
            case 3:
                ShirtAndTie(c, look, breath);
                break;
            default:
                SportsTee(c, look, breath);
                break;
        }
    }

    /// <summary>What lies over the bottom of the neck: a hood, collars, a neckline.</summary>
    public static void Collar(ArtContext c, int friend, FriendLook look)
    {
        switch (friend)
        {
            case 0:
                // The hood is three nested ellipses, each centred a little higher than the last.
                // The dark rim therefore shows 2.5 units at the top (111 to 113.5) but 4.5 at the
                // bottom (132.5 to 137), which gives the hood its weight.
                c.Ellipse(X, 124, 31, 13, Shade(look.Top, 0.14f));
                c.Ellipse(X, 123, 26, 9.5f, Of(look.Top));
                c.Ellipse(X, 121, 12, 4, Of(FriendLooks.SkinShade));
                // Multiplying offsets by side, -1 then 1, mirrors a shape about X: side * 8 gives
                // X - 8 and X + 8. The same loop is used for paired parts throughout.
                for (int side = -1; side <= 1; side += 2)
                {
                    c.Curve(X + side * 8, 130, X + side * 10, 150, X + side * 9, 168, 3, Of(Rgba.White));
                    c.Circle(X + side * 9, 170, 3, Shade(Rgba.White, 0.12f));
                }
                break;
            case 1:
                c.Curve(X - 11, 120, X, 128, X + 11, 120, 3.5f, Shade(look.Inner, 0.1f));
                for (int side = -1; side <= 1; side += 2)
                {
                    c.Triangle(X + side * 10, 112, X + side * 26, 122, X + side * 14, 136, Shade(look.Top, 0.12f));
                }
                break;
            case 2:
            case 3:
                // Both outfits share one collar shape but keep the shirt's colour in different
                // fields: under the cardigan it is Inner, while for the tie wearer Inner is the
                // tie and the collar takes TopTrim.
                var shirt = friend == 2 ? look.Inner : look.TopTrim;
                for (int side = -1; side <= 1; side += 2)
                {
                    c.Triangle(X + side * 12, 114, X + side * 1, 126, X + side * 16, 134, Shade(shirt, 0.14f));
                    c.Triangle(X + side * 11, 116, X + side * 2.5f, 125.5f, X + side * 14, 131, Of(shirt));
                }
                if (friend == 3)
                {
                    // The knot comes after the collar wings so that it lies over their inner
                    // points. It uses the same colour as the tie painted in ShirtAndTie, and the
                    // two must match to read as one piece.
                    c.Polygon(stackalloc Vector2[] { new(X - 5, 122), new(X + 5, 122), new(X + 4, 133), new(X - 4, 133) }, Of(look.Inner));
                }
                break;
            default:
                // The skin triangle is smaller than the trim triangle under it, so what remains
                // visible is a V-shaped band, 4 units wide at the top and 6 deep at the point.
                c.Triangle(X - 14, 118, X + 14, 118, X, 140, Of(look.TopTrim));
                c.Triangle(X - 10, 118, X + 10, 118, X, 134, Of(FriendLooks.Skin));
                break;
        }
    }

    /// <summary>What hangs in front of the chest once the head is drawn.</summary>
    public static void Front(ArtContext c, int friend)
    {
        if (friend != 4)
        {
            return;
        }
        var cord = Of(Lanyard);
        // The cords start 24 units apart and close to 6 at y 172, exactly where the whistle's
        // mouthpiece begins. The round body is drawn last and hides the mouthpiece's right end.
        c.Line(X - 12, 122, X - 3, 172, 3, cord);
        c.Line(X + 12, 122, X + 3, 172, 3, cord);
        c.RoundedRect(X - 14, 172, 16, 9, 3, Shade(Zip, 0.15f));
        c.CircleOutlined(X + 3, 180, 8, Of(Zip), 2.5f);
        c.Circle(X + 3, 180, 3, Shade(Zip, 0.3f));
    }

    private static void Hoodie(ArtContext c, FriendLook look, float breath)
    {
        TorsoOutlined(c, Shoulder, Hip + 8, look.ShoulderHalf, look.HipHalf + 4, look.Top);
        // Starting at HipHalf + 3 left of X and twice that wide, the hem band stays centred for
        // any hip width and sits one unit inside the torso's HipHalf + 4.
        c.RoundedRect(X - look.HipHalf - 3, Hip - 8, 2 * look.HipHalf + 6, 14, 6, Shade(look.Top, 0.08f));
        // The pocket's heights are absolute, unlike the hem band's, which follow Hip; moving Hip
        // alone would pull the two apart.
        c.RoundedRect(X - 26, 204, 52, 32, 13, Shade(look.Top, 0.07f));
        c.Curve(X - 26, 212, X - 18, 212, X - 14, 234, 2.5f, Shade(look.Top, 0.18f));
        c.Curve(X + 26, 212, X + 18, 212, X + 14, 234, 2.5f, Shade(look.Top, 0.18f));
        for (int side = -1; side <= 1; side += 2)
        {
            var (s, e, w) = ArmJoints(side, look, breath);
            Limb(c, s, e, w, look.ArmRadius, look.Top);
            // The cuff goes on after the sleeve and before the hand, so it covers the sleeve's end
            // and is itself overlapped by the hand.
            c.Capsule(w.X, w.Y - 6, w.X, w.Y - 2, look.ArmRadius * 0.95f, Of(look.TopTrim));
            Hand(c, w);
        }
    }

    private static void Jacket(ArtContext c, FriendLook look, float breath)
    {
        TorsoOutlined(c, Shoulder, Hip + 4, look.ShoulderHalf, look.HipHalf, look.Top);
        var trim = Of(look.TopTrim);
        IconKit.Quad(c, X - 13, Shoulder + 6, X + 13, Shoulder + 6, X + 16, Hip + 2, X - 16, Hip + 2, Of(look.Inner));
        // Each half of the waistband is HipHalf - 16 wide, which leaves a gap from X - 16 to X +
        // 16, the same width as the tee panel at its bottom edge. It needs a HipHalf above 16 to
        // have any width.
        c.RoundedRect(X - look.HipHalf, Hip - 12, look.HipHalf - 16, 14, 5, Shade(look.Top, 0.1f));
        c.RoundedRect(X + 16, Hip - 12, look.HipHalf - 16, 14, 5, Shade(look.Top, 0.1f));
        // The two front edges start at Shoulder + 46, and the lapels drawn next reach down to
        // Shoulder + 50, so the lapel tips hide the upper ends of the lines.
        c.Line(X - 14, Shoulder + 46, X - 16.5f, Hip, 3, Of(Zip));
        c.Line(X + 14, Shoulder + 46, X + 16.5f, Hip, 2.5f, trim);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Triangle(X + side * 12, Shoulder + 2, X + side * 32, Shoulder + 6, X + side * 15, Shoulder + 50, trim);
            c.Line(X + side * 22, 228, X + side * 32, 222, 2.5f, Shade(look.Top, 0.25f));
        }
        c.Curve(X - 36, Shoulder + 14, X - 30, Shoulder + 8, X - 20, Shoulder + 8, 3, Of(ArtContext.Lighten(look.Top, 0.35f)));
        // A second loop, because the arms must cover the finished front, lapels and pocket slits
        // included.
        for (int side = -1; side <= 1; side += 2)
        {
            var (s, e, w) = ArmJoints(side, look, breath);
            Limb(c, s, e, w, look.ArmRadius, look.Top);
            // Subtracting side * 3 and side * 4 shifts the leather's shine toward the body on both
            // sleeves. It is built from the joints, so it follows the arm.
            c.Curve(s.X - side * 3, s.Y + 4, e.X - side * 4, e.Y - 20, e.X - side * 3, e.Y, 2.5f, Of(ArtContext.Lighten(look.Top, 0.25f)));
            c.Capsule(w.X, w.Y - 7, w.X, w.Y - 3, look.ArmRadius, Shade(look.Top, 0.15f));
            Hand(c, w);
        }
    }

    private static void Cardigan(ArtContext c, FriendLook look, float breath)
    {
        TorsoOutlined(c, Shoulder, Hip + 8, look.ShoulderHalf, look.HipHalf + 2, look.Top);
        c.Triangle(X - 15, Shoulder + 2, X + 15, Shoulder + 2, X, Shoulder + 72, Of(look.Inner));
        // These lines trace the two sides of the shirt's V and hide the triangle's bare edges; the
        // next one carries on from its point as the closed front.
        c.Line(X - 15, Shoulder + 2, X, Shoulder + 72, 3, Shade(look.Top, 0.12f));
        c.Line(X + 15, Shoulder + 2, X, Shoulder + 72, 3, Shade(look.Top, 0.12f));
        c.Line(X, Shoulder + 72, X, Hip + 2, 2.5f, Shade(look.Top, 0.12f));
        c.RoundedRect(X - look.HipHalf - 1, Hip - 6, 2 * look.HipHalf + 2, 14, 6, Shade(look.Top, 0.08f));
        // The buttons sit at Shoulder + 84, + 106 and + 128, the first 12 units below the V's
        // point, and 4 units to the right of the front edge.
        for (int k = 0; k < 3; k++)
        {
            c.CircleOutlined(X + 4, Shoulder + 84 + k * 22, 2.6f, Of(look.TopTrim), 1.5f);
        }
        c.RoundedRect(X - 30, 222, 18, 16, 5, Shade(look.Top, 0.06f));
        for (int side = -1; side <= 1; side += 2)
        {
            var (s, e, w) = ArmJoints(side, look, breath);
            Limb(c, s, e, w, look.ArmRadius, look.Top);
            c.Capsule(w.X, w.Y - 8, w.X, w.Y - 2, look.ArmRadius * 0.95f, Shade(look.Top, 0.08f));
            if (side > 0)
            {
                // A book held at his side.
                c.Push();
                // The book tilts 8 degrees about the wrist, so it stays in the grip wherever the
                // arm is. Push and Pop confine the tilt to the book; without them the hand would
                // be turned too.
                c.Rotate(8, w.X, w.Y);
                c.RoundedRect(w.X - 14, w.Y - 2, 30, 40, 4, Shade(Book, 0.2f));
                c.RoundedRect(w.X - 11, w.Y + 1, 26, 34, 3, Of(Book));
                // The page strip covers the last 3 units of the cover's right side, w.X + 12 to
                // w.X + 15, so it has to follow the cover.
                c.Rect(w.X + 12, w.Y + 1, 3, 34, Of(Rgba.Hex(0xFFF6E0)));
                c.Heart(w.X + 2, w.Y + 17, 9, Of(Rgba.White));
                c.Pop();
            }
            Hand(c, w);
        }
    }

    private static void ShirtAndTie(ArtContext c, FriendLook look, float breath)
    {
        TorsoOutlined(c, Shoulder, Hip - 6, look.ShoulderHalf, look.HipHalf + 1, look.Top);
        c.RoundedRect(X - look.HipHalf - 1, Hip - 17, 2 * look.HipHalf + 2, 10, 4, Of(Belt));
        // The buckle is 12 high on a belt of 10, so it stands out one unit above and one below.
        c.RoundedRect(X - 6, Hip - 18, 12, 12, 3, Of(Zip));
        c.RoundedRect(X - 30, Shoulder + 30, 18, 20, 3, Shade(look.Top, 0.07f));
        // Drawn after the pocket, this stays visible in front of it and rises 6 units above its
        // top edge.
        c.Line(X - 16, Shoulder + 24, X - 16, Shoulder + 40, 3, Of(Rgba.Hex(0xFF7AA2)));
        var tie = Of(look.Inner);
        c.Polygon(stackalloc Vector2[] { new(X - 4.5f, Shoulder + 11), new(X + 4.5f, Shoulder + 11), new(X + 10, Shoulder + 86), new(X, Shoulder + 98), new(X - 10, Shoulder + 86) }, tie);
        // Stripes fall at Shoulder + 26, 44, 62 and 80. The lowest reaches Shoulder + 84, just
        // before the tie starts to narrow at + 86, so a fifth would run off the point.
        for (int k = 0; k < 4; k++)
        {
            float y = Shoulder + 26 + k * 18;
            c.Line(X - 6, y + 4, X + 6, y - 2, 2.5f, Of(ArtContext.Lighten(look.Inner, 0.35f)));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var (s, e, w) = ArmJoints(side, look, breath);
            var rim = Shade(look.Top);
            var skinRim = Shade(FriendLooks.Skin, 0.12f);
            // Limb takes a single colour, so this arm is built by hand from a sleeve and a bare
            // forearm. Both rims go down before the sleeve's fill, which then covers the forearm's
            // upper end; the rolled cuff, 1.5 wider than the sleeve, closes the elbow.
            c.Capsule(s.X, s.Y, e.X, e.Y, look.ArmRadius + ArtContext.OutlineWidth, rim);
            c.Capsule(e.X, e.Y, w.X, w.Y, look.ArmRadius * 0.8f + 2.5f, skinRim);
            c.Capsule(e.X, e.Y, w.X, w.Y, look.ArmRadius * 0.8f, Of(FriendLooks.Skin));
            c.Capsule(s.X, s.Y, e.X, e.Y, look.ArmRadius, Of(look.Top));
            c.Capsule(e.X, e.Y - 6, e.X, e.Y + 2, look.ArmRadius + 1.5f, Of(look.TopTrim));
            c.Line(e.X - look.ArmRadius, e.Y - 1, e.X + look.ArmRadius, e.Y - 3, 2, rim);
            Hand(c, w);
        }
    }

    private static void SportsTee(ArtContext c, FriendLook look, float breath)
    {
        // The bare arms come before the torso here, the reverse of the other outfits, so that the
        // tee covers their tops; the short sleeves follow in a second pass.
        for (int side = -1; side <= 1; side += 2)
        {
            var (s, e, w) = ArmJoints(side, look, breath);
            Limb(c, s, e, w, look.ArmRadius, FriendLooks.Skin);
            // A trained upper arm: a soft bulge and a crease at the elbow.
            c.Ellipse((s.X + e.X) / 2 + side * 1.5f, (s.Y + e.Y) / 2 + 8, look.ArmRadius + 1.5f, look.ArmRadius + 6, Of(FriendLooks.Skin));
            c.Curve(e.X - side * 5, e.Y - 4, e.X, e.Y - 1, e.X + side * 4, e.Y - 6, 2, Shade(FriendLooks.Skin, 0.1f));
            if (side > 0)
            {
                c.Capsule(w.X, w.Y - 8, w.X, w.Y - 3, look.ArmRadius * 0.92f + 1.5f, Of(Rgba.Hex(0xFF7AA2)));
            }
            Hand(c, w);
        }
        TorsoOutlined(c, Shoulder, Hip + 2, look.ShoulderHalf, look.HipHalf + 1, look.Top);
        for (int side = -1; side <= 1; side += 2)
        {
            // The same arguments as in the first pass give the same joints, which keeps the
            // sleeves on the arms.
            var (s, e, _) = ArmJoints(side, look, breath);
            // The sleeve stops 42% of the way from shoulder to elbow: with joints at y 100 and 200
            // it would end at 142.
            var end = Vector2.Lerp(s, e, 0.42f);
            c.Capsule(s.X, s.Y - 4, end.X, end.Y, look.ArmRadius + 3 + ArtContext.OutlineWidth, Shade(look.Top));
            c.Capsule(s.X, s.Y - 4, end.X, end.Y, look.ArmRadius + 3, Of(look.Top));
            c.Line(end.X - look.ArmRadius - 2, end.Y + 2, end.X + look.ArmRadius + 2, end.Y - 1, 3.5f, Of(look.TopTrim));
        }
        c.Heart(X - 22, Shoulder + 44, 12, Of(look.TopTrim));
    }

    /// <summary>Stripes down the trainer's track trousers.</summary>
    public static void Legs(ArtContext c, int friend, FriendLook look)
    {
        if (friend != 4)
        {
            return;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float h = look.HipHalf;
            // The stripe runs outward by 3.5 units on its way down, from HipHalf - 3 to HipHalf +
            // 0.5, to follow the outside of the leg.
            c.Line(X + side * (h - 3), Hip - 16, X + side * (h + 0.5f), 440, 4, Of(Rgba.White));
        }
    }

    /// <summary>The portrait's shoulders and what shows of the clothes, inside the frame.</summary>
    public static void Bust(ArtContext c, int friend, FriendLook look)
    {
        // The trainer's shoulders are 7 units wider on each side. With the 3-unit rim they span -1
        // to 101 around the centre of 50, so they rely on InFrame to be cut off.
        float rx = friend == 4 ? 48 : 41;
        InFrame(c, 50, 104, rx + 3, 33, Shade(look.Top));
        InFrame(c, 50, 104, rx, 30, Of(look.Top));
        // The neck goes over the shoulders but before the switch, so each neckline or collar can
        // cover its lower end.
        c.RoundedRect(43.5f, 60, 13, 20, 5, Of(FriendLooks.SkinShade));
        c.RoundedRect(45, 58, 10, 20, 4, Of(FriendLooks.Skin));
        switch (friend)
        {
            case 0:
                c.Ellipse(50, 78, 19, 7, Shade(look.Top, 0.14f));
                c.Ellipse(50, 77.5f, 15, 5, Of(look.Top));
                c.Ellipse(50, 76, 6, 2, Of(FriendLooks.SkinShade));
                c.Line(45.5f, 81, 44.5f, 94, 1.8f, Of(Rgba.White));
                c.Line(54.5f, 81, 55.5f, 94, 1.8f, Of(Rgba.White));
                break;
            case 1:
                IconKit.Quad(c, 43.5f, 77, 56.5f, 77, 58, 100, 42, 100, Of(look.Inner));
                c.Curve(44, 77, 50, 81, 56, 77, 2, Shade(look.Inner, 0.1f));
                c.Triangle(44, 76, 32, 79, 45.5f, 94, Of(look.TopTrim));
                c.Triangle(56, 76, 68, 79, 54.5f, 94, Of(look.TopTrim));
                c.Curve(20, 88, 24, 82, 31, 80, 2, Of(ArtContext.Lighten(look.Top, 0.35f)));
                break;
            case 2:
                c.Triangle(42, 76, 58, 76, 50, 97, Of(look.Inner));
                c.Triangle(43, 74, 49.5f, 79, 45, 84, Shade(look.Inner, 0.14f));
                c.Triangle(57, 74, 50.5f, 79, 55, 84, Shade(look.Inner, 0.14f));
                c.Triangle(43.5f, 75, 49, 79, 45.5f, 82.5f, Of(look.Inner));
                c.Triangle(56.5f, 75, 51, 79, 54.5f, 82.5f, Of(look.Inner));
                break;
            case 3:
                c.Polygon(stackalloc Vector2[] { new(48, 81), new(52, 81), new(54.5f, 96), new(50, 100), new(45.5f, 96) }, Of(look.Inner));
                // The knot overlaps the tie by half a unit, 81 to 81.5, so no gap shows between
                // them. The collar wings come last and tuck its upper corners under.
                IconKit.Quad(c, 47.5f, 76.5f, 52.5f, 76.5f, 52, 81.5f, 48, 81.5f, Of(look.Inner));
                c.Triangle(42, 73.5f, 49.5f, 78, 44, 84, Of(look.TopTrim));
                c.Triangle(58, 73.5f, 50.5f, 78, 56, 84, Of(look.TopTrim));
                break;
            default:
                c.Triangle(42, 75, 58, 75, 50, 87, Of(look.TopTrim));
                c.Triangle(44.5f, 75, 55.5f, 75, 50, 83.5f, Of(FriendLooks.Skin));
                c.Line(44, 77, 48, 95, 1.8f, Of(Lanyard));
                c.Line(56, 77, 52, 95, 1.8f, Of(Lanyard));
                break;
        }
    }
}
