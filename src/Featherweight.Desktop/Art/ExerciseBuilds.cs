using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>The heroine's five bodies by body group (obese, fat, normal, muscle type, sexy type), each in its own sportswear.</summary>
internal static class ExerciseBuilds
{
    public static readonly ExerciseBuild[] ByGroup =
    {
        //  width shoulders waist hips belly muscled top          legs            top                 trim                legs                leg trim            shoes
        new(1.6f, 1.00f, 1.05f, 1.00f, 1.0f, false, SportTop.Tee,  SportBottoms.Capri,    Rgba.Hex(0xFFA8C4), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x9D97E2), Rgba.Hex(0xC9C4F5), Rgba.Hex(0xFF7AA2)),
        new(1.3f, 1.00f, 1.00f, 1.00f, 0.6f, false, SportTop.Tee,  SportBottoms.Capri,    Rgba.Hex(0x86E0C0), Rgba.Hex(0xFFFFFF), Rgba.Hex(0x7E8CE6), Rgba.Hex(0xB7C0FF), Rgba.Hex(0x7A86FF)),
        new(1.0f, 1.00f, 0.95f, 1.00f, 0.0f, false, SportTop.Tank, SportBottoms.Leggings, Rgba.Hex(0x8FD3FF), Rgba.Hex(0xFFFFFF), Rgba.Hex(0xFF9BBA), Rgba.Hex(0xFFD0DE), Rgba.Hex(0x5FB8E8)),
        new(1.0f, 1.30f, 0.90f, 0.96f, 0.0f, true,  SportTop.Crop, SportBottoms.Shorts,   Rgba.Hex(0xFF9E7E), Rgba.Hex(0xFFE0D2), Rgba.Hex(0x707BCC), Rgba.Hex(0xA9B2F0), Rgba.Hex(0xFF8A65)),
        new(1.0f, 0.96f, 0.72f, 1.12f, 0.0f, false, SportTop.Crop, SportBottoms.Leggings, Rgba.Hex(0xFF78A8), Rgba.Hex(0xFFD2E2), Rgba.Hex(0x8C70DE), Rgba.Hex(0xC3B2FF), Rgba.Hex(0xA77BF0)),
    };
}
