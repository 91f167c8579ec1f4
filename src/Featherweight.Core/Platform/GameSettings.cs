namespace Featherweight.Platform;

/// <summary>The outside addresses and identifiers the rules use; the desktop program fills them from settings.json.</summary>
public sealed class GameSettings
{
    public string StorePageUrl { get; init; } = "https://store.featherweight.example/app/featherweight";
    public string GamesPortalUrl { get; init; } = "https://games.featherweight.example/portal?Parent=com.featherweight.diet";
    public string SocialPageUrl { get; init; } = "https://social.featherweight.example/featherweightgames";
    public string SiblingGameUrl { get; init; } = "https://store.featherweight.example/app/lanternfall";
    public string ApplicationId { get; init; } = "com.featherweight.diet";

    /// <summary>The game's store page as posted on the social network; kept apart from the review link.</summary>
    public string SharePageUrl { get; init; } = "https://store.featherweight.example/app/featherweight";

    /// <summary>The rewarded placement the placement video service is asked for.</summary>
    public string RewardedPlacement { get; init; } = "rewardedVideo";

    /// <summary>The rewarded-video ad unit the ad-unit service is asked to fill.</summary>
    public string ReelRewardedId { get; init; } = "reel-rewarded-0001";
}
