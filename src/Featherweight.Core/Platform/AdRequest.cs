namespace Featherweight.Platform;

/// <summary>A video request of the ad-unit service; the game asks only for default content.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = Array.Empty<string>();
}
