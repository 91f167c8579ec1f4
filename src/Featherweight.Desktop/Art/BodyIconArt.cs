/*
 * Paints the small heroine icons, one for each row of BodyIconBuilds.All, and a choice icon that
 * shows bodies 3 and 4 side by side. Register hands the registry a callback per icon; each paints
 * a disc and calls Mini, which reads the row and works from back to front, leaving limbs and face
 * to Arms and Head. Nothing is kept between draws, so the order of calls alone decides what covers
 * what. Outfit and stance are chosen by row number, so reordering the table changes them.
 */
using Featherweight.Platform;
using static Featherweight.Desktop.Art.IconKit;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The heroine in miniature for each body group of the exercise list (obese, fat, normal, muscle, sexy),
/// and the button that reopens the choice between the last two bodies.
/// </summary>
public static class BodyIconArt
{
    private static readonly Rgba Hair = Rgba.Hex(0x9C624C);
    private static readonly Rgba Top = Rgba.Hex(0xFF8FB1);
    private static readonly Rgba Skirt = Rgba.Hex(0xB9A4FF);
    private static readonly Rgba Disc = new(255, 255, 255, 70);
    private static readonly Rgba Sport = Rgba.Hex(0x7EE0B5);
    private static readonly Rgba Shorts = Rgba.Hex(0x7A86FF);
    private static readonly Rgba Dress = Rgba.Hex(0xFF6F91);

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < BodyIconBuilds.All.Length; i++)
        {
            // The callback needs its own copy: the loop has one i shared by all the lambdas, and a
            // callback run after the loop would read 5, past the last row.
            int body = i;
            Icon(r, "icon.body." + i, c =>
            {
                c.Circle(50, 50, 48, Disc);
                Mini(c, body);
            });
        }
        Icon(r, "icon.bodyChoice", Choice);
    }

    private static void Choice(ArtContext c)
    {
        c.Circle(50, 52, 46, Disc);
        for (int k = 0; k < 2; k++)
        {
            c.Push();
            // A figure is centred on x = 50, so at scale 0.68 it lands on -6 + 34 = 28 and 38 + 34
            // = 72, each 22 from the middle of the disc.
            c.Translate(k == 0 ? -6 : 38, 18);
            c.Scale(0.68f, 0.68f);
            Mini(c, 3 + k);
            c.Pop();
        }
        // Two arrows chasing each other: either body can be chosen again.
        c.Ring(50, 20, 11, 16, 200, 340, White);
        c.Triangle(60, 11, 68, 22, 57, 24, White);
    }

    /// <summary>A small standing heroine in the body's build.</summary>
    private static void Mini(ArtContext c, int body)
    {
        var b = BodyIconBuilds.All[body];
        float sh = b[0], waist = b[1], hip = b[2], arm = b[3], leg = b[4];
        var skin = Skin;
        var skinRim = Shade(skin, 0.12f);

        // The muscle body in sportswear, the sexy one in a dress with her feet crossed.
        var top = body == 3 ? Sport : body == 4 ? Dress : Top;
        var skirt = body == 3 ? Shorts : body == 4 ? Dress : Skirt;
        Ground(c, 50, 94, 22);
        if (body == 4)
        {
            c.Ellipse(50, 34, 17, 20, Shade(Hair, 0.18f));
            c.Ellipse(50, 34, 15, 18.5f, Hair);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float lx = 50 + side * (hip * 0.5f);
            // Subtracting side crosses the legs: with hip 14.5 the left one runs from 42.75 to
            // 52.5 and the right one from 57.25 to 47.5.
            float fx = body == 4 ? 50 - side * 2.5f : lx + side * 0.5f;
            c.Capsule(lx, 70, fx, 88, leg + 2, skinRim);
            c.Capsule(lx, 70, fx, 88, leg, skin);
            c.Ellipse(fx + side * 1.5f, 91, leg + 2.5f, 3.5f, Shade(Pink));
        }
        Arms(c, body, sh, hip, arm, skin, skinRim, behind: true);

        var topRim = Shade(top);
        // The rims of top and skirt, 2 wider on each side, go down before either fill, so the
        // fills cover them where the pieces meet and only the outer edge stays dark.
        Quad(c, 50 - sh - 2, 36, 50 + sh + 2, 36, 50 + waist + 2, 58, 50 - waist - 2, 58, topRim);
        c.RoundedRect(50 - sh - 2, 34, 2 * sh + 4, 12, 6, topRim);
        Quad(c, 50 - waist - 2, 56, 50 + waist + 2, 56, 50 + hip + 4, 72, 50 - hip - 4, 72, Shade(skirt));
        Quad(c, 50 - sh, 38, 50 + sh, 38, 50 + waist, 58, 50 - waist, 58, top);
        c.RoundedRect(50 - sh, 36, 2 * sh, 10, 5, top);
        Quad(c, 50 - waist, 57, 50 + waist, 57, 50 + hip + 2, 70, 50 - hip - 2, 70, skirt);
        c.Rect(50 - waist, 56, 2 * waist, 3, Shade(skirt, 0.1f));
        Arms(c, body, sh, hip, arm, skin, skinRim, behind: false);

        // The neck must come before the head: its upper end disappears under the face, which
        // reaches down to about 33.5.
        c.Rect(47, 30, 6, 8, skinRim);
        Head(c);
        if (body == 4)
        {
            Sparkle(c, 78, 20, 6, Lemon);
            Sparkle(c, 24, 30, 4, Lemon);
        }
    }

    private static void Arms(ArtContext c, int body, float sh, float hip, float arm, Rgba skin, Rgba rim, bool behind)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The joint sits 1.5 inside the shoulder's edge so that the arm overlaps the torso
            // without a gap.
            float sx = 50 + side * (sh - 1.5f);
            if (body == 3)
            {
                // Both arms up in a flex, biceps showing.
                if (behind)
                {
                    continue;
                }
                float ex = 50 + side * (sh + 12), ey = 40, hx = ex, hy = 27;
                // Both rims go down before both fills, so no dark line crosses the elbow where the
                // two capsules meet.
                c.Capsule(sx, 40, ex, ey, arm + 2, rim);
                c.Capsule(ex, ey, hx, hy, arm + 1.5f, rim);
                c.Capsule(sx, 40, ex, ey, arm, skin);
                c.Capsule(ex, ey, hx, hy, arm - 0.5f, skin);
                c.Circle((sx + ex) / 2, 37.5f, arm + 0.5f, skin);
                c.Circle(hx, hy - 2, arm + 0.5f, skin);
                continue;
            }
            if (behind)
            {
                continue;
            }
            if (body == 4 && side > 0)
            {
                // A hand on the hip.
                float ex = 50 + sh + 9, ey = 52, hx = 50 + hip + 1, hy = 62;
                c.Capsule(sx, 41, ex, ey, arm + 2, rim);
                c.Capsule(ex, ey, hx, hy, arm + 2, rim);
                c.Capsule(sx, 41, ex, ey, arm, skin);
                c.Capsule(ex, ey, hx, hy, arm, skin);
                continue;
            }
            // A thicker arm hangs further out: radius 6.2 adds 2.48 to the fixed 3, radius 4 adds
            // 1.6.
            float wx = 50 + side * (sh + 3 + arm * 0.4f);
            c.Capsule(sx, 41, wx, 64, arm + 2, rim);
            c.Capsule(sx, 41, wx, 64, arm, skin);
        }
    }

    private static void Head(ArtContext c)
    {
        var hairRim = Shade(Hair, 0.18f);
        c.Ellipse(50, 20, 17, 16.5f, hairRim);
        c.Ellipse(50, 20, 15, 14.5f, Hair);
        c.Ellipse(50, 31, 15.5f, 4, Hair);
        c.CircleOutlined(50, 22, 11.5f, Skin, 1.8f);
        // The fringe is painted over the face and ends at y = 20, clear of the eyes, which start
        // at 21.5.
        c.Ellipse(50, 13.5f, 13, 6.5f, Hair);
        c.Ellipse(42, 16, 5, 6, Hair);
        c.Circle(45.5f, 23.5f, 2, Ink);
        c.Circle(54.5f, 23.5f, 2, Ink);
        c.Circle(45, 22.8f, 0.8f, White);
        c.Circle(54, 22.8f, 0.8f, White);
        c.Ellipse(42.5f, 27, 2.6f, 1.5f, new Rgba(255, 143, 168, 140));
        c.Ellipse(57.5f, 27, 2.6f, 1.5f, new Rgba(255, 143, 168, 140));
        c.Curve(48.2f, 27.8f, 50, 29.3f, 51.8f, 27.8f, 1.3f, Rgba.Hex(0xE0697F));
        c.Curve(44, 10, 50, 7, 57, 10, 1.8f, new Rgba(255, 255, 255, 110));
    }
}
