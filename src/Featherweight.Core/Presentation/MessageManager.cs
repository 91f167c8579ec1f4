using Featherweight.Platform;

namespace Featherweight.Presentation;

/// <summary>The speech bubble over the heroine.</summary>
public sealed partial class MessageManager
{
    private readonly GameContext ctx;

    public MessageManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void EndMessage()
    {
    }

    public void CreateMessage()
    {
    }
}
