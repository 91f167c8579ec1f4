using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>An ad-unit video service of our own, with its one shared rewarded-video object.</summary>
public sealed class UnitAdStandin : IUnitAdService, IStandin
{
    public UnitAdStandin(AdReadiness readiness, int videoSeconds = PlacementAdStandin.DefaultVideoSeconds)
    {
        Video = new RewardedVideoStandin(readiness, videoSeconds);
    }

    public RewardedVideoStandin Video { get; }

    public IRewardedVideoAd Instance => Video;

    public AdRequest BuildRequest() => new();

    public void Attach(StandinStage stage) => Video.Attach(stage);
}
