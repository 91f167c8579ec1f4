using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>
/// One body of the heroine in sportswear. Widths are factors of the normal body: <see cref="Width"/> scales
/// the torso and limbs, the others shape it further (broad shoulders, a narrow waist). The face never changes.
/// </summary>
internal sealed record ExerciseBuild(
    float Width,
    float Shoulders,
    float Waist,
    float Hips,
    float Belly,
    bool Muscled,
    SportTop Top,
    SportBottoms Legs,
    Rgba TopColour,
    Rgba TopTrim,
    Rgba LegColour,
    Rgba LegTrim,
    Rgba ShoeColour)
{
    public float ArmRadius => 13f * Width * (Muscled ? 1.22f : 1f);

    public float LegRadius => 19f * Width * (Muscled ? 1.1f : 1f);

    /// <summary>Half the torso's depth seen from the side, at the chest, the waist and the hips.</summary>
    public float ChestDepth => 40f * Width * (Muscled ? 1.08f : 1f);

    public float WaistDepth => 36f * Width * Waist;

    public float HipDepth => 41f * Width * Hips;

    /// <summary>Half the torso's width seen from the front.</summary>
    public float ShoulderHalf => 50f * Width * Shoulders;

    public float WaistHalf => 38f * Width * Waist;

    public float HipHalf => 46f * Width * Hips;
}
