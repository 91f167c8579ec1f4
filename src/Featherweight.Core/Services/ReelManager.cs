using Featherweight.Platform;

namespace Featherweight.Services;

/// <summary>The advert service addressed by ad unit.</summary>
public sealed partial class ReelManager
{
    private readonly GameContext ctx;

    public ReelManager(GameContext ctx)
    {
        this.ctx = ctx;
    }


}
