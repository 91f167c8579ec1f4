using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The closet's list icons: "icon.outfit.&lt;number&gt;" shows the outfit on a hanger (the top with the
/// bottom and shoes beside it, or the dress), "icon.hair.&lt;style&gt;" the heroine's head in that style,
/// and "icon.hair" the salon's comb and scissors.
/// </summary>
public static class HeroineIconArt
{
    private const float Box = 240;
    private static readonly Rgba Hanger = Rgba.Hex(0xC9A27E);
    private static readonly Rgba Steel = Rgba.Hex(0xB8C2D6);

    public static void Register(ArtRegistry r)
    {
        foreach (var design in OutfitDesigns.All)
        {
            var d = design;
            r.Add("icon.outfit." + d.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), (ctx, e, dest) => Outfit(ctx, dest, d));
            r.Add("outfit.preview." + d.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), (ctx, e, dest) => Preview(ctx, e, dest, d));
        }
        for (int style = 0; style < HairStyles.Count; style++)
        {
            int s = style;
            r.Add("icon.hair." + style.ToString(System.Globalization.CultureInfo.InvariantCulture), (ctx, e, dest) => Hair(ctx, dest, s));
        }
        r.Add("icon.hair", Salon);
    }

    private static void Outfit(ArtContext ctx, Rect dest, OutfitDesign d)
    {
        ctx.Frame(dest, Box, Box);
        var pose = HeroinePose.At(d.Body < 0 ? HeroineBuilds.Normal : d.Body, 0);
        // The clothes hang alone here: necklines show their lining, not skin.
        Garments.Lining = ArtContext.Shade(d.Main, 0.3f);
        try
        {
            if (d.Dress != DressCut.None)
            {
                Dress(ctx, pose, d);
            }
            else
            {
                Separates(ctx, pose, d);
            }
        }
        finally
        {
            Garments.Lining = null;
        }
    }

    // The closet row's preview: the heroine standing still in the outfit, on the body it is made for
    // (the shared default on the body the stage shows).
    private static void Preview(ArtContext ctx, Element e, Rect dest, OutfitDesign d)
    {
        ctx.Frame(dest, HeroinePose.Width, HeroinePose.Height);
        int body = d.Body;
        if (body < 0)
        {
            body = HeroineBodyArt.StageBody(e);
            body = body is >= HeroineBuilds.Obese and <= HeroineBuilds.Normal ? body : HeroineBuilds.Normal;
        }
        var pose = HeroinePose.At(body, 0);
        ctx.Ellipse(HeroinePose.Width / 2 + 4, HeroinePose.FloorY + 2, pose.Build.HipHalf + pose.Build.FootX + 40, 13, HeroineColours.Shadow);
        HeroineDoll.Whole(ctx, pose, d.Number, 0);
    }

    // The bottom and the shoes at the lower right, the top on its hanger over them.
    private static void Separates(ArtContext ctx, in HeroinePose pose, OutfitDesign d)
    {
        float waist = pose.WaistLineY;
        Region(ctx, pose.CentreAt(waist), waist - 6, 150, pose.Floor + 10 - waist, 100, 60, 140, 180);
        Bottoms.Draw(ctx, pose, d, d.PatternOf(OutfitPart.Bottom));
        ctx.Pop();
        Region(ctx, HeroinePose.Width / 2, pose.Floor - 34, 120, 42, 8, 196, 80, 40);
        Shoes.Draw(ctx, pose, d);
        ctx.Pop();
        float top = pose.NeckBaseY - 40;
        // A round body's top hangs wider, arms and all: the hanger's frame widens with it.
        var b = pose.Build;
        Region(ctx, HeroinePose.Width / 2, top, MathF.Max(272, 2 * (b.BellyHalf + b.ArmOut + b.Arm + 12)), 236, 0, 0, 192, 192);
        HangerHook(ctx, pose);
        Tops.Draw(ctx, pose, d, d.PatternOf(OutfitPart.Top));
        ctx.Pop();
    }

    private static void Dress(ArtContext ctx, in HeroinePose pose, OutfitDesign d)
    {
        float top = pose.NeckBaseY - 40;
        float hem = d.Dress is DressCut.BallGown or DressCut.OneShoulderGown ? pose.Floor : Garments.LegY(pose, 0.62f);
        float height = hem + 6 - top;
        float width = d.Dress == DressCut.BallGown ? 320 : MathF.Max(200, height * 0.62f);
        float scale = MathF.Min(Box / height, Box / width);
        Region(ctx, HeroinePose.Width / 2, top, width, height, (Box - width * scale) / 2, (Box - height * scale) / 2, width * scale, height * scale);
        HangerHook(ctx, pose);
        if (d.Top != TopCut.None)
        {
            Tops.Draw(ctx, pose, d, d.PatternOf(OutfitPart.Top));
        }
        Dresses.Draw(ctx, pose, d, d.PatternOf(OutfitPart.Dress));
        ctx.Pop();
    }

    /// <summary>Maps a region of the heroine's box (centred on x, from top) onto a rectangle of the icon.</summary>
    private static void Region(ArtContext ctx, float cx, float top, float width, float height, float x, float y, float w, float h)
    {
        float s = MathF.Min(w / width, h / height);
        ctx.Push();
        ctx.Translate(x + w / 2, y + (h - height * s) / 2);
        ctx.Scale(s, s);
        ctx.Translate(-cx, -top);
    }

    private static void HangerHook(ArtContext ctx, in HeroinePose pose)
    {
        float cx = pose.CentreAt(pose.NeckBaseY);
        float y = pose.NeckBaseY;
        SoftShapes.Curve(ctx, cx, y - 8, cx - 2, y - 40, cx + 12, y - 34, 5, Hanger);
        SoftShapes.Line(ctx, pose.ShoulderL.X + 4, pose.ShoulderL.Y - 6, cx, y - 8, 6, Hanger);
        SoftShapes.Line(ctx, pose.ShoulderR.X - 4, pose.ShoulderR.Y - 6, cx, y - 8, 6, Hanger);
    }

    /// <summary>The heroine's bust (head, neck, shoulders) in a hair style, cropped to a square box in <paramref name="dest"/>.</summary>
    internal static void Hair(ArtContext ctx, Rect dest, int style)
    {
        ctx.Frame(dest, Box, Box);
        var pose = HeroinePose.At(HeroineBuilds.Normal, 0);
        // A bust: the head, the neck and the shoulders, cropped to the icon.
        ctx.Push();
        ctx.Translate(Box / 2, 112);
        ctx.Scale(0.86f, 0.86f);
        ctx.Translate(-pose.Head.X, -pose.Head.Y);
        float half = Box / 2 / 0.86f;
        SoftShapes.BeginCrop(pose.Head.X - half, pose.Head.Y - 112 / 0.86f, pose.Head.X + half, pose.Head.Y + (Box - 112) / 0.86f);
        try
        {
            HeadFrame.Enter(ctx, pose);
            HairStyles.Back(ctx, pose, style);
            HeadFrame.Leave(ctx, pose);
            Cloth.Begin();
            Cloth.Capsule(pose.NeckTop, pose.Build.NeckHalf, pose.NeckTop + new Vector2(0, 30), pose.Build.NeckHalf + 1);
            Cloth.Draw(ctx, HeroineColours.Skin, HeroineColours.SkinLine, FabricPattern.Plain);
            Cloth.Begin();
            Cloth.Commit(SoftShapes.RoundBox(Cloth.Next, pose.Head.X - 78, pose.NeckBaseY - 4, 156, 140, 40));
            Cloth.Draw(ctx, Rgba.Hex(0xFFF4E6), FabricPattern.Plain);
            Garments.CrewNeck(ctx, pose, Rgba.Hex(0xF1DCC4));
            HeadFrame.Enter(ctx, pose);
            HeroineFace.Draw(ctx, pose);
            HairStyles.Front(ctx, pose, style);
            HeadFrame.Leave(ctx, pose);
        }
        finally
        {
            SoftShapes.EndCrop();
        }
        ctx.Pop();
    }

    private static void Salon(ArtContext ctx, Element e, Rect dest)
    {
        ctx.Frame(dest, 100, 100);
        // A comb behind a pair of scissors.
        ctx.Push();
        ctx.Rotate(-30, 50, 50);
        var comb = Rgba.Hex(0xFF9EB5);
        ctx.RoundedRectOutlined(18, 30, 64, 16, 7, comb, 3);
        for (int i = 0; i < 9; i++)
        {
            ctx.RoundedRect(22 + i * 6.5f, 44, 3.5f, 18, 1.5f, ArtContext.Shade(comb, 0.08f));
        }
        ctx.Pop();
        ctx.Push();
        ctx.Rotate(25, 50, 50);
        SoftShapes.Line(ctx, 50, 18, 44, 62, 7, ArtContext.Shade(Steel, 0.2f));
        SoftShapes.Line(ctx, 50, 18, 56, 62, 7, ArtContext.Shade(Steel, 0.2f));
        SoftShapes.Line(ctx, 50, 18, 44, 62, 4, Steel);
        SoftShapes.Line(ctx, 50, 18, 56, 62, 4, Steel);
        ctx.Ring(40, 72, 5, 10, 0, 360, Rgba.Hex(0x7A86FF));
        ctx.Ring(60, 72, 5, 10, 0, 360, Rgba.Hex(0x7A86FF));
        ctx.Circle(50, 52, 3, Rgba.White);
        ctx.Pop();
        Motifs.Sparkle(ctx, 82, 20, 9, Rgba.Hex(0xFFC83D));
    }
}
