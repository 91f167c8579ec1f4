using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// The five friends by number: the classmate in a hoodie, the ex in a leather jacket, the college senior
/// in a cardigan, the teacher with glasses and a tie, the trainer in sportswear. Each breathes on his own
/// phase, so the stage never moves in step.
/// </summary>
internal static class FriendLooks
{
    public static readonly Rgba Skin = Rgba.Hex(0xFFE4D6);
    public static readonly Rgba SkinShade = Rgba.Hex(0xF6C9B8);
    public static readonly Rgba Lash = Rgba.Hex(0x4A3B45);
    public static readonly Rgba Mouth = Rgba.Hex(0xD9687C);
    public static readonly Rgba Blush = Rgba.Hex(0xFF8FA8, 100);

    public static readonly FriendLook[] All =
    {
        //  hair                 iris                 top                  trim                 inner                bottom               shoe                 portrait back        shoulders hips arm  phase
        new(Rgba.Hex(0x8A5A44), Rgba.Hex(0x8A5A44), Rgba.Hex(0x8CCBF2), Rgba.Hex(0xC9E8FB), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x6F8FC8), Rgba.Hex(0xFFFFFF), Rgba.Hex(0xD9F0FF), 40, 33, 11, 0.0f),
        new(Rgba.Hex(0x3F3342), Rgba.Hex(0x5A4048), Rgba.Hex(0x5E4D58), Rgba.Hex(0x7D6A76), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x505874), Rgba.Hex(0x8A5A44), Rgba.Hex(0xE9E1F2), 42, 32, 11.5f, 0.9f),
        new(Rgba.Hex(0xB98463), Rgba.Hex(0x9A6A4C), Rgba.Hex(0xEBC79B), Rgba.Hex(0xF7DFC0), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x7D8AAB), Rgba.Hex(0xA8704F), Rgba.Hex(0xFFF0DC), 39, 32, 10.5f, 1.7f),
        new(Rgba.Hex(0x4A3A3C), Rgba.Hex(0x5A4A5A), Rgba.Hex(0xDDEBFA), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x5566B8), Rgba.Hex(0x6B6F84), Rgba.Hex(0x6E4A3E), Rgba.Hex(0xE0EAFB), 41, 33, 11, 0.45f),
        new(Rgba.Hex(0x6A4232), Rgba.Hex(0x6A4232), Rgba.Hex(0xFF8A5B), Rgba.Hex(0xFFFFFF), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x5A64C8), Rgba.Hex(0xFF7AA2), Rgba.Hex(0xFFE4D2), 52, 35, 14, 1.25f),
    };
}
