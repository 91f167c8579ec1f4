using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>Friends won with charm and levelled with dumbbells.</summary>
public sealed partial class FriendManager
{
    private readonly GameContext ctx;

    public FriendManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void SetFriendData()
    {
    }
}
