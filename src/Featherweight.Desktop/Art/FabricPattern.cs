using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// A pattern in the second colour of an outfit. <paramref name="Size"/> is a stripe's width or a motif's
/// radius, <paramref name="Pitch"/> the repeat, <paramref name="Angle"/> the stripes' direction in degrees (0 across).
/// </summary>
internal readonly record struct FabricPattern(PatternKind Kind, Rgba Colour, float Size = 8, float Pitch = 24, float Angle = 0)
{
    public static readonly FabricPattern Plain = new(PatternKind.None, Rgba.Transparent);

    public bool IsRepeat => Kind is PatternKind.Stripes or PatternKind.Checks or PatternKind.Argyle or PatternKind.Dots
        or PatternKind.Hearts or PatternKind.Stars or PatternKind.Flowers;

    public bool IsPrint => Kind >= PatternKind.PrintHeart;
}
