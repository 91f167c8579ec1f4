using Featherweight.Platform;

namespace Featherweight.Services;

/// <summary>Rewarded videos and the TV panel.</summary>
public sealed partial class RewardAdsManager
{
    private readonly GameContext ctx;

    public RewardAdsManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void ButtonTv()
    {
    }


}
