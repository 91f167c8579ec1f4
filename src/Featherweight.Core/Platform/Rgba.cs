namespace Featherweight.Platform;

/// <summary>An 8-bit sRGB colour with alpha, as the rules and the renderer both speak it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba Text = new(0x4A, 0x3B, 0x45);

    public static Rgba Hex(uint rgb, byte a = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public override string ToString() => $"rgba({R},{G},{B},{A})";
}
