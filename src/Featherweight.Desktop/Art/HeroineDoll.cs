namespace Featherweight.Desktop.Art;

/// <summary>
/// The layers of the heroine in drawing order, for the parts of the scene's doll and for pictures that
/// show her whole (icons, the body choice): back hair, body, shoes, bottom, top, dress, front hair, accessory.
/// </summary>
internal static class HeroineDoll
{
    /// <summary>The back layer of the hair (when a style is worn), then the body with its face.</summary>
    public static void Body(ArtContext ctx, in HeroinePose pose, int hairStyle)
    {
        if (hairStyle >= 0)
        {
            HeadFrame.Enter(ctx, pose);
            HairStyles.Back(ctx, pose, hairStyle);
            HeadFrame.Leave(ctx, pose);
        }
        HeroineFigure.Draw(ctx, pose);
    }

    /// <summary>The whole heroine in one outfit and hair style.</summary>
    public static void Whole(ArtContext ctx, in HeroinePose pose, int outfit, int hairStyle)
    {
        Body(ctx, pose, hairStyle);
        var design = OutfitDesigns.Find(outfit);
        OutfitPainter.Parts(ctx, pose, design, accessory: false);
        HeadFrame.Enter(ctx, pose);
        HairStyles.Front(ctx, pose, hairStyle);
        HeadFrame.Leave(ctx, pose);
        OutfitPainter.Parts(ctx, pose, design, accessory: true);
    }
}
