namespace Featherweight.Desktop.Art;

/// <summary>How a motion eases from one key pose to the next; never linear.</summary>
internal enum ExerciseEase
{
    Sine,
    Cubic,
}
