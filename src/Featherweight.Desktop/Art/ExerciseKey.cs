namespace Featherweight.Desktop.Art;

/// <summary>A key pose at a point of the loop (0 to 1), eased into the next key.</summary>
internal readonly record struct ExerciseKey(float At, ExercisePose Pose, ExerciseEase Ease);
