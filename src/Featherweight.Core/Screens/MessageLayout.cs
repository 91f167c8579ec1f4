using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The heroine's speech bubble, beside her head on the stage.</summary>
internal static class MessageLayout
{
    // At character size 0.3 (English) the lines read at 42 units; Korean 49, Japanese 35.
    public const int BubbleFontSize = 140;

    // The bubble stays above the friends' figures on the right, which start 250 units down the stage.
    private const float BubbleWidth = 460;
    private const float BubbleHeight = 248;

    public static void Build(MainScene s)
    {
        var m = s.Message;

        // Right of the head, the tail at its lower left pointing back at her.
        var spot = s.HeroineSpot.Rect;
        float x = MathF.Min(spot.X + spot.W * 0.67f, s.Stage.Rect.W - BubbleWidth - 10);
        var bubble = s.Stage.Add(new Element("MessageManager.messageBubble", new Rect(x, 0, BubbleWidth, BubbleHeight)));
        bubble.ArtKey = "bubble";
        bubble.Active = false;
        m.messageBubble = bubble;
        m.bubbleMessage = bubble.Add(new WorldText("MessageManager.bubbleMessage", new Rect(28, 14, BubbleWidth - 56, BubbleHeight * 0.72f))
        {
            BaseFontSize = BubbleFontSize,
            Color = Palette.Text,
        });
    }
}
