namespace Featherweight.Desktop.Art;

/// <summary>The cut of trousers, shorts or a skirt.</summary>
internal enum BottomCut
{
    None,
    Joggers,
    Leggings,
    Skirt,
    PleatedSkirt,
    Jeans,
    WideTrousers,
    DenimShorts,
    SlimTrousers,
    MiniSkirt,
    TrackPants,
    CargoPants,
    SportShorts,
    PencilSkirt,
}
