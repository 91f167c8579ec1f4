/*
 * Paints the heroine's dress over her posed figure. Draw picks a recipe from the design's Dress
 * value, and the recipe gathers bodice and skirt between Cloth.Begin and Cloth.Draw, so that they
 * are filled together in one colour and pattern. Cloth is static shared state, so one shape has to
 * be drawn before the next is begun. Sashes, folds and other trims go straight to the context
 * afterwards, because later paint covers earlier paint. Heights come from the pose's body lines
 * and y grows downwards, so subtracting moves a point up.
 */
using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>Dresses: a bodice and a skirt cut as one silhouette, then straps, sashes and trims.</summary>
internal static class Dresses
{
    public static void Draw(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Main;
        float waist = pose.WaistLineY;
        // DressCut.None matches no case, so nothing is painted for it.
        switch (d.Dress)
        {
            case DressCut.Pinafore:
                Pinafore(ctx, pose, d, pattern);
                break;
            case DressCut.WrapDress:
                Cloth.Begin();
                // The bodice ends 4 below the waist, where the skirt begins, so the two overlap
                // and no gap shows at the seam.
                Garments.Body(pose, pose.NeckBaseY, waist + 4, 4);
                Garments.Skirt(pose, waist, Garments.LegY(pose, 0.6f), 5, 24);
                Garments.ShoulderCaps(pose, pose.Build.Arm + 5);
                // The short sleeves are cut with the dress, as one shape.
                Garments.Sleeves(pose, 0, 0.26f, 7);
                Cloth.Draw(ctx, c, pattern);
                Garments.VNeck(ctx, pose, pose.Build.NeckHalf + 6, 40, Garments.Skin, ArtContext.Shade(c, 0.14f));
                // The sash is 12 high and starts at waist - 4, so it ends at waist + 8, just above
                // the wrap edge that starts at waist + 10.
                Sash(ctx, pose, d.Second, waist - 4, true);
                Wrap(ctx, pose, c, waist);
                break;
            case DressCut.Sundress:
                Strapped(ctx, pose, c, pattern, pose.ChestLineY - 8, Garments.LegY(pose, 0.52f), 28, 5);
                Garments.Band(ctx, pose, waist - 2, 8, 4, ArtContext.Shade(c, 0.12f));
                break;
            case DressCut.PartyDress:
                Party(ctx, pose, d, pattern);
                break;
            case DressCut.SlipDress:
                Strapped(ctx, pose, c, pattern, pose.ChestLineY - 6, Garments.LegY(pose, 0.56f), 8, 2.5f);
                break;
            case DressCut.OneShoulderGown:
                OneShoulder(ctx, pose, d, pattern);
                break;
            case DressCut.BallGown:
                BallGown(ctx, pose, d, pattern);
                break;
        }
    }

    private static void Strapped(ArtContext ctx, in HeroinePose pose, Rgba c, in FabricPattern pattern, float top, float hem, float flare, float strap)
    {
        // The straps start 4 below the bodice's top edge and are painted first, so the cloth hides
        // their lower ends.
        Straps(ctx, pose, c, top + 4, strap);
        Cloth.Begin();
        Garments.Body(pose, top, pose.WaistLineY + 2, 2, pose.Build.Arm * 1.2f);
        Garments.Skirt(pose, pose.WaistLineY, hem, 4, flare);
        Cloth.Draw(ctx, c, pattern);
    }

    private static void Straps(ArtContext ctx, in HeroinePose pose, Rgba c, float top, float width)
    {
        pose.TorsoAt(top, out float cx, out float half);
        // The step of 2 gives just -1 and 1, the left and right sides; s then mirrors the offsets
        // below.
        for (int s = -1; s <= 1; s += 2)
        {
            var shoulder = s < 0 ? pose.ShoulderL : pose.ShoulderR;
            float x0 = cx + s * half * 0.55f;
            // Subtracting s pulls the strap's upper end in from the shoulder joint towards the
            // neck.
            float x1 = shoulder.X - s * pose.Build.Arm * 0.35f;
            // The wider, darker line goes down first and shows as a rim around the strap.
            SoftShapes.Line(ctx, x0, top, x1, pose.ShoulderLineY - 2, width + 2.5f, ArtContext.Shade(c, 0.22f));
            SoftShapes.Line(ctx, x0, top, x1, pose.ShoulderLineY - 2, width, c);
        }
    }

