namespace Featherweight.Desktop.Art;

/// <summary>The cut of sportswear bottoms.</summary>
internal enum SportBottoms
{
    Leggings,
    Capri,
    Shorts,
}
