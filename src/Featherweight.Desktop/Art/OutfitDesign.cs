using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// One outfit's look: the cut of each part, its colour pair (<paramref name="Main"/> for the top or dress,
/// <paramref name="Second"/> for the bottom and trims), the shoes' and the accessory's colours, and the one
/// pattern with the part it is on. <paramref name="Body"/> is the body it is made for, or -1 for the
/// default outfit the three ordinary bodies share.
/// </summary>
internal sealed record OutfitDesign(
    int Number,
    int Body,
    TopCut Top,
    BottomCut Bottom,
    DressCut Dress,
    ShoeCut Shoes,
    AccessoryKind Accessory,
    Rgba Main,
    Rgba Second,
    Rgba ShoeColour,
    Rgba Extra,
    FabricPattern Pattern,
    OutfitPart PatternOn)
{
    /// <summary>The parts this outfit has, in drawing order.</summary>
    public IEnumerable<OutfitPart> Parts()
    {
        yield return OutfitPart.Shoes;
        if (Bottom != BottomCut.None)
        {
            yield return OutfitPart.Bottom;
        }
        if (Top != TopCut.None)
        {
            yield return OutfitPart.Top;
        }
        if (Dress != DressCut.None)
        {
            yield return OutfitPart.Dress;
        }
        if (Accessory != AccessoryKind.None)
        {
            yield return OutfitPart.Accessory;
        }
    }

    public bool Has(OutfitPart part) => part switch
    {
        OutfitPart.Shoes => true,
        OutfitPart.Bottom => Bottom != BottomCut.None,
        OutfitPart.Top => Top != TopCut.None,
        OutfitPart.Dress => Dress != DressCut.None,
        _ => Accessory != AccessoryKind.None,
    };

    /// <summary>
    /// The pattern of a part: the outfit's pattern on its own part, plain elsewhere. Side stripes run
    /// down both the sleeves and the trouser legs, as sportswear has them.
    /// </summary>
    public FabricPattern PatternOf(OutfitPart part) =>
        part == PatternOn || (Pattern.Kind == PatternKind.SideStripe && part is OutfitPart.Top or OutfitPart.Bottom)
            ? Pattern : FabricPattern.Plain;
}
