/*
 * Draws the accessory an outfit names, and nothing when the kind is None. Draw picks the case;
 * head items are drawn between HeadFrame.Enter and HeadFrame.Leave in the head's own coordinates,
 * while Necklace, ShoulderBag and HandBag take their places from the pose. Later shapes cover
 * earlier ones, so the order of calls within a case decides what is seen. Each cloth piece is
 * begun, given its shapes and drawn before the next begins, because Cloth itself holds the piece
 * in between. Y grows downwards throughout.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The one accessory of an outfit, drawn over the hair: hats and glasses in the head's frame, bags at
/// the hand that does not wave, jewellery at the neck.
/// </summary>
internal static class Accessories
{
    private static readonly Rgba Gold = Rgba.Hex(0xF6D38A);
    private static readonly Rgba Pearl = Rgba.Hex(0xFFF8F0);

    public static void Draw(ArtContext ctx, in HeroinePose pose, OutfitDesign d)
    {
        // This colour serves the hats, the sweatband and the bags; sunglasses, tiara, earrings and
        // pearls use fixed colours instead.
        var c = d.Extra;
        switch (d.Accessory)
        {
            case AccessoryKind.Beret:
                HeadFrame.Enter(ctx, pose);
                Cloth.Begin();
                Cloth.Ellipse(10, -62, 66, 24, 8);
                Cloth.Draw(ctx, c, FabricPattern.Plain);
                ctx.Ellipse(4, -70, 40, 8, ArtContext.WithAlpha(Rgba.White, 0.3f));
                SoftShapes.Line(ctx, 16, -86, 18, -96, 5, ArtContext.Shade(c, 0.15f));
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.SunHat:
                HeadFrame.Enter(ctx, pose);
                Cloth.Begin();
                Cloth.Ellipse(0, -46, 118, 24);
                Cloth.Draw(ctx, c, FabricPattern.Plain);
                // The crown is a second piece drawn after the brim, so that it covers the brim's
                // middle; as one piece the two would be drawn together.
                Cloth.Begin();
                Cloth.Ellipse(0, -62, 60, 34);
                Cloth.Draw(ctx, c, FabricPattern.Plain);
                ctx.Rect(-62, -58, 124, 14, HeroineColours.Ribbon);
                // Rounds the ribbon's left end: the band spans y -58 to -44, and this ellipse has
                // the same centre, -51, and half height, 7. The bow covers the right end.
                ctx.Ellipse(-60, -51, 2, 7, HeroineColours.Ribbon);
                HairStyles.Bow(ctx, 48, -52, HeroineColours.Ribbon);
                Weave(ctx, c);
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.Sunglasses:
                HeadFrame.Enter(ctx, pose);
                var lens = Rgba.Hex(0x6A5A78);
                // The bar goes first so that the lenses hide most of it. They cover x 6 to 46 on
                // each side, leaving the bridge between them and a short arm out to 56.
                SoftShapes.Line(ctx, -56, -50, 56, -50, 4, ArtContext.Shade(lens, 0.2f));
                ctx.EllipseOutlined(-26, -50, 20, 13, lens, 3);
                ctx.EllipseOutlined(26, -50, 20, 13, lens, 3);
                ctx.Ellipse(-32, -54, 6, 3, ArtContext.WithAlpha(Rgba.White, 0.6f));
                ctx.Ellipse(20, -54, 6, 3, ArtContext.WithAlpha(Rgba.White, 0.6f));
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.Sweatband:
                HeadFrame.Enter(ctx, pose);
                // The darker stroke is 17 wide and the one over it 13, which leaves a rim of about
                // 2 along both edges.
                SoftShapes.Curve(ctx, -70, -24, 0, -52, 70, -24, 17, ArtContext.Shade(c, 0.2f));
                SoftShapes.Curve(ctx, -69, -24, 0, -50, 69, -24, 13, c);
                SoftShapes.Curve(ctx, -40, -36, 0, -46, 40, -36, 3, ArtContext.WithAlpha(Rgba.White, 0.6f));
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.Cap:
                HeadFrame.Enter(ctx, pose);
                Cloth.Begin();
                var dome = Cloth.Next;
                Span<Vector2> ring = stackalloc Vector2[36];
                int n = SoftShapes.Ellipse(ring, 0, -34, 72, 56, 36);
                // The full ellipse spans y -90 to 22; clipping it at y -30 leaves the dome, and
                // the peak drawn next hides the straight cut. ClipHalf writes into the buffer
                // taken from Cloth.Next, and Commit adds the points it counted.
                Cloth.Commit(SoftShapes.ClipHalf(ring[..n], dome, new Vector2(0, 1), -30));
                Cloth.Draw(ctx, c, FabricPattern.Plain);
                Cloth.Begin();
                Cloth.Ellipse(-14, -30, 64, 11, -4);
                Cloth.Draw(ctx, ArtContext.Shade(c, 0.12f), FabricPattern.Plain);
                ctx.Circle(0, -88, 5, ArtContext.Shade(c, 0.2f));
                SoftShapes.Line(ctx, 0, -86, 0, -36, 2.2f, ArtContext.Shade(c, 0.18f));
                ctx.Star(0, -58, 10, Rgba.White);
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.Tiara:
                HeadFrame.Enter(ctx, pose);
                Tiara(ctx);
                HeadFrame.Leave(ctx, pose);
                break;
            case AccessoryKind.Earrings:
                HeadFrame.Enter(ctx, pose);
                // A step of 2 gives s the values -1 and 1, one for each ear.
                for (int s = -1; s <= 1; s += 2)
                {
                    SoftShapes.Line(ctx, s * 61, 26, s * 62, 38, 2, Gold);
                    ctx.CircleOutlined(s * 62, 44, 6, Rgba.Hex(0xBFE6FF), 2);
                    ctx.Circle(s * 60, 42, 2, Rgba.White);
                }
                HeadFrame.Leave(ctx, pose);
                // The necklace is placed by the pose, so the head's frame has to be left first.
                Necklace(ctx, pose, Gold, 3, Rgba.Hex(0xBFE6FF));
                break;
            case AccessoryKind.PearlNecklace:
                Necklace(ctx, pose, Pearl, 4.2f, Pearl);
                break;
            case AccessoryKind.ShoulderBag:
                ShoulderBag(ctx, pose, c);
                break;
            case AccessoryKind.Handbag:
                HandBag(ctx, pose, c, basket: false);
                break;
            case AccessoryKind.BasketBag:
                HandBag(ctx, pose, c, basket: true);
                break;
        }
    }

    private static void Weave(ArtContext ctx, Rgba c)
    {
        var line = ArtContext.Shade(c, 0.12f);
        for (int i = -2; i <= 2; i++)
        {
            // Strands on the crown end at y -60, just above the ribbon's top at -58, so drawing
            // them after the ribbon does not mark it.
            SoftShapes.Curve(ctx, i * 20, -92, i * 24, -76, i * 26, -60, 2, line);
        }
        SoftShapes.Curve(ctx, -104, -44, 0, -30, 104, -44, 2, line);
    }

    private static void Tiara(ArtContext ctx)
    {
        var rim = ArtContext.Shade(Gold, 0.25f);
        SoftShapes.Curve(ctx, -46, -60, 0, -76, 46, -60, 7, rim);
        SoftShapes.Curve(ctx, -46, -60, 0, -76, 46, -60, 4.5f, Gold);
        Span<Vector2> spike = stackalloc Vector2[3];
        for (int i = -2; i <= 2; i++)
        {
            float x = i * 18;
            // The base drops by 2.5 for each step from the middle, following the band's bend: -68
            // at the centre and -63 at the outer spikes. With their heights of 26 and 14 the tips
            // stand at -94 and -77.
            float baseY = -68 + MathF.Abs(i) * 2.5f;
            float h = i == 0 ? 26 : 14;
            // One buffer, allocated outside the loop, serves all five spikes; each is drawn before
            // the next pass overwrites it.
            spike[0] = new Vector2(x - 7, baseY);
            spike[1] = new Vector2(x, baseY - h);
            spike[2] = new Vector2(x + 7, baseY);
            SoftShapes.FillOutlined(ctx, spike, Gold, 2);
            ctx.Circle(x, baseY - h + 2, i == 0 ? 4.5f : 3, i == 0 ? Rgba.Hex(0xFF8FB1) : Rgba.Hex(0xBFE6FF));
        }
    }

    private static void Necklace(ArtContext ctx, in HeroinePose pose, Rgba bead, float r, Rgba pendant)
    {
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY + 6;
        float w = pose.Build.NeckHalf + 10;
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            float x = cx - w + 2 * w * t;
            // Eleven beads hang along half a sine wave: the ends stay at y, and the middle one,
            // with t at 0.5, sinks by the full 16.
            float yy = y + MathF.Sin(MathF.PI * t) * 16;
            ctx.CircleOutlined(x, yy, r, bead, 1.4f);
        }
        // The pendant's centre is only 8 below the middle bead's, less than their radii together,
        // so it overlaps that bead and must be drawn after it.
        ctx.CircleOutlined(cx, y + 24, r + 3, pendant, 1.8f);
        ctx.Circle(cx - 2, y + 22, 1.8f, Rgba.White);
    }

    private static void ShoulderBag(ArtContext ctx, in HeroinePose pose, Rgba c)
    {
        // The strap runs from the left shoulder across to a small bag at the right hip.
        var from = pose.ShoulderL + new Vector2(6, -4);
        float by = pose.HipLineY - 6;
        float bx = pose.CentreAt(by) + pose.Build.HipHalf + 4;
        var strap = ArtContext.Shade(c, 0.25f);
        // The strap ends inside the bag's outline, and the bag drawn next covers that end.
        SoftShapes.Line(ctx, from.X, from.Y, bx - 8, by, 4.5f, strap);
        Cloth.Begin();
        Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, bx - 26, by - 4, 44, 34, 10));
        Cloth.Draw(ctx, c, FabricPattern.Plain);
        ctx.RoundedRect(bx - 26, by - 4, 44, 14, 7, ArtContext.Shade(c, 0.1f));
        ctx.Heart(bx - 4, by + 14, 10, Rgba.White);
    }

    private static void HandBag(ArtContext ctx, in HeroinePose pose, Rgba c, bool basket)
    {
        var hand = pose.HandR;
        float w = basket ? 46 : 40, h = basket ? 34 : 30;
        // The extra 4 centres the bag on hand.X + 4, the same x that the handle's middle point and
        // the closing fingers use.
        float x = hand.X - w / 2 + 4, y = hand.Y + 10;
        var handle = ArtContext.Shade(c, 0.28f);
        SoftShapes.Curve(ctx, x + 8, y + 2, hand.X + 4, hand.Y - 20, x + w - 8, y + 2, 4, handle);
        Cloth.Begin();
        if (basket)
        {
            // The basket tapers: with w at 46 it is 54 wide at the top and 42 at the bottom.
            Cloth.Quad(new(x - 4, y), new(x + w + 4, y), new(x + w - 2, y + h), new(x + 2, y + h));
        }
        else
        {
            Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, x, y, w, h, 8));
        }
        Cloth.Draw(ctx, c, FabricPattern.Plain);
        if (basket)
        {
            var weave = ArtContext.Shade(c, 0.15f);
            for (int i = 1; i < 4; i++)
            {
                // Each strand is shorter than the one above, to stay within the slanting sides:
                // the first starts at x - 0.8 and the third at x + 1.6, where the side itself is
                // at x - 2.5 and x + 0.5.
                SoftShapes.Line(ctx, x - 2 + i * 1.2f, y + i * h / 4, x + w + 2 - i * 1.2f, y + i * h / 4, 2, weave);
            }
            Motifs.Flower(ctx, x + w - 10, y + 8, 8, Rgba.Hex(0xFF9EB5), Rgba.Hex(0xFFE08A));
        }
        else
        {
            ctx.RoundedRect(x, y, w, 10, 5, ArtContext.Shade(c, 0.1f));
            ctx.CircleOutlined(x + w / 2, y + 10, 3.5f, Gold, 1.5f);
        }
        // The fingers close over the handle.
        ctx.CircleOutlined(hand.X + 4, hand.Y + 2, pose.Build.Hand * 0.7f, Garments.Skin, 2.5f);
    }
}
