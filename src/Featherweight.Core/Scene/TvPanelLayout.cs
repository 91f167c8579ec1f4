namespace Featherweight.Screens;

/// <summary>Elements of one screen area, placed and wired to their managers.</summary>
internal static class TvPanelLayout
{
    public static void Build(MainScene s)
    {
    }
}
