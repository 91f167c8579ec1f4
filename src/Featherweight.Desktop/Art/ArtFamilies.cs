/*
 * Lists the Register methods that ArtRegistry.CreateDefault runs, in this order, on a new
 * registry; where two families add the same key or the same prefix, the one further down replaces
 * the earlier, so order decides.
 */
namespace Featherweight.Desktop.Art;

/// <summary>The one list of picture families; a new family adds its Register here.</summary>
internal static class ArtFamilies
{
    public static readonly Action<ArtRegistry>[] All =
    {
        BackgroundArt.Register,
        IconArt.Register,
        HeroineBodyArt.Register,
        OutfitArt.Register,
        HairArt.Register,
        HeroineIconArt.Register,
        ExerciseFigureArt.Register,
        ExerciseIconArt.Register,
        GymArt.Register,
        JobIconArt.Register,
        FriendArt.Register,
        MealIconArt.Register,
        MissionIconArt.Register,
        ShopIconArt.Register,
        BodyIconArt.Register,
        PanelArt.Register,
        AppIconArt.Register,
    };
}
