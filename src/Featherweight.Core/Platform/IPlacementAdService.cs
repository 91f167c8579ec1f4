namespace Featherweight.Platform;

/// <summary>The rewarded-video service that shows videos by placement.</summary>
public interface IPlacementAdService
{
    /// <summary>True when a video can be shown for the placement now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows the placement's video; <paramref name="resultCallback"/> is called once, on the game thread, when the view ends.</summary>
    void Show(string placementId, Action<AdShowResult> resultCallback);
}
