using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>The part-time jobs: taps pay gold, gold buys job levels.</summary>
public sealed partial class AlbaManager
{
    private readonly GameContext ctx;

    public AlbaManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public bool touchStart = true;

    public void SetAlbaData()
    {
    }

    public void AddAlbaGold()
    {
    }

    public void ButtonUpgradeAlba(int albaNum)
    {
    }

    public void AddAlbaSkill(int num)
    {
    }
}
