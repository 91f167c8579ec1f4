/*
 * Paints ears, head, cheeks, brows, eyes, nose and mouth back to front around the point (0, 0),
 * with y growing downwards. The coordinates are the head's own, so the caller enters the head
 * frame first and leaves it afterwards. The pose decides the expression: Happy picks the eye
 * shape, Blink narrows open eyes, and Smile drives the mouth and, with Happy, the blush.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>The heroine's head and face, drawn in the head's frame: the same face on every body.</summary>
internal static class HeroineFace
{
    private const float EyeX = 25;
    private const float EyeY = 12;
    private const float EyeRx = 11.5f;
    private const float EyeRy = 15;

    public static void Draw(ArtContext ctx, in HeroinePose pose)
    {
        var skin = HeroineColours.Skin;
        for (int s = -1; s <= 1; s += 2)
        {
            // The ears are centred at x = ±60 and go down before the head, which then covers their
            // inner halves.
            ctx.Ellipse(s * (HeroinePose.HeadRadiusX - 2), 16, 12.5f, 15.5f, HeroineColours.SkinLine);
            ctx.Ellipse(s * (HeroinePose.HeadRadiusX - 2), 16, 9, 12, skin);
        }
        // Both ellipses are gathered before the one Draw, so they share a single outline. The
        // lower one reaches 14 + 52 = 66, two units below the head's own 64.
        Cloth.Begin();
        Cloth.Ellipse(0, 0, HeroinePose.HeadRadiusX, HeroinePose.HeadRadiusY);
        // A slightly fuller lower face reads as a soft chin and cheeks.
        Cloth.Ellipse(0, 14, HeroinePose.HeadRadiusX - 3, HeroinePose.HeadRadiusY - 12);
        Cloth.Draw(ctx, skin, HeroineColours.SkinLine, FabricPattern.Plain);

        ctx.Ellipse(-40, 32, 11, 6.5f, pose.Smile > 0 || pose.Happy ? ArtContext.WithAlpha(HeroineColours.Blush, 0.6f) : HeroineColours.Blush);
        ctx.Ellipse(40, 32, 11, 6.5f, pose.Smile > 0 || pose.Happy ? ArtContext.WithAlpha(HeroineColours.Blush, 0.6f) : HeroineColours.Blush);

        Brow(ctx, -1);
        Brow(ctx, 1);
        // Happy wins over Blink: the arched eyes are already shut, so the blink value goes unused.
        if (pose.Happy)
        {
            HappyEye(ctx, -EyeX);
            HappyEye(ctx, EyeX);
        }
        else
        {
            Eye(ctx, -EyeX, pose.Blink);
            Eye(ctx, EyeX, pose.Blink);
        }
        SoftShapes.Curve(ctx, -2.5f, 27, 0, 29, 2.5f, 27, 2.2f, HeroineColours.SkinShade);
        Mouth(ctx, pose.Smile);
    }

    private static void Brow(ArtContext ctx, float side)
    {
        var c = ArtContext.WithAlpha(HeroineColours.HairDark, 0.85f);
        SoftShapes.Curve(ctx, side * (EyeX - 9), -10, side * EyeX, -15, side * (EyeX + 9), -11.5f, 3, c);
    }

    private static void Eye(ArtContext ctx, float x, float blink)
    {
        float open = 1 - blink;
        // Past a blink of 0.8 the eye would be under 3 units high, too thin for its layers, so a
        // single sagging lash line stands in.
        if (open < 0.2f)
        {
            SoftShapes.Curve(ctx, x - EyeRx, EyeY + 2, x, EyeY + 7, x + EyeRx, EyeY + 2, 3.2f, HeroineColours.Lash);
            return;
        }
        // Only the height follows the lid. The layers below take their heights and offsets from
        // ry, so they close together.
        float ry = EyeRy * open;
        ctx.Ellipse(x, EyeY, EyeRx + 1.5f, ry + 1.5f, HeroineColours.Lash);
        ctx.Ellipse(x, EyeY, EyeRx, ry, HeroineColours.Eye);
        ctx.Ellipse(x, EyeY + ry * 0.32f, EyeRx * 0.78f, ry * 0.6f, HeroineColours.Iris);
        ctx.Ellipse(x, EyeY + ry * 0.1f, EyeRx * 0.42f, ry * 0.45f, ArtContext.Shade(HeroineColours.Eye, 0.3f));
        // The highlights keep a fixed size. At half open, ry is 7.5 and the larger one would reach
        // 3 + 4.6 = 7.6 above the centre, past the eye's edge, so they go out there.
        if (open > 0.5f)
        {
            ctx.Circle(x - 3.5f, EyeY - ry * 0.4f, 4.6f, Rgba.White);
            ctx.Circle(x + 4, EyeY + ry * 0.35f, 2.1f, ArtContext.WithAlpha(Rgba.White, 0.85f));
        }
        // The upper lash line, a little heavier, with a small flick at the outer corner.
        float outer = x < 0 ? -1 : 1;
        SoftShapes.Curve(ctx, x - EyeRx - 1, EyeY - ry * 0.45f, x, EyeY - ry - 3.5f, x + EyeRx + 1, EyeY - ry * 0.45f, 3.6f, HeroineColours.Lash);
        SoftShapes.Line(ctx, x + outer * (EyeRx + 0.5f), EyeY - ry * 0.45f, x + outer * (EyeRx + 5), EyeY - ry * 0.75f, 2.6f, HeroineColours.Lash);
    }

    private static void HappyEye(ArtContext ctx, float x)
    {
        // The middle point is 14 above the ends, so this bows upwards where the shut eye of a
        // blink sags.
        SoftShapes.Curve(ctx, x - EyeRx, EyeY + 5, x, EyeY - 9, x + EyeRx, EyeY + 5, 3.6f, HeroineColours.Lash);
    }

    private static void Mouth(ArtContext ctx, float open)
    {
        if (open < 0.25f)
        {
            SoftShapes.Curve(ctx, -7, 38, 0, 44, 7, 38, 2.8f, HeroineColours.Mouth);
            return;
        }
        // From the 0.25 threshold to a full smile, h runs from 5.25 to 9.
        float h = 4 + 5 * open;
        ctx.Ellipse(0, 40, 8, h, HeroineColours.Mouth);
        ctx.Rect(-8.5f, 34, 17, 6, HeroineColours.Skin);
        // The tongue's lowest point, 41 + 0.8h, stays within the mouth's, 40 + h, as long as h is
        // at least 5.
        ctx.Ellipse(0, 41 + h * 0.4f, 4.5f, h * 0.4f, HeroineColours.Tongue);
        SoftShapes.Line(ctx, -8, 40, 8, 40, 2.4f, HeroineColours.Mouth);
    }
}
