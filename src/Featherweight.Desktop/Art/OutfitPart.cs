namespace Featherweight.Desktop.Art;

/// <summary>The drawn parts of an outfit, as their art keys name them.</summary>
internal enum OutfitPart
{
    Shoes,
    Bottom,
    Top,
    Dress,
    Accessory,
}
