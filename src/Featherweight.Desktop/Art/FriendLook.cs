using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>One friend's colours and build: the same in his figure on the stage and in his portrait.</summary>
internal sealed record FriendLook(
    Rgba Hair,
    Rgba Iris,
    Rgba Top,
    Rgba TopTrim,
    Rgba Inner,
    Rgba Bottom,
    Rgba Shoe,
    Rgba Back,
    float ShoulderHalf,
    float HipHalf,
    float ArmRadius,
    float Phase);
