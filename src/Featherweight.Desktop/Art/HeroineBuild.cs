namespace Featherweight.Desktop.Art;

/// <summary>
/// The widths of one body, in the heroine's 420 × 700 box: half-widths of the torso at each height,
/// radii of the limbs at their joints, where the legs and feet stand and how far the arms hang out.
/// Belly is how far a round belly pushes the hem of a top down at its middle (0 for a flat one).
/// The head and face are the same for every body and are not here.
/// </summary>
internal readonly record struct HeroineBuild(
    float ShoulderHalf,
    float ChestHalf,
    float WaistHalf,
    float BellyHalf,
    float HipHalf,
    float Belly,
    float NeckHalf,
    float Arm,
    float Forearm,
    float Hand,
    float Thigh,
    float Calf,
    float Ankle,
    float LegX,
    float FootX,
    float ArmOut,
    bool Muscled,
    bool Poised);
