/*
 * Holds the shared palette as values built once, which the drawing code reads directly or turns
 * into shades and fainter tints, so a change here also shifts those derived colours.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>The heroine's own colours, the same on every body and in every outfit.</summary>
internal static class HeroineColours
{
    public static readonly Rgba Skin = Rgba.Hex(0xFFE4D6);
    public static readonly Rgba SkinShade = Rgba.Hex(0xF6C9B8);
    public static readonly Rgba SkinLine = Rgba.Hex(0xE8B3A2);
    public static readonly Rgba Hair = Rgba.Hex(0x9C624C);
    public static readonly Rgba HairLight = Rgba.Hex(0xC48A6E);
    public static readonly Rgba HairDark = Rgba.Hex(0x7E4A3A);
    public static readonly Rgba Eye = Rgba.Hex(0x5A3838);
    public static readonly Rgba Iris = Rgba.Hex(0x9A5E4C);
    public static readonly Rgba Lash = Rgba.Hex(0x4A3B45);
    public static readonly Rgba Mouth = Rgba.Hex(0xE0697F);
    public static readonly Rgba Tongue = Rgba.Hex(0xFF9AAA);
    /// <summary>
    /// The second argument is the alpha out of 255, so the colour beneath shows through.
    /// </summary>
    public static readonly Rgba Blush = Rgba.Hex(0xFF8FA8, 110);
    public static readonly Rgba Shadow = Rgba.Hex(0xE8A5BC, 90);
    /// <summary>
    /// Also colours the arrow, glow and heart of the body-change notice, besides the hair trims.
    /// </summary>
    public static readonly Rgba Ribbon = Rgba.Hex(0xFF7AA2);
}
