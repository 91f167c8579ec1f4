namespace Featherweight.Desktop.Settings;

/// <summary>
/// Identifiers the advert services issue for the game, and how the desktop stand-ins behave
/// ("ready" means a video is always there to show).
/// </summary>
public sealed record AdSettings
{
    /// <summary>The placement the video service that shows by placement is asked for.</summary>
    public string RewardedPlacement { get; set; } = "rewardedVideo";

    /// <summary>The ad unit the video service that loads per unit is asked to fill.</summary>
    public string ReelRewardedId { get; set; } = "reel-rewarded-0001";

    public string ClipReadiness { get; set; } = "ready";
    public string ReelReadiness { get; set; } = "ready";
}
