using Featherweight.Platform;
using static Featherweight.Desktop.Art.FriendPaint;

namespace Featherweight.Desktop.Art;

/// <summary>
/// A friend's head in its own units: the centre of the face at the origin, 42 across and 44 down each way.
/// The face is the heroine's kind (large eyes with a highlight, a small mouth, blush), a little narrower
/// in the eye; each friend has his own mouth and hair.
/// </summary>
internal static class FriendFace
{
    public const float RadiusX = 42;
    public const float RadiusY = 44;

    private const float EyeX = 17;
    private const float EyeY = 7;
    private const float EyeRx = 7.6f;
    private const float EyeRy = 9.4f;

    // Each face's own shape: how wide the jaw is against the head, and how long the chin drops.
    private static readonly (float Jaw, float Chin)[] Shapes =
    {
        (1.00f, 0f),    // the classmate: round and boyish
        (0.80f, 4f),    // the ex: a slim, pointed chin
        (0.94f, 1.5f),  // the senior: a soft oval
        (1.06f, 1f),    // the teacher: a squarer jaw
        (1.12f, -1f),   // the trainer: broad and strong
    };

    public static void Draw(ArtContext c, int friend, FriendLook look, bool blink)
    {
        FriendHair.Back(c, friend, look);
        var skin = Of(FriendLooks.Skin);
        var rim = Shade(FriendLooks.Skin, 0.12f);
        var (jaw, chin) = Shapes[Math.Clamp(friend, 0, Shapes.Length - 1)];
        c.Ellipse(-RadiusX + 1, 9, 8.5f, 10.5f, rim);
        c.Ellipse(RadiusX - 1, 9, 8.5f, 10.5f, rim);
        c.Ellipse(-RadiusX + 1, 9, 6, 8, skin);
        c.Ellipse(RadiusX - 1, 9, 6, 8, skin);
        c.Ellipse(0, 0, RadiusX + 3, RadiusY + 3, rim);
        c.Ellipse(0, 11 + chin, (RadiusX - 2) * jaw + 2, RadiusY - 8, rim);
        if (friend == 3)
        {
            c.RoundedRect(-(RadiusX - 3) * jaw - 3, 8, 2 * ((RadiusX - 3) * jaw + 3), 36, 16, rim);
        }
        c.Ellipse(0, 0, RadiusX, RadiusY, skin);
        c.Ellipse(0, 11 + chin, (RadiusX - 2) * jaw - 1, RadiusY - 11, skin);
        if (friend == 3)
        {
            c.RoundedRect(-(RadiusX - 3) * jaw, 8, 2 * (RadiusX - 3) * jaw, 33, 14, skin);
        }

        var blush = Of(friend == 0 ? FriendLooks.Blush with { A = 150 } : FriendLooks.Blush);
        c.Ellipse(-27, 21, 7.5f, 4.2f, blush);
        c.Ellipse(27, 21, 7.5f, 4.2f, blush);

        Eye(c, -EyeX, friend, look, blink);
        Eye(c, EyeX, friend, look, blink);
        c.Curve(-2, 16.5f, 0, 18.5f, 2, 16.5f, 2, Of(FriendLooks.SkinShade));
        Mouth(c, friend);

        FriendHair.Front(c, friend, look);
        Brow(c, -1, friend, look);
        Brow(c, 1, friend, look);
        FriendHair.Extras(c, friend);
    }

    // Brows that tell them apart at a glance: soft and high, sharp and knitted, gentle, level, bold.
    private static void Brow(ArtContext c, float side, int friend, FriendLook look)
    {
        var colour = Of(ArtContext.Shade(look.Hair, 0.1f));
        float inner = side * (EyeX - 8), outer = side * (EyeX + 8), mid = side * EyeX;
        switch (friend)
        {
            case 0:
                c.Curve(inner, -11, mid, -16, outer, -12.5f, 3.2f, colour);
                break;
            case 1:
                // Knitted low at the middle, one of them raised.
                float lift = side > 0 ? -3 : 0;
                c.Curve(inner, -7 + lift, mid, -11 + lift, outer, -12 + lift, 3.6f, colour);
                break;
            case 2:
                c.Curve(inner, -10, mid, -14.5f, outer, -11, 2.6f, colour);
                break;
            case 3:
                c.Line(inner, -10.5f, outer, -11.5f, 3.4f, colour);
                break;
            default:
                // Thick and slanted up to the outside.
                c.Curve(inner, -8.5f, mid, -12.5f, outer, -14.5f, 5, colour);
                break;
        }
    }

