using Featherweight.Platform;

namespace Featherweight.Appearance;

/// <summary>Outfits: bought with gold, worn per body; the worn outfit sets the charm.</summary>
public sealed partial class FashionManager
{
    private readonly GameContext ctx;

    public FashionManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void CheckFashionLock()
    {
    }

    public void ChangeBody(int num)
    {
    }

    public void ChangeCostume(int num)
    {
    }

    public void CheckBodyState()
    {
    }
}