    private static void Pinafore(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Main;
        float waist = pose.WaistLineY;
        float bibTop = pose.ChestLineY - 2;
        pose.TorsoAt(bibTop, out float cx, out float half);
        float bibHalf = half * 0.55f;
        Straps(ctx, pose, c, bibTop + 4, 8);
        Cloth.Begin();
        // The bib reaches 10 below the waist, more than its corner radius of 6, so its rounded
        // lower corners disappear into the skirt.
        Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, cx - bibHalf, bibTop, bibHalf * 2, waist - bibTop + 10, 6));
        Garments.Skirt(pose, waist, Garments.LegY(pose, 0.5f), 6, 24);
        Cloth.Draw(ctx, c, pattern);
        // The pocket moves up with a taller bib: for a bib 60 high it starts at waist - 30 and,
        // being 20 high, ends at waist - 10.
        float py = waist - 24 - (waist - bibTop) * 0.1f;
        ctx.RoundedRectOutlined(cx - bibHalf * 0.55f, py, bibHalf * 1.1f, 20, 6, ArtContext.Shade(c, 0.05f), 2.2f);
        ctx.CircleOutlined(cx - bibHalf + 7, bibTop + 8, 3.5f, d.Second, 1.6f);
        ctx.CircleOutlined(cx + bibHalf - 7, bibTop + 8, 3.5f, d.Second, 1.6f);
    }

    private static void Party(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Main;
        float waist = pose.WaistLineY;
        float hem = Garments.LegY(pose, 0.44f);
        float top = pose.ChestLineY - 12;
        Cloth.Begin();
        Garments.Body(pose, top, waist + 2, 2, pose.Build.Arm * 1.2f);
        Garments.Skirt(pose, waist, hem, 6, 42, 0.9f);
        Cloth.Draw(ctx, c, pattern);
        // A petticoat peeking under the hem, and the sweetheart neckline's notch.
        Garments.LegsAt(pose, hem, out float l, out float r);
        pose.TorsoAt(pose.HipLineY, out _, out float hh);
        // The 48 is the 6 and 42 passed to the skirt above, so change them together. The leg
        // distance takes over when a wide stance needs more.
        float halfHem = MathF.Max((r - l) / 2 + 6, hh + 48);
        float mid = (l + r) / 2;
        Cloth.Begin();
        // Nine ellipses run from edge to edge. With halfHem at 80 they stand 20 apart and are 24
        // wide, so they merge into one frill.
        for (int i = 0; i <= 8; i++)
        {
            float x = mid - halfHem + 2 * halfHem * i / 8f;
            Cloth.Ellipse(x, hem + 2, 12, 7);
        }
        Cloth.Draw(ctx, ArtContext.Lighten(c, 0.55f), FabricPattern.Plain, 2);
        float nx = pose.CentreAt(top);
        // The notch is not cut from the cloth but painted over it in skin colour, so it must
        // follow the bodice's Cloth.Draw.
        ctx.Triangle(nx - 8, top - 4, nx + 8, top - 4, nx, top + 6, Garments.Skin);
        Sash(ctx, pose, d.Second, waist - 6, false);
    }

    private static void OneShoulder(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Main;
        float waist = pose.WaistLineY;
        // The neckline runs from over the left shoulder down under the right arm.
        const int rows = 16;
        // The three spans run in parallel: index i holds one row's height and its left and right
        // edge, from top to bottom.
        Span<float> ys = stackalloc float[rows];
        Span<float> lefts = stackalloc float[rows];
        Span<float> rights = stackalloc float[rows];
        float top = pose.ShoulderLineY - 4, bottom = waist + 4;
        var from = new Vector2(pose.ShoulderL.X + 6, top);
        var to = new Vector2(pose.CentreAt(pose.ChestLineY) + pose.Build.ChestHalf + 2, pose.ChestLineY + 2);
        for (int i = 0; i < rows; i++)
        {
            // Dividing by rows - 1 puts the last row exactly on bottom.
            float t = i / (float)(rows - 1);
            float y = top + (bottom - top) * t;
            pose.TorsoAt(y, out float cc, out float half);
            half += 2;
            // The clamp keeps u at 1 below the neckline's end, so the cut stays at to.X there, and
            // it keeps a negative base out of Pow, which would give NaN.
            float u = Math.Clamp((y - from.Y) / (to.Y - from.Y), 0, 1);
            // The power below 1 moves the cut across faster at first: halfway down, u = 0.5 gives
            // about 0.57 of the way.
            float cut = from.X + (to.X - from.X) * MathF.Pow(u, 0.8f);
            ys[i] = y;
            // These limits keep a row at least 1 wide. If the torso's left edge is 100 and the cut
            // 96, the row runs from 95 to 96.
            lefts[i] = MathF.Min(cc - half, cut - 1);
            rights[i] = MathF.Max(MathF.Min(cc + half, cut), lefts[i] + 1);
        }
        Cloth.Begin();
        Cloth.Strip(ys, lefts, rights);
        // A round cap covers the strip's narrow start on the one dressed shoulder.
        Cloth.Ellipse(pose.ShoulderL.X, pose.ShoulderL.Y - 2, pose.Build.Arm + 3, pose.Build.Arm + 3);
        Garments.Skirt(pose, waist, Garments.LegY(pose, 0.97f), 2, 34, 3.5f);
        Cloth.Draw(ctx, c, pattern);
        // A gathered knot at the hip.
        float kx = pose.CentreAt(pose.HipLineY) - pose.Build.HipHalf * 0.5f;
        ctx.CircleOutlined(kx, pose.HipLineY - 6, 9, ArtContext.Lighten(c, 0.2f), 2.5f);
        Garments.Fold(ctx, kx + 6, pose.HipLineY, kx + 30, pose.HipLineY + 90, c, 6);
        Garments.Fold(ctx, kx - 4, pose.HipLineY + 2, kx - 2, pose.HipLineY + 120, c, -4);
    }

    private static void BallGown(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var c = d.Main;
        float waist = pose.WaistLineY;
        float top = pose.ChestLineY - 12;
        // The hem is measured from the floor, not along the legs, and rises by pose.Air.
        float hem = pose.Floor - 4 - pose.Air;
        Cloth.Begin();
        Garments.Body(pose, top, waist + 2, 2, pose.Build.Arm * 1.2f);
        Garments.Skirt(pose, waist, hem, 8, 112, 1.6f);
        Cloth.Draw(ctx, c, pattern);
        // A ruffled hem and soft folds.
        pose.TorsoAt(pose.HipLineY, out float hc, out float hh);
        // The 8 and 112 repeat the skirt's arguments above, so the ruffle spans the same width;
        // keep them in step.
        float half = hh + 8 + 112;
        Cloth.Begin();
        for (int i = 0; i <= 10; i++)
        {
            float x = hc - half + 2 * half * i / 10f;
            Cloth.Ellipse(x, hem - 4, 17, 9);
        }
        Cloth.Draw(ctx, ArtContext.Lighten(c, 0.35f), FabricPattern.Plain, 2.5f);
        for (int i = -2; i <= 2; i++)
        {
            // The middle fold is left out, leaving two on either side that fan out towards the hem
            // and stop just above the ruffle.
            if (i == 0)
            {
                continue;
            }
            Garments.Fold(ctx, hc + i * 10, waist + 20, hc + i * half * 0.38f, hem - 16, c, i * 3);
        }
        // A rose at the waist.
        float rx = pose.CentreAt(waist) + pose.Build.WaistHalf * 0.6f;
        ctx.CircleOutlined(rx, waist + 2, 9, ArtContext.Shade(c, 0.1f), 2.5f);
        SoftShapes.Curve(ctx, rx - 5, waist + 2, rx, waist - 4, rx + 5, waist + 2, 2, ArtContext.Shade(c, 0.3f));
    }

    private static void Sash(ArtContext ctx, in HeroinePose pose, Rgba c, float y, bool tieAtSide)
    {
        Garments.Band(ctx, pose, y, 12, 6, c);
        // The torso is measured at y + 6, the middle of the 12-high band, so a side bow stays on
        // the sash when the body's width changes.
        pose.TorsoAt(y + 6, out float cx, out float half);
        float bx = tieAtSide ? cx + half * 0.55f : cx;
        HairStyles.Bow(ctx, bx, y + 6, c);
        if (tieAtSide)
        {
            SoftShapes.Line(ctx, bx + 2, y + 10, bx + 8, y + 38, 5, c);
            SoftShapes.Line(ctx, bx - 2, y + 10, bx - 6, y + 34, 5, c);
        }
    }

    private static void Wrap(ArtContext ctx, in HeroinePose pose, Rgba c, float waist)
    {
        var line = ArtContext.Shade(c, 0.16f);
        // This must match the 0.6 used for the wrap dress's skirt, or the edge line would stop
        // short of the hem or run past it.
        float hem = Garments.LegY(pose, 0.6f);
        float cx = pose.CentreAt(waist);
        SoftShapes.Curve(ctx, cx + pose.Build.WaistHalf * 0.5f, waist + 10, cx + 4, (waist + hem) / 2, cx - pose.Build.HipHalf * 0.4f, hem - 4, 2.5f, line);
    }
}
