namespace Featherweight.Screens;

/// <summary>Elements of one screen area, placed and wired to their managers.</summary>
internal static class ExerciseSceneLayout
{
    public static void Build(MainScene s)
    {
    }
}