    private static void Eye(ArtContext c, float x, int friend, FriendLook look, bool blink)
    {
        var lash = Of(FriendLooks.Lash);
        if (blink)
        {
            c.Curve(x - EyeRx, EyeY + 1, x, EyeY + 5, x + EyeRx, EyeY + 1, 2.8f, lash);
            return;
        }
        if (friend == 2)
        {
            // The senior's eyes smile shut in soft arcs.
            c.Curve(x - EyeRx, EyeY + 3, x, EyeY - 8, x + EyeRx, EyeY + 3, 3.2f, lash);
            return;
        }
        float rx = friend switch { 0 => EyeRx + 0.6f, 3 => EyeRx - 0.8f, _ => EyeRx };
        float ry = friend switch { 0 => EyeRy + 1.2f, 1 => EyeRy - 1.5f, 3 => EyeRy - 1, 4 => EyeRy - 0.8f, _ => EyeRy };
        c.Ellipse(x, EyeY, rx + 1.2f, ry + 1.2f, lash);
        c.Ellipse(x, EyeY, rx, ry, Shade(look.Iris, 0.45f));
        c.Ellipse(x, EyeY + ry * 0.3f, rx * 0.78f, ry * 0.62f, Of(look.Iris));
        c.Ellipse(x, EyeY + ry * 0.12f, rx * 0.42f, ry * 0.45f, Shade(look.Iris, 0.55f));
        c.Circle(x - 2.6f, EyeY - ry * 0.4f, friend == 0 ? 3.8f : 3.3f, Of(Rgba.White));
        c.Circle(x + 2.8f, EyeY + ry * 0.38f, 1.5f, Of(new Rgba(255, 255, 255, 215)));
        if (friend == 1)
        {
            // Half-lidded: the lid sits low and flat over a cool look.
            var skin = Of(FriendLooks.Skin);
            c.Rect(x - rx - 2, EyeY - ry - 3, 2 * rx + 4, ry * 0.75f + 2, skin);
            c.Line(x - rx - 1.5f, EyeY - ry * 0.3f, x + rx + 1.5f, EyeY - ry * 0.2f - 1.5f * Math.Sign(x), 3.2f, lash);
            return;
        }
        c.Curve(x - rx - 1, EyeY - ry * 0.35f, x, EyeY - ry - 2.6f, x + rx + 1, EyeY - ry * 0.35f, friend == 4 ? 4 : 3, lash);
    }

    private static void Mouth(ArtContext c, int friend)
    {
        var mouth = Of(FriendLooks.Mouth);
        switch (friend)
        {
            case 1:
                // A one-sided smile.
                c.Curve(-6, 27, 1, 29.5f, 7, 24, 2.6f, mouth);
                break;
            case 4:
                c.Ellipse(0, 26.5f, 8.5f, 7, mouth);
                c.Rect(-9, 19, 18, 7.5f, Of(FriendLooks.Skin));
                c.Rect(-6.5f, 26.4f, 13, 2.6f, Of(Rgba.White));
                c.Ellipse(0, 31, 4.5f, 2.2f, Of(Rgba.Hex(0xFF9AAA)));
                break;
            case 2:
                c.Curve(-6, 25.5f, 0, 30.5f, 6, 25.5f, 2.6f, mouth);
                break;
            default:
                c.Curve(-4.5f, 26, 0, 29.5f, 4.5f, 26, 2.6f, mouth);
                break;
        }
    }
}
