namespace Featherweight.Desktop.Art;

/// <summary>Draws one part of an outfit, or all of them in order, on a pose.</summary>
internal static class OutfitPainter
{
    public static void Part(ArtContext ctx, in HeroinePose pose, OutfitDesign d, OutfitPart part)
    {
        var pattern = d.PatternOf(part);
        switch (part)
        {
            case OutfitPart.Shoes:
                Shoes.Draw(ctx, pose, d);
                break;
            case OutfitPart.Bottom:
                Bottoms.Draw(ctx, pose, d, pattern);
                break;
            case OutfitPart.Top:
                Tops.Draw(ctx, pose, d, pattern);
                if (!d.Has(OutfitPart.Dress) && CoversBelly(d.Top))
                {
                    BodyCurves.Over(ctx, pose, hemCurves: true);
                }
                break;
            case OutfitPart.Dress:
                Dresses.Draw(ctx, pose, d, pattern);
                BodyCurves.Over(ctx, pose);
                break;
            case OutfitPart.Accessory:
                Accessories.Draw(ctx, pose, d);
                break;
        }
    }

    // The tops that reach over the belly; shorter ones leave it to the skin's own shading.
    private static bool CoversBelly(TopCut cut) => cut is TopCut.Tee or TopCut.Hoodie or TopCut.Sweater or TopCut.Sweatshirt
        or TopCut.Shirt or TopCut.Cardigan or TopCut.Breton or TopCut.TrackJacket or TopCut.SweaterVest;

    /// <summary>The clothes in drawing order (shoes, bottom, top, dress), or only the accessory.</summary>
    public static void Parts(ArtContext ctx, in HeroinePose pose, OutfitDesign d, bool accessory)
    {
        if (accessory)
        {
            if (d.Has(OutfitPart.Accessory))
            {
                Part(ctx, pose, d, OutfitPart.Accessory);
            }
            return;
        }
        for (var part = OutfitPart.Shoes; part <= OutfitPart.Dress; part++)
        {
            if (d.Has(part))
            {
                Part(ctx, pose, d, part);
            }
        }
    }
}
