namespace Featherweight.State;

/// <summary>Top levels that the saved state's own labels mark, and the tables stop at.</summary>
public static class LevelLimits
{
    /// <summary>An exercise's top level, shown as its master word.</summary>
    public const int Exercise = 15;
}
