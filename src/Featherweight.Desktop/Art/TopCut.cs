/*
 * Selects which branch of Tops.Draw paints the top; None has no case there and paints nothing.
 */
namespace Featherweight.Desktop.Art;

/// <summary>The cut of a top.</summary>
internal enum TopCut
{
    None,
    Tee,
    Hoodie,
    Blouse,
    Sweater,
    Sweatshirt,
    Shirt,
    Cardigan,
    CropTee,
    SweaterVest,
    Blazer,
    Breton,
    BikerJacket,
    Tank,
    SportsCrop,
    TrackJacket,
    Bomber,
    OffShoulder,
}
