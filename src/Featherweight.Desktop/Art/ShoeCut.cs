namespace Featherweight.Desktop.Art;

/// <summary>The cut of the shoes.</summary>
internal enum ShoeCut
{
    SlipOn,
    Sneaker,
    MaryJane,
    AnkleBoot,
    Loafer,
    Sandal,
    Pump,
    Heel,
    HighTop,
}
