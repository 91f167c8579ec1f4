using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>The dumbbell shop: the mom card and the timed skills.</summary>
public sealed partial class ShopManager
{
    private readonly GameContext ctx;

    public ShopManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void SetShopData()
    {
    }

    public void CheckButtonLock(int num, bool check)
    {
    }

    public void ButtonPlusEffect(int num)
    {
    }
}
