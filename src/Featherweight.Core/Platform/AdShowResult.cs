namespace Featherweight.Platform;

/// <summary>How a view of the placement video service ended.</summary>
public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}
