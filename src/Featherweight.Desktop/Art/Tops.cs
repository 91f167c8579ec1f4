/*
 * Paints the upper garment of an outfit onto a posed figure, working back to front so that later
 * calls cover earlier ones. Draw picks a recipe from the outfit's cut: simple cuts are composed in
 * place from Plain and trims, while layered ones have their own method. Cloth is shared state:
 * Begin starts a piece, the Garments and Cloth calls add shapes to it, and Cloth.Draw paints it,
 * so a piece must be finished before the next Begin. Positions come from the pose's neck, chest,
 * waist and hip lines with small offsets, where a larger y is lower on the body.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>Every cut of top, fitted to the pose: body first, then sleeves over it, then the details.</summary>
internal static class Tops
{
    /// <summary>
    /// The order of calls within a case is the paint order: cloth first, then bands and cuffs, then
    /// neckline and print. A cut with no case leaves the canvas untouched.
    /// </summary>
    public static void Draw(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        switch (d.Top)
        {
            case TopCut.Tee:
                // The numbers after the pattern are hem height, body ease, sleeve length as a
                // fraction of the arm, and sleeve ease. Here the hem stops 6 above the hip line
                // and the sleeve covers 30% of the arm.
                Plain(ctx, pose, main, pattern, pose.HipLineY - 6, 4, 0.3f, 4);
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f));
                Garments.ChestPrint(ctx, pose, pattern, d.Extra);
                break;
            case TopCut.Hoodie:
                Hoodie(ctx, pose, d, pattern);
                break;
            case TopCut.Blouse:
                Blouse(ctx, pose, d, pattern);
                break;
            case TopCut.Sweater:
                Plain(ctx, pose, main, pattern, pose.HipLineY + 12, 7, 0.95f, 6);
                Garments.Band(ctx, pose, pose.HipLineY + 4, 10, 7, ArtContext.Shade(main, 0.06f));
                // The cuff spans 0.88 to 0.96 of the arm while the sleeve stops at 0.95, so the
                // rib hides the sleeve's end. Move both together when changing the sleeve length.
                Garments.Cuff(ctx, pose, true, 0.88f, 0.96f, 7, ArtContext.Shade(main, 0.06f));
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.1f), 8, 4);
                break;
            case TopCut.Sweatshirt:
                Plain(ctx, pose, main, pattern, pose.HipLineY + 4, 7, 0.95f, 6);
                Garments.Band(ctx, pose, pose.HipLineY - 2, 10, 5, ArtContext.Shade(main, 0.08f));
                Garments.Cuff(ctx, pose, true, 0.88f, 0.97f, 6, ArtContext.Shade(main, 0.08f));
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f), 8);
                Garments.ChestPrint(ctx, pose, pattern, d.Extra);
                break;
            case TopCut.Shirt:
                Shirt(ctx, pose, d, pattern);
                break;
            case TopCut.Cardigan:
                Cardigan(ctx, pose, d, pattern);
                break;
            case TopCut.CropTee:
                Plain(ctx, pose, main, pattern, pose.WaistLineY - 8, 3, 0.28f, 4);
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f));
                Garments.ChestPrint(ctx, pose, pattern, d.Extra, 0, 0.9f);
                break;
            case TopCut.SweaterVest:
                Vest(ctx, pose, d, pattern);
                break;
            case TopCut.Blazer:
                Blazer(ctx, pose, d, pattern);
                break;
            case TopCut.Breton:
                // At 0.7 the sleeve is over Plain's 0.5 limit, so the arms are painted as separate
                // pieces over the body.
                Plain(ctx, pose, main, pattern, pose.HipLineY, 5, 0.7f, 5);
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f), 6, 12);
                break;
            case TopCut.BikerJacket:
                Biker(ctx, pose, d, pattern);
                break;
            case TopCut.Tank:
                // Built without Plain because there are no sleeves or shoulder caps to add; the
                // extra Body argument scales with the arm's size instead.
                Cloth.Begin();
                // On the muscle type it is cut short, over the abs.
                Garments.Body(pose, pose.NeckBaseY, pose.Build.Muscled ? pose.WaistLineY - 22 : pose.HipLineY - 2, 3, pose.Build.Arm * 1.15f);
                Cloth.Draw(ctx, main, pattern);
                Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f), 16, 10);
                break;
            case TopCut.SportsCrop:
                SportsCrop(ctx, pose, d);
                break;
            case TopCut.TrackJacket:
                TrackJacket(ctx, pose, d, pattern);
                break;
            case TopCut.Bomber:
                Bomber(ctx, pose, d, pattern);
                break;
            case TopCut.OffShoulder:
                OffShoulder(ctx, pose, d, pattern);
                break;
        }
    }

    /// <summary>A plain body with sleeves to a fraction of the arm: the base of most tops.</summary>
    private static void Plain(ArtContext ctx, in HeroinePose pose, Rgba main, in FabricPattern pattern, float hem, float ease, float sleeve, float sleeveEase)
    {
        // Body and shoulder caps go into one piece. The caps are sized from the arm plus the same
        // ease the sleeves receive, so one argument adjusts both.
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, hem, ease);
        Garments.ShoulderCaps(pose, pose.Build.Arm + sleeveEase);
        if (sleeve <= 0.5f && pattern.Kind != PatternKind.SideStripe)
        {
            // Short sleeves are cut with the body as one shape, with no seam line across the shoulder.
            Garments.Sleeves(pose, 0, sleeve, sleeveEase);
            // Leaving here skips Sleeves, the only place that adds side stripes, which is why a
            // side-striped pattern is kept out of this branch at any length. A plain tee at 0.3 is
            // painted here; a cardigan-length sleeve is not.
            Cloth.Draw(ctx, main, pattern);
            return;
        }
        // The body must be painted before the sleeves so that the arms lie over it.
        Cloth.Draw(ctx, main, pattern);
        Sleeves(ctx, pose, main, pattern, 0, sleeve, sleeveEase);
    }

    /// <summary>
    /// Each arm is a piece of its own, the left painted before the right. The range from and to is
    /// in fractions of the arm, with 0 at the shoulder.
    /// </summary>
    private static void Sleeves(ArtContext ctx, in HeroinePose pose, Rgba main, in FabricPattern pattern, float from, float to, float ease)
    {
        Cloth.Begin();
        Garments.Sleeve(pose, true, from, to, ease);
        Cloth.Draw(ctx, main, pattern);
        Cloth.Begin();
        Garments.Sleeve(pose, false, from, to, ease);
        Cloth.Draw(ctx, main, pattern);
        if (pattern.Kind == PatternKind.SideStripe)
        {
            // Stripes go on after both sleeves or the cloth would cover them. They are inset from
            // the ends: a sleeve from 0 to 0.95 is striped from 0.04 to 0.92.
            Garments.SideStripes(ctx, pose, true, from + 0.04f, to - 0.03f, ease, pattern.Colour, pattern.Size);
        }
    }

    /// <summary>
    /// Starts as a long-sleeved plain top, then adds ribs, hood, cords, pocket and print in that
    /// order. The hood has to follow the body because it rests on its neckline.
    /// </summary>
    private static void Hoodie(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        Plain(ctx, pose, main, pattern, pose.HipLineY + 10, 7, 0.95f, 6);
        var rib = ArtContext.Shade(main, 0.07f);
        Garments.Band(ctx, pose, pose.HipLineY + 2, 10, 6, rib);
        Garments.Cuff(ctx, pose, true, 0.88f, 0.96f, 6, rib);
        // The hood lies bunched round the neck.
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY + 6;
        Cloth.Begin();
        Cloth.Ellipse(cx, y, pose.Build.NeckHalf + 30, 15);
        // The hood takes the main colour without the fabric's pattern, even when the body has one.
        Cloth.Draw(ctx, main, FabricPattern.Plain);
        // The dark lining is 8 wider on each side than the skin ellipse painted next, which leaves
        // a shaded rim. Both reach up to y - 10, but the lining goes down to y + 6 and the skin
        // only to y, so the rim is thickest in front.
        ctx.Ellipse(cx, y - 2, pose.Build.NeckHalf + 10, 8, ArtContext.Shade(main, 0.18f));
        ctx.Ellipse(cx, y - 5, pose.Build.NeckHalf + 2, 5, Garments.Skin);
        var cord = d.Extra;
        SoftShapes.Line(ctx, cx - 9, y + 6, cx - 11, y + 40, 2.5f, cord);
        SoftShapes.Line(ctx, cx + 9, y + 6, cx + 11, y + 40, 2.5f, cord);
        // The knobs sit 2 below the cord ends at y + 40, so their radius of 3 overlaps the line
        // and leaves no gap.
        ctx.Circle(cx - 11, y + 42, 3, cord);
        ctx.Circle(cx + 11, y + 42, 3, cord);
        // A front pocket.
        float py = pose.WaistLineY + 10;
        float pc = pose.CentreAt(py);
        // Half the pocket's width. With a WaistHalf of 40 it is 38, so the top edge reaches 15.2
        // either side of the centre and the slanted openings end 38 out and 30 lower.
        float pw = pose.Build.WaistHalf * 0.75f + 8;
        // The control point shares its height with the curve's upper end, so the opening arrives
        // level and runs smoothly into the straight top edge drawn below.
        SoftShapes.Curve(ctx, pc - pw, py + 30, pc - pw * 0.6f, py, pc - pw * 0.4f, py, 3, ArtContext.Shade(main, 0.16f));
        SoftShapes.Curve(ctx, pc + pw, py + 30, pc + pw * 0.6f, py, pc + pw * 0.4f, py, 3, ArtContext.Shade(main, 0.16f));
        SoftShapes.Line(ctx, pc - pw * 0.4f, py, pc + pw * 0.4f, py, 3, ArtContext.Shade(main, 0.16f));
        Garments.ChestPrint(ctx, pose, pattern, d.Extra, 0, 0.95f);
    }

    private static void Blouse(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        // The blouse is coloured from Second, not Main, and the collar and cuffs follow it.
        var main = d.Second;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, pose.WaistLineY + 14, 3);
        Cloth.Draw(ctx, main, pattern);
        for (int s = 0; s < 2; s++)
        {
            bool left = s == 0;
            var shoulder = left ? pose.ShoulderL : pose.ShoulderR;
            var puffAt = pose.AlongArm(left, 0.12f);
            Cloth.Begin();
            // The puff is centred midway between the shoulder and a point 12% down the arm. It
            // shares a piece with the short sleeve, so the two are painted as one shape.
            Cloth.Ellipse((shoulder.X + puffAt.X) / 2, (shoulder.Y + puffAt.Y) / 2, pose.Build.Arm + 11, pose.Build.Arm + 12);
            Garments.Sleeve(pose, left, 0.05f, 0.3f, 7);
            Cloth.Draw(ctx, main, pattern);
        }
        // The range 0.27 to 0.31 straddles the sleeve's end at 0.3 and so covers its edge.
        Garments.Cuff(ctx, pose, true, 0.27f, 0.31f, 5, ArtContext.Shade(main, 0.05f));
        Collar(ctx, pose, main, round: true);
    }

    private static void Shirt(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        // The sleeve ends at 0.72, exactly where the lighter rolled cuff below ends; keep the two
        // values equal.
        Plain(ctx, pose, main, pattern, pose.HipLineY + 4, 6, 0.72f, 5);
        // Sleeves rolled up below the elbow.
        Garments.Cuff(ctx, pose, true, 0.64f, 0.72f, 7, ArtContext.Lighten(main, 0.25f));
        Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f), 5, 2);
        float top = pose.NeckBaseY + 8;
        // Both ends take their x from the centre at their own height, so the front seam leans with
        // the pose. The buttons are painted after it and stay 10 inside each end.
        SoftShapes.Line(ctx, pose.CentreAt(top), top, pose.CentreAt(pose.HipLineY), pose.HipLineY, 2.5f, ArtContext.Shade(main, 0.16f));
        Garments.Buttons(ctx, pose, top + 10, pose.HipLineY - 10, 5, Rgba.White, 5);
        float px = pose.CentreAt(pose.ChestLineY) - pose.Build.ChestHalf * 0.55f;
        float py = pose.ChestLineY + 6;
        // The pocket is 20 wide and centred on px. With a ChestHalf of 40 that is 22 left of
        // centre, so the box spans 32 to 12 left.
        ctx.RoundedRectOutlined(px - 10, py, 20, 20, 4, ArtContext.Lighten(main, 0.1f), 2.2f);
        // Painted last so that the collar points lie over the neckline and the top of the front
        // seam.
        Collar(ctx, pose, main, round: false);
    }

    private static void Cardigan(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        var inner = Rgba.White;
        Cloth.Begin();
        // The white undershirt ends 12 above the cardigan's hem, so it shows only through the
        // front opening.
        Garments.Body(pose, pose.NeckBaseY, pose.HipLineY - 4, 3);
        Cloth.Draw(ctx, inner, FabricPattern.Plain);
        Garments.CrewNeck(ctx, pose, ArtContext.Shade(inner, 0.1f), 5);
        float gapTop = pose.Build.NeckHalf + 9;
        // Height at which the fronts meet. The buttons start from the same value, so moving it
        // keeps them below the opening.
        float close = pose.WaistLineY - 8;
        for (int s = -1; s <= 1; s += 2)
        {
            // One front per pass, -1 for the left and 1 for the right. The shoulder ellipse uses
            // the arm plus 5, the same ease as the sleeves painted afterwards, so the shoulder is
            // already covered beneath them.
            Cloth.Begin();
            Garments.Panel(pose, pose.NeckBaseY - 2, pose.HipLineY + 8, 7, s, gapTop, 1, close);
            Cloth.Ellipse(s < 0 ? pose.ShoulderL.X : pose.ShoulderR.X, s < 0 ? pose.ShoulderL.Y : pose.ShoulderR.Y, pose.Build.Arm + 5, pose.Build.Arm + 5);
            Cloth.Draw(ctx, main, pattern);
        }
        Sleeves(ctx, pose, main, pattern, 0, 0.96f, 5);
        Garments.Cuff(ctx, pose, true, 0.9f, 0.97f, 6, ArtContext.Shade(main, 0.06f));
        Garments.Band(ctx, pose, pose.HipLineY + 1, 8, 7, ArtContext.Shade(main, 0.06f));
        Garments.Buttons(ctx, pose, close, pose.HipLineY - 2, 3, d.Extra);
    }

    private static void Vest(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var shirt = d.Extra;
        // A complete long-sleeved shirt goes down first in the Extra colour. Its hem is at the
        // waist, where the vest, which reaches past the hip line, covers it.
        Plain(ctx, pose, shirt, FabricPattern.Plain, pose.WaistLineY + 16, 3, 0.95f, 4);
        Garments.Cuff(ctx, pose, true, 0.9f, 0.97f, 5, ArtContext.Shade(shirt, 0.05f));
        Cloth.Begin();
        // No caps or sleeves are added to this piece, which leaves the shirt's arms showing.
        Garments.Body(pose, pose.NeckBaseY + 2, pose.HipLineY + 2, 6, pose.Build.Arm * 0.9f);
        Cloth.Draw(ctx, d.Main, pattern);
        Garments.Band(ctx, pose, pose.HipLineY - 6, 9, 6, ArtContext.Shade(d.Main, 0.08f));
        // The V is filled with the shirt's colour rather than cut out of the vest, so it has to be
        // painted after the vest and must use the same colour as the shirt.
        Garments.VNeck(ctx, pose, pose.Build.NeckHalf + 10, 46, shirt, ArtContext.Shade(d.Main, 0.1f));
        Collar(ctx, pose, shirt, round: false);
        // A ribbon tie at the collar.
        float cx = pose.CentreAt(pose.NeckBaseY);
        // The bow goes over the collar and takes a fixed ribbon colour, not one from the outfit.
        HairStyles.Bow(ctx, cx, pose.NeckBaseY + 8, HeroineColours.Ribbon);
    }

    private static void Blazer(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        var inner = Rgba.White;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, pose.WaistLineY + 20, 3);
        Cloth.Draw(ctx, inner, FabricPattern.Plain);
        Garments.CrewNeck(ctx, pose, ArtContext.Shade(inner, 0.1f), 6);
        // Shared by the panels, the lapel tips and the button, so these move together when the
        // closing height changes.
        float close = pose.WaistLineY + 2;
        for (int s = -1; s <= 1; s += 2)
        {
            Cloth.Begin();
            Garments.Panel(pose, pose.NeckBaseY - 2, pose.HipLineY + 18, 8, s, pose.Build.NeckHalf + 8, 0, close);
            var sh = s < 0 ? pose.ShoulderL : pose.ShoulderR;
            Cloth.Ellipse(sh.X, sh.Y, pose.Build.Arm + 7, pose.Build.Arm + 7);
            Cloth.Draw(ctx, main, pattern);
            // The lapel folds back from the neck to the button.
            float cx = pose.CentreAt(pose.NeckBaseY);
            var lapel = ArtContext.Shade(main, 0.12f);
            // The lapel's neck point uses the same NeckHalf + 8 that the panel receives as its
            // opening; change both or the lapel leaves the front edge.
            float nx = cx + s * (pose.Build.NeckHalf + 8);
            float wx = pose.CentreAt(close);
            // Two triangles share the edge from the neck point to the outer corner at the chest.
            // This one tapers to 2 beside the centre at the button; the next fills in up to the
            // collar.
            ctx.Triangle(nx, pose.NeckBaseY, nx + s * 18, pose.ChestLineY + 4, wx + s * 2, close, lapel);
            ctx.Triangle(nx, pose.NeckBaseY, nx + s * 18, pose.ChestLineY + 4, nx + s * 10, pose.NeckBaseY - 2, lapel);
        }
        Sleeves(ctx, pose, main, pattern, 0, 0.96f, 6);
        // The button waits until both fronts and the sleeves are painted, since the right front
        // would otherwise cover it.
        ctx.CircleOutlined(pose.CentreAt(close) + 3, close + 4, 4, Rgba.White, 2);
        float py = pose.HipLineY + 2;
        for (int s = -1; s <= 1; s += 2)
        {
            float x = pose.CentreAt(py) + s * pose.Build.HipHalf * 0.55f;
            // Pocket slits 24 long, each centred 55% of the hip's half width from the middle.
            SoftShapes.Line(ctx, x - 12, py, x + 12, py, 3, ArtContext.Shade(main, 0.16f));
        }
    }

    private static void Biker(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        var inner = d.Extra;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, pose.HipLineY - 4, 3);
        Cloth.Draw(ctx, inner, FabricPattern.Plain);
        Garments.CrewNeck(ctx, pose, ArtContext.Shade(inner, 0.1f), 6);
        // The print belongs to the shirt underneath, so it is painted before the jacket fronts and
        // they may cover its sides. The pattern is used only here; the jacket itself is painted
        // plain.
        Garments.ChestPrint(ctx, pose, pattern, d.Extra, 0, 0.8f);
        float bottom = pose.WaistLineY + 18;
        for (int s = -1; s <= 1; s += 2)
        {
            Cloth.Begin();
            // Passing bottom both as hem and as closing height keeps the jacket open all the way
            // down, with a gap of 55% of the waist's half width on each side at the hem.
            Garments.Panel(pose, pose.NeckBaseY - 2, bottom, 7, s, pose.Build.NeckHalf + 10, pose.Build.WaistHalf * 0.55f, bottom);
            var sh = s < 0 ? pose.ShoulderL : pose.ShoulderR;
            Cloth.Ellipse(sh.X, sh.Y, pose.Build.Arm + 6, pose.Build.Arm + 6);
            Cloth.Draw(ctx, main, FabricPattern.Plain);
            // Wide collar points.
            float cx = pose.CentreAt(pose.NeckBaseY);
            float nx = cx + s * (pose.Build.NeckHalf + 10);
            // The collar point spreads 26 outward from the panel's neck edge and its tip falls 10
            // below the chest line; s mirrors it for the other side.
            ctx.Triangle(nx, pose.NeckBaseY - 2, nx + s * 26, pose.NeckBaseY + 4, nx + s * 4, pose.ChestLineY + 10, ArtContext.Shade(main, 0.12f));
        }
        Sleeves(ctx, pose, main, FabricPattern.Plain, 0, 0.96f, 6);
        Garments.Cuff(ctx, pose, true, 0.9f, 0.97f, 7, ArtContext.Shade(main, 0.1f));
        // Zip line and studs.
        float zx = pose.CentreAt(bottom) - pose.Build.WaistHalf * 0.55f - 6;
        // The zip runs 6 outside the left front's inner edge. With a WaistHalf of 40 that is 28
        // left of the centre at the hem.
        SoftShapes.Line(ctx, zx, pose.ChestLineY + 20, zx, bottom - 2, 2.5f, ArtContext.Shade(main, 0.25f));
        ctx.Circle(zx, pose.ChestLineY + 20, 3, Rgba.Hex(0xE8E4F0));
    }

    /// <summary>
    /// Takes no pattern, so the cloth is plain whatever fabric the outfit has. The hem is 30 below
    /// the chest line, and the band starts 8 above it.
    /// </summary>
    private static void SportsCrop(ArtContext ctx, in HeroinePose pose, OutfitDesign d)
    {
        var main = d.Main;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY + 2, pose.ChestLineY + 30, 2, pose.Build.Arm * 1.5f);
        Cloth.Draw(ctx, main, FabricPattern.Plain);
        Garments.CrewNeck(ctx, pose, ArtContext.Shade(main, 0.12f), 20, 12);
        Garments.Band(ctx, pose, pose.ChestLineY + 22, 9, 3, ArtContext.Shade(main, 0.1f));
    }

    private static void TrackJacket(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, pose.HipLineY + 4, 6);
        Garments.ShoulderCaps(pose, pose.Build.Arm + 6);
        Cloth.Draw(ctx, main, FabricPattern.Plain);
        // The pattern reaches only the sleeves, so a side-striped fabric gives striped arms on a
        // plain body.
        Sleeves(ctx, pose, main, pattern, 0, 0.95f, 6);
        var rib = ArtContext.Shade(main, 0.1f);
        Garments.Cuff(ctx, pose, true, 0.9f, 0.97f, 6, rib);
        Garments.Band(ctx, pose, pose.HipLineY - 4, 9, 6, rib);
        // A stand-up collar and a zip down the front.
        float cx = pose.CentreAt(pose.NeckBaseY);
        Cloth.Begin();
        // RoundBox writes its points into the buffer from Cloth.Next and returns their count,
        // which Commit takes. With a NeckHalf of 12 the collar is 36 wide, from 14 above the neck
        // base to 6 below; the radius of 8 is under half the height and is not reduced.
        Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, cx - pose.Build.NeckHalf - 6, pose.NeckBaseY - 14, 2 * pose.Build.NeckHalf + 12, 20, 8));
        Cloth.Draw(ctx, main, FabricPattern.Plain);
        // Starts 2 below the collar's top edge, so it must follow the collar piece or its upper
        // part would be hidden.
        SoftShapes.Line(ctx, cx, pose.NeckBaseY - 12, pose.CentreAt(pose.HipLineY), pose.HipLineY + 2, 3, Rgba.White);
        ctx.RoundedRectOutlined(cx - 3, pose.NeckBaseY + 8, 6, 12, 3, Rgba.White, 1.8f);
    }

    private static void Bomber(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        Cloth.Begin();
        Garments.Body(pose, pose.NeckBaseY, pose.WaistLineY + 18, 9);
        Garments.ShoulderCaps(pose, pose.Build.Arm + 9);
        Cloth.Draw(ctx, main, FabricPattern.Plain);
        // Body and sleeves are both plain; the fabric's pattern is handed only to the chest print
        // at the end.
        Sleeves(ctx, pose, main, FabricPattern.Plain, 0, 0.93f, 8);
        var rib = ArtContext.Shade(main, 0.2f);
        Garments.Cuff(ctx, pose, true, 0.88f, 0.97f, 5, rib);
        Garments.Band(ctx, pose, pose.WaistLineY + 10, 12, 6, rib);
        Garments.CrewNeck(ctx, pose, rib, 9, 6);
        float cx = pose.CentreAt(pose.NeckBaseY);
        SoftShapes.Line(ctx, cx, pose.NeckBaseY + 8, pose.CentreAt(pose.WaistLineY), pose.WaistLineY + 10, 2.5f, ArtContext.Shade(main, 0.25f));
        // The sideways offset of 45% of the chest's half width moves the print off the centre,
        // where the zip runs.
        Garments.ChestPrint(ctx, pose, pattern, d.Extra, pose.Build.ChestHalf * 0.45f, 0.7f);
    }

    private static void OffShoulder(ArtContext ctx, in HeroinePose pose, OutfitDesign d, in FabricPattern pattern)
    {
        var main = d.Main;
        // The body starts here instead of at the neck, leaving neck and shoulders bare. The
        // flounce hangs from the same value, from 6 above it to 16 below.
        float top = pose.ChestLineY - 8;
        Cloth.Begin();
        Garments.Body(pose, top, pose.WaistLineY + 12, 3);
        Cloth.Draw(ctx, main, pattern);
        // A flounce across the upper arms, with a scalloped edge.
        float left = pose.AlongArm(true, 0.24f).X - pose.Build.Arm - 2;
        float right = pose.AlongArm(false, 0.24f).X + pose.Build.Arm + 2;
        float y0 = top - 6, y1 = top + 16;
        Cloth.Begin();
        Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, left, y0, right - left, y1 - y0, 10));
        // About one scallop per 14 units, rounded down. A span of 150 gives 10, and the loop
        // includes both ends, so 11 ellipses are placed 13.8 apart.
        int scallops = (int)((right - left) / 14);
        for (int i = 0; i <= scallops; i++)
        {
            // The first and last centres lie 6 inside the ends. Spacing stays below the ellipses'
            // width of 16, so neighbours overlap and the edge has no gaps.
            float x = left + 6 + (right - left - 12) * i / scallops;
            Cloth.Ellipse(x, y1, 8, 6);
        }
        // Box and scallops are painted as one piece, so they form a single scalloped outline over
        // the top of the body.
        Cloth.Draw(ctx, main, FabricPattern.Plain, 2.5f);
        var fold = ArtContext.Shade(main, 0.12f);
        for (int i = 1; i < scallops; i += 2)
        {
            // Must match the scallop formula above so that each fold ends at a scallop's centre.
            // Only odd positions short of the last are used: 1, 3, 5, 7 and 9 when scallops is 10.
            float x = left + 6 + (right - left - 12) * i / scallops;
            SoftShapes.Line(ctx, x, y0 + 8, x, y1 + 2, 2, fold);
        }
    }

    /// <summary>
    /// Paints two mirrored halves, left then right, each as its own piece. Callers run it after the
    /// neckline it has to cover.
    /// </summary>
    private static void Collar(ArtContext ctx, in HeroinePose pose, Rgba colour, bool round)
    {
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY - 2;
        float w = pose.Build.NeckHalf;
        for (int s = -1; s <= 1; s += 2)
        {
            Cloth.Begin();
            if (round)
            {
                // The final argument changes sign with s, so the leaves tilt in mirror image. With
                // a NeckHalf of 12 the centres are 17.2 out, and the half width of 15 brings them
                // close together at the throat.
                Cloth.Ellipse(cx + s * (w * 0.6f + 10), y + 9, 15, 10, s * 12);
            }
            else
            {
                // Corners go round the shape in order: beside the centre, up at the neck's side,
                // the outer edge, then the point hanging 22 below y.
                Cloth.Quad(new(cx + s * 2, y + 10), new(cx + s * (w + 4), y - 2), new(cx + s * (w + 16), y + 6), new(cx + s * 8, y + 22));
            }
            Cloth.Draw(ctx, colour, FabricPattern.Plain, 2.5f);
        }
    }
}
