using Featherweight.Platform;

namespace Featherweight.Services;

/// <summary>The social network: launch reports and sharing.</summary>
public sealed partial class SocialManager : IAwake
{
    private readonly GameContext ctx;

    public SocialManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void Awake()
    {
    }


}
