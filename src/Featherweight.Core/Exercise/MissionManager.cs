using Featherweight.Platform;

namespace Featherweight.Exercise;

/// <summary>The five mission lines that pay dumbbells.</summary>
public sealed partial class MissionManager
{
    private readonly GameContext ctx;

    public MissionManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void SetMissionData(int num)
    {
    }
}
