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

    public static void Draw(ArtContext c, int friend, FriendLook look, bool blink)
    {
        FriendHair.Back(c, friend, look);
        var skin = Of(FriendLooks.Skin);
        var rim = Shade(FriendLooks.Skin, 0.12f);
        c.Ellipse(-RadiusX + 1, 9, 8.5f, 10.5f, rim);
        c.Ellipse(RadiusX - 1, 9, 8.5f, 10.5f, rim);
        c.Ellipse(-RadiusX + 1, 9, 6, 8, skin);
        c.Ellipse(RadiusX - 1, 9, 6, 8, skin);
        c.Ellipse(0, 0, RadiusX + 3, RadiusY + 3, rim);
        c.Ellipse(0, 11, RadiusX, RadiusY - 8, rim);
        c.Ellipse(0, 0, RadiusX, RadiusY, skin);
        c.Ellipse(0, 11, RadiusX - 3, RadiusY - 11, skin);

        var blush = Of(friend == 0 ? FriendLooks.Blush with { A = 150 } : FriendLooks.Blush);
        c.Ellipse(-27, 21, 7.5f, 4.2f, blush);
        c.Ellipse(27, 21, 7.5f, 4.2f, blush);

        Eye(c, -EyeX, look, blink);
        Eye(c, EyeX, look, blink);
        c.Curve(-2, 16.5f, 0, 18.5f, 2, 16.5f, 2, Of(FriendLooks.SkinShade));
        Mouth(c, friend);

        FriendHair.Front(c, friend, look);
        Brow(c, -1, friend, look);
        Brow(c, 1, friend, look);
        FriendHair.Extras(c, friend);
    }

    private static void Brow(ArtContext c, float side, int friend, FriendLook look)
    {
        var colour = Of(ArtContext.Shade(look.Hair, 0.1f));
        // The ex raises one brow; the trainer's sit high and bold.
        float lift = friend == 1 && side > 0 ? -2.5f : friend == 4 ? -1.5f : 0;
        float width = friend == 4 ? 4 : 3.4f;
        c.Curve(side * (EyeX - 8), -9 + lift, side * EyeX, -13 + lift, side * (EyeX + 8), -10.5f + lift, width, colour);
    }

    private static void Eye(ArtContext c, float x, FriendLook look, bool blink)
    {
        var lash = Of(FriendLooks.Lash);
        if (blink)
        {
            c.Curve(x - EyeRx, EyeY + 1, x, EyeY + 5, x + EyeRx, EyeY + 1, 2.8f, lash);
            return;
        }
        c.Ellipse(x, EyeY, EyeRx + 1.2f, EyeRy + 1.2f, lash);
        c.Ellipse(x, EyeY, EyeRx, EyeRy, Shade(look.Iris, 0.45f));
        c.Ellipse(x, EyeY + EyeRy * 0.3f, EyeRx * 0.78f, EyeRy * 0.62f, Of(look.Iris));
        c.Ellipse(x, EyeY + EyeRy * 0.12f, EyeRx * 0.42f, EyeRy * 0.45f, Shade(look.Iris, 0.55f));
        c.Circle(x - 2.6f, EyeY - EyeRy * 0.4f, 3.3f, Of(Rgba.White));
        c.Circle(x + 2.8f, EyeY + EyeRy * 0.38f, 1.5f, Of(new Rgba(255, 255, 255, 215)));
        c.Curve(x - EyeRx - 1, EyeY - EyeRy * 0.35f, x, EyeY - EyeRy - 2.6f, x + EyeRx + 1, EyeY - EyeRy * 0.35f, 3, lash);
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
