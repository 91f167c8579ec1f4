/*
 * Paints the lower garment of an outfit onto a posed body. Draw picks the cut; each case lays down
 * the main cloth through Trousers, Skirt or Pleated, and trims such as bands, cuffs and seams go
 * on top, so the order within a case matters. The cloth passes through the static buffers of
 * Cloth, which hold one garment at a time. Heights are offsets from the waist line, growing
 * downwards, while lengths down the leg are fractions of it.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>Trousers, shorts and skirts, fitted to the hips and legs of the pose.</summary>
internal static class Bottoms
{
    /// <summary>
    /// A cut without a case, such as None, draws nothing.
    /// </summary>
    public static void Draw(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Second;
        float waist = pose.WaistLineY;
        switch (d.Bottom)
        {
            case BottomCut.Joggers:
            case BottomCut.TrackPants:
                Trousers(ctx, pose, c, pattern, waist + 8, 0.95f, 5, 4);
                // The cuff's 0.9 to 0.97 straddles the end of the leg at 0.95 and so covers the
                // hem; if one moves, the other must follow.
                Garments.Cuff(ctx, pose, false, 0.9f, 0.97f, 5, ArtContext.Shade(c, 0.07f));
                // The band comes after the cloth because it hides the upper edge at waist + 8.
                Garments.Band(ctx, pose, waist + 4, 11, 5, ArtContext.Shade(c, 0.05f));
                float cx = pose.CentreAt(waist + 12);
                SoftShapes.Line(ctx, cx - 4, waist + 12, cx - 7, waist + 30, 2.5f, Rgba.White);
                SoftShapes.Line(ctx, cx + 4, waist + 12, cx + 7, waist + 30, 2.5f, Rgba.White);
                break;
            case BottomCut.Leggings:
                Trousers(ctx, pose, c, pattern, waist + 6, 0.95f, 1.5f, 1.5f);
                break;
            case BottomCut.Skirt:
                Skirt(ctx, pose, c, pattern, waist + 2, Garments.LegY(pose, 0.5f), 5, 20);
                Garments.Band(ctx, pose, waist, 9, 5, ArtContext.Shade(c, 0.08f));
                break;
            case BottomCut.PleatedSkirt:
                Pleated(ctx, pose, c, pattern, waist, Garments.LegY(pose, 0.44f));
                break;
            case BottomCut.Jeans:
                Trousers(ctx, pose, c, pattern, waist + 6, 0.96f, 3, 4);
                Garments.Cuff(ctx, pose, false, 0.9f, 0.97f, 6, ArtContext.Lighten(c, 0.25f));
                Seams(ctx, pose, c, 0.08f, 0.88f);
                Garments.Band(ctx, pose, waist + 4, 9, 3, ArtContext.Shade(c, 0.05f));
                ctx.CircleOutlined(pose.CentreAt(waist + 8), waist + 8, 3.2f, Rgba.Hex(0xF2D27A), 1.6f);
                break;
            case BottomCut.WideTrousers:
                Trousers(ctx, pose, c, pattern, waist + 2, 1.0f, 6, 17);
                Garments.Band(ctx, pose, waist, 10, 6, ArtContext.Shade(c, 0.06f));
                Seams(ctx, pose, c, 0.1f, 0.95f);
                break;
            case BottomCut.DenimShorts:
                Trousers(ctx, pose, c, pattern, waist + 4, 0.2f, 3, 6);
                Garments.Cuff(ctx, pose, false, 0.17f, 0.22f, 7, ArtContext.Lighten(c, 0.35f));
                Garments.Band(ctx, pose, waist + 2, 9, 3, ArtContext.Shade(c, 0.05f));
                ctx.CircleOutlined(pose.CentreAt(waist + 6), waist + 6, 3.2f, Rgba.Hex(0xF2D27A), 1.6f);
                break;
            case BottomCut.SlimTrousers:
                Trousers(ctx, pose, c, pattern, waist + 2, 0.95f, 3, 2.5f);
                Garments.Band(ctx, pose, waist, 8, 3, ArtContext.Shade(c, 0.06f));
                Seams(ctx, pose, c, 0.12f, 0.9f);
                break;
            case BottomCut.MiniSkirt:
                Skirt(ctx, pose, c, pattern, waist + 4, Garments.LegY(pose, 0.28f), 4, 14);
                Garments.Band(ctx, pose, waist + 2, 8, 4, ArtContext.Shade(c, 0.1f));
                break;
            case BottomCut.CargoPants:
                Trousers(ctx, pose, c, pattern, waist + 2, 0.96f, 7, 6);
                Garments.Cuff(ctx, pose, false, 0.9f, 0.97f, 7, ArtContext.Shade(c, 0.07f));
                Garments.Band(ctx, pose, waist, 10, 7, ArtContext.Shade(c, 0.06f));
                Pockets(ctx, pose, c);
                break;
            case BottomCut.SportShorts:
                // Worn low on the muscle type, under her abs.
                float low = pose.Build.Muscled ? 20 : 0;
                // Cloth and band both take the shift, lying 26 and 24 below the waist on the
                // muscled build against 6 and 4 on others, so the band stays on the edge.
                Trousers(ctx, pose, c, pattern, waist + 6 + low, 0.2f, 5, 8);
                Garments.Band(ctx, pose, waist + 4 + low, 9, 5, ArtContext.Shade(c, 0.08f));
                break;
            case BottomCut.PencilSkirt:
                Skirt(ctx, pose, c, pattern, waist - 6, Garments.LegY(pose, 0.5f), 3, 0, 1);
                Garments.Band(ctx, pose, waist - 6, 8, 3, ArtContext.Shade(c, 0.08f));
                break;
        }
    }

    private static void Trousers(ArtContext ctx, in HeroinePose pose, Rgba c, in FabricPattern pattern, float top, float length, float easeTop, float easeHem)
    {
        // Begin empties the shared buffers; without it the previous garment's pieces would be
        // painted again in this colour.
        Cloth.Begin();
        // The body runs 4 past the crotch line to overlap the legs. Cloth paints the outlines
        // before the fills, so no line shows at the join.
        Garments.Body(pose, top, pose.CrotchLineY + 4, easeTop);
        Garments.TrouserLegs(pose, length, easeTop, easeHem);
        Cloth.Draw(ctx, c, pattern);
        if (pattern.Kind == PatternKind.SideStripe)
        {
            // The stripe follows the leg and stops 0.04 short of the hem: a length of 0.95 gives
            // 0.03 to 0.91.
            Garments.SideStripes(ctx, pose, false, 0.03f, length - 0.04f, easeTop, pattern.Colour, pattern.Size);
        }
    }

    private static void Skirt(ArtContext ctx, in HeroinePose pose, Rgba c, in FabricPattern pattern, float top, float hem, float ease, float flare, float power = 1.3f)
    {
        Cloth.Begin();
        Garments.Skirt(pose, top, hem, ease, flare, power);
        Cloth.Draw(ctx, c, pattern);
    }

    private static void Pleated(ArtContext ctx, in HeroinePose pose, Rgba c, in FabricPattern pattern, float waist, float hem)
    {
        Skirt(ctx, pose, c, pattern, waist + 2, hem, 5, 28);
        // Pleats fan out from the waistband to the hem.
        var line = ArtContext.Shade(c, 0.14f);
        // Here top is the torso's centre x, not a height.
        pose.TorsoAt(waist + 10, out float top, out float topHalf);
        Garments.LegsAt(pose, hem, out float legL, out float legR);
        float hemC = (legL + legR) / 2;
        // Half the skirt's width at the hem, from the legs' spread or the flare, whichever is
        // wider; the 28 matches the flare passed to Skirt. With topHalf 40 and legs 100 apart it
        // is max(53, 68) = 68.
        float hemHalf = MathF.Max((legR - legL) / 2 + 3, topHalf + 28);
        for (int i = 1; i < 6; i++)
        {
            // u takes -2/3, -1/3, 0, 1/3 and 2/3, so the pleats are evenly spread and none falls
            // on the skirt's sides.
            float u = i / 6f * 2 - 1;
            SoftShapes.Line(ctx, top + u * topHalf * 0.8f, waist + 12, hemC + u * hemHalf * 0.9f, hem - 2, 2, line);
        }
        Garments.Band(ctx, pose, waist, 10, 5, ArtContext.Shade(c, 0.06f));
    }

    /// <summary>
    /// Each seam turns at the middle of the leg, since one straight line would cut across a bent
    /// leg. from must be below 0.5 and to above it, or the seam doubles back.
    /// </summary>
    private static void Seams(ArtContext ctx, in HeroinePose pose, Rgba c, float from, float to)
    {
        var line = ArtContext.Shade(c, 0.14f);
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            var a = pose.AlongLeg(left, from);
            var b = pose.AlongLeg(left, 0.5f);
            var e = pose.AlongLeg(left, to);
            SoftShapes.Line(ctx, a.X, a.Y, b.X, b.Y, 2, line);
            SoftShapes.Line(ctx, b.X, b.Y, e.X, e.Y, 2, line);
        }
    }

    private static void Pockets(ArtContext ctx, in HeroinePose pose, Rgba c)
    {
        var fill = ArtContext.Shade(c, 0.05f);
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            var p = pose.AlongLeg(left, 0.3f);
            float r = pose.LegRadius(0.3f);
            // Shifts the pocket outwards by 0.7 of the leg's radius, then left by half its width
            // of 22: a left leg at x = 100 with radius 20 gives 100 - 14 - 11 = 75.
            float x = p.X + (left ? -r * 0.7f : r * 0.7f) - 11;
            ctx.RoundedRectOutlined(x, p.Y - 12, 22, 26, 5, fill, 2.2f);
            SoftShapes.Line(ctx, x, p.Y - 6, x + 22, p.Y - 6, 2.2f, ArtContext.Shade(c, 0.2f));
        }
    }
}
