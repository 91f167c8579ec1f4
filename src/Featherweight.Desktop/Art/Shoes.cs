/*
 * Paints the pair of shoes named by the outfit's cut, fitted to the pose. Draw sends the two feet
 * through One, which finds the foot's centre and half width and picks the recipe for the cut;
 * Basic, Boot and Heeled build the shared shapes, and the details are laid over them. Cloth takes
 * shapes without a context, so Begin, the shapes and Draw must run in that order, with one garment
 * finished before the next begins. Later strokes cover earlier ones, so the order of calls is part
 * of the picture.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>Shoes on both feet, the back foot first.</summary>
internal static class Shoes
{
    /// <summary>
    /// Also the toe cap of the high-top, so a change here shows on more than the sneaker's sole.
    /// </summary>
    private static readonly Rgba Sole = Rgba.Hex(0xFFFFFF);

    public static void Draw(ArtContext ctx, in HeroinePose pose, OutfitDesign d)
    {
        // With the left leg in front, the first call passes false and paints the right foot, so
        // the left shoe then covers it where they overlap.
        One(ctx, pose, d, !pose.LeftLegFront);
        One(ctx, pose, d, pose.LeftLegFront);
    }

    private static void One(ArtContext ctx, in HeroinePose pose, OutfitDesign d, bool left)
    {
        var c = d.ShoeColour;
        var foot = HeroineFigure.FootCentre(pose, left);
        // Half the shoe's width, 9 beyond the ankle's radius; an ankle of 10 gives 19, so the shoe
        // is 38 wide. The cuts scale their widths by it but keep heights fixed.
        float rx = pose.Build.Ankle + 9;
        // Points to the foot's outer side, so the strap's button and the heels mirror between the
        // feet.
        float side = left ? -1 : 1;
        switch (d.Shoes)
        {
            case ShoeCut.SlipOn:
                Basic(ctx, foot, rx, 13, c, ArtContext.Shade(c, 0.1f));
                SoftShapes.Curve(ctx, foot.X - rx * 0.6f, foot.Y - 4, foot.X, foot.Y - 9, foot.X + rx * 0.6f, foot.Y - 4, 2.5f, ArtContext.Shade(c, 0.15f));
                break;
            case ShoeCut.Sneaker:
                Basic(ctx, foot, rx, 14, c, Sole);
                Laces(ctx, foot, d.Extra);
                break;
            case ShoeCut.MaryJane:
                Basic(ctx, foot, rx, 13, c, ArtContext.Shade(c, 0.2f));
                SoftShapes.Line(ctx, foot.X - rx * 0.8f, foot.Y - 6, foot.X + rx * 0.8f, foot.Y - 8, 4, ArtContext.Shade(c, 0.18f));
                ctx.CircleOutlined(foot.X + side * rx * 0.55f, foot.Y - 7, 2.6f, Rgba.White, 1.4f);
                ctx.Circle(foot.X - side * rx * 0.2f, foot.Y + 2, 3, ArtContext.WithAlpha(Rgba.White, 0.6f));
                break;
            case ShoeCut.AnkleBoot:
                Boot(ctx, pose, left, foot, rx, c, 0.86f);
                break;
            case ShoeCut.Loafer:
                Basic(ctx, foot, rx, 13, c, ArtContext.Shade(c, 0.25f));
                ctx.RoundedRect(foot.X - rx * 0.5f, foot.Y - 9, rx, 6, 3, ArtContext.Shade(c, 0.15f));
                ctx.Circle(foot.X, foot.Y - 6, 2.2f, Rgba.Hex(0xF2D27A));
                break;
            case ShoeCut.Sandal:
                // No Cloth upper here: the foot stays visible between the sole and the straps.
                ctx.Ellipse(foot.X, foot.Y + 10, rx + 1, 4.5f, ArtContext.Shade(c, 0.15f));
                SoftShapes.Line(ctx, foot.X - rx * 0.75f, foot.Y - 2, foot.X + rx * 0.75f, foot.Y - 4, 4.5f, c);
                SoftShapes.Line(ctx, foot.X - rx * 0.6f, foot.Y + 5, foot.X + rx * 0.6f, foot.Y + 5, 4, c);
                // The strap follows the ankle's own point, since the foot's centre is lower and
                // may sit to one side of it.
                var ankle = left ? pose.AnkleL : pose.AnkleR;
                SoftShapes.Line(ctx, ankle.X - pose.Build.Ankle - 1, ankle.Y, ankle.X + pose.Build.Ankle + 1, ankle.Y, 4, c);
                break;
            case ShoeCut.Pump:
                Heeled(ctx, foot, rx - 1, side, c, 7);
                break;
            case ShoeCut.Heel:
                Heeled(ctx, foot, rx - 2, side, c, 11);
                var a = left ? pose.AnkleL : pose.AnkleR;
                SoftShapes.Line(ctx, a.X - pose.Build.Ankle - 1, a.Y + 1, a.X + pose.Build.Ankle + 1, a.Y + 1, 3.5f, c);
                break;
            case ShoeCut.HighTop:
                Boot(ctx, pose, left, foot, rx, c, 0.88f);
                // The cap and laces come after Boot, whose cloth would otherwise hide them.
                ctx.Ellipse(foot.X, foot.Y + 4, rx * 0.6f, 6, Sole);
                // Raised by 10, the three laces fall at 18, 14 and 10 above the foot's centre,
                // clear of the cap.
                Laces(ctx, foot + new Vector2(0, -10), ArtContext.Shade(c, 0.3f));
                break;
        }
    }

    private static void Basic(ArtContext ctx, Vector2 foot, float rx, float ry, Rgba upper, Rgba sole)
    {
        Cloth.Begin();
        Cloth.Ellipse(foot.X, foot.Y + 1, rx, ry);
        Cloth.Draw(ctx, upper, FabricPattern.Plain);
        // The sole lies over the cloth's lower edge and stands out 1 on either side. With ry 13 it
        // runs from 6 to 13 below the foot's centre, while the ellipse ends at 14.
        ctx.RoundedRect(foot.X - rx - 1, foot.Y + ry - 7, 2 * rx + 2, 7, 3.5f, sole);
        ctx.Ellipse(foot.X - rx * 0.3f, foot.Y - ry * 0.35f, rx * 0.3f, 3, ArtContext.WithAlpha(Rgba.White, 0.45f));
    }

    private static void Laces(ArtContext ctx, Vector2 foot, Rgba c)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = foot.Y - 8 + i * 4;
            SoftShapes.Line(ctx, foot.X - 4, y, foot.X + 4, y, 2, c);
        }
    }

    /// <summary>
    /// Joins the leg from the fraction "from" down to its end at 1 with the foot in one Cloth
    /// shape, so shaft and foot show no seam. A larger fraction gives a shorter shaft: 0.88 for the
    /// high-top against 0.86 for the ankle boot.
    /// </summary>
    private static void Boot(ArtContext ctx, in HeroinePose pose, bool left, Vector2 foot, float rx, Rgba c, float from)
    {
        Cloth.Begin();
        HeroineFigure.LegPieces(pose, left, from, 1, 4);
        Cloth.Ellipse(foot.X, foot.Y + 1, rx, 13);
        Cloth.Draw(ctx, c, FabricPattern.Plain);
        ctx.RoundedRect(foot.X - rx - 1, foot.Y + 7, 2 * rx + 2, 7, 3.5f, ArtContext.Shade(c, 0.25f));
        var top = pose.AlongLeg(left, from);
        // The 4 matches the last argument of LegPieces above; change them together, or the cuff no
        // longer fits the shaft.
        float r = pose.LegRadius(from) + 4;
        SoftShapes.Line(ctx, top.X - r + 2, top.Y + 2, top.X + r - 2, top.Y + 2, 4, ArtContext.Lighten(c, 0.3f));
    }

    private static void Heeled(ArtContext ctx, Vector2 foot, float rx, float side, Rgba c, float heel)
    {
        // Seen from the front, the heel shows at the outer side and the toe points down a little.
        ctx.RoundedRect(foot.X + side * (rx - 5) - 3, foot.Y, 6, heel + 4, 2, ArtContext.Shade(c, 0.25f));
        // The heel is already painted, so the upper covers its top and only the outer, lower part
        // shows.
        Cloth.Begin();
        Cloth.Ellipse(foot.X, foot.Y + 2, rx, 11);
        Cloth.Ellipse(foot.X - side * 2, foot.Y + 8, rx * 0.6f, 7);
        Cloth.Draw(ctx, c, FabricPattern.Plain);
        // Skin painted over the cloth makes the shoe's opening; before Cloth.Draw it would be
        // hidden.
        ctx.Ellipse(foot.X, foot.Y - 4, rx * 0.65f, 4, Garments.Skin);
        ctx.Ellipse(foot.X - rx * 0.3f, foot.Y + 4, rx * 0.25f, 2.5f, ArtContext.WithAlpha(Rgba.White, 0.6f));
    }
}
