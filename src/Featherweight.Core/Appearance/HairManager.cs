using Featherweight.Platform;

namespace Featherweight.Appearance;

/// <summary>Hair styles bought with dumbbells.</summary>
public sealed partial class HairManager
{
    private readonly GameContext ctx;

    public HairManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void CheckHairItem()
    {
    }
}
