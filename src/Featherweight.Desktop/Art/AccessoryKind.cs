namespace Featherweight.Desktop.Art;

/// <summary>The one accessory an outfit may have.</summary>
internal enum AccessoryKind
{
    None,
    Beret,
    ShoulderBag,
    SunHat,
    BasketBag,
    Handbag,
    Sunglasses,
    PearlNecklace,
    Sweatband,
    Cap,
    Earrings,
    Tiara,
}
