namespace Featherweight.Desktop.Art;

/// <summary>The one pattern a garment carries: repeats cut to its shape, or a single print.</summary>
internal enum PatternKind
{
    None,
    Stripes,
    Checks,
    Argyle,
    Dots,
    Hearts,
    Stars,
    Flowers,
    SideStripe,
    PrintHeart,
    PrintStar,
    PrintCherry,
    PrintNote,
    PrintBolt,
}
