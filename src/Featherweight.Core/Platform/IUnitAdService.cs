namespace Featherweight.Platform;

/// <summary>The rewarded-video service that loads videos per ad unit.</summary>
public interface IUnitAdService
{
    /// <summary>The service's one rewarded-video object: the same object on every call.</summary>
    IRewardedVideoAd Instance { get; }

    /// <summary>A request with default content.</summary>
    AdRequest BuildRequest();
}
