/*
 * Holds the colours that the layouts share, as read-only values set once when the class is first
 * used. No entry is derived from another, so changing Primary leaves PrimaryPressed as it is and
 * both need adjusting together. Some layouts also write a pale fill of their own as a literal,
 * which a change here does not reach.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The one palette of the game; every screen takes its colours from here.</summary>
public static class Palette
{
    public static readonly Rgba BackTop = Rgba.Hex(0xFFF1F5);
    public static readonly Rgba BackBottom = Rgba.Hex(0xFFE3EC);
    /// <summary>
    /// The second argument is the opacity from 0 to 255: 235 is about 92 percent, so a little of
    /// the background shows through.
    /// </summary>
    public static readonly Rgba Panel = Rgba.Hex(0xFFFFFF, 235);
    public static readonly Rgba PanelShadow = Rgba.Hex(0xE8A5BC, 64);
    public static readonly Rgba Primary = Rgba.Hex(0xFF7AA2);
    public static readonly Rgba PrimaryPressed = Rgba.Hex(0xE85F8A);
    public static readonly Rgba Disabled = Rgba.Hex(0xD9CED3);
    public static readonly Rgba DisabledText = Rgba.Hex(0xA89AA0);
    public static readonly Rgba Text = Rgba.Hex(0x4A3B45);
    public static readonly Rgba TextOnColour = Rgba.White;
    public static readonly Rgba Gold = Rgba.Hex(0xFFC83D);
    public static readonly Rgba GoldRim = Rgba.Hex(0xE09A12);
    public static readonly Rgba Health = Rgba.Hex(0x5CD68A);
    public static readonly Rgba HealthRim = Rgba.Hex(0x2FA560);
    public static readonly Rgba Charm = Rgba.Hex(0xFF5C8A);
    public static readonly Rgba Dumbbell = Rgba.Hex(0x7A86FF);
    public static readonly Rgba DumbbellRim = Rgba.Hex(0x4B55D6);
    public static readonly Rgba ExerTop = Rgba.Hex(0xE8F4FF);
    public static readonly Rgba ExerBottom = Rgba.Hex(0xCFE6FF);
    public static readonly Rgba ExerFloor = Rgba.Hex(0xB9D3EA);
    public static readonly Rgba Badge = Rgba.Hex(0xFF4D4D);
    /// <summary>
    /// At 115 of 255, about 45 percent, what lies beneath stays visible but darkened.
    /// </summary>
    public static readonly Rgba Dim = Rgba.Hex(0x4A3B45, 115);
    /// <summary>
    /// Given as separate red, green, blue and opacity bytes; Hex(0x0D7A96) would be the same
    /// colour.
    /// </summary>
    public static readonly Rgba Secondary = new(13, 122, 150, 255);
    public static readonly Rgba SoftPink = Rgba.Hex(0xFFD6E3);
    public static readonly Rgba SoftLine = Rgba.Hex(0xF3D6E0);
}
