namespace Featherweight.Platform;

/// <summary>The shared rewarded-video object of the ad-unit service.</summary>
public interface IRewardedVideoAd
{
    /// <summary>Raised on the game thread when the player has earned the reward of a shown video.</summary>
    event EventHandler<AdReward>? OnAdRewarded;

    /// <summary>Starts loading a video for the ad unit in the background.</summary>
    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
