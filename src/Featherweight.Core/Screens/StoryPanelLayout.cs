using Featherweight.Earning;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The friends' story pages: the friend drawn in a scene with the dialogue as speech bubbles
/// around him, then the story, what he does for the heroine, and the confirm button.
/// </summary>
internal static class StoryPanelLayout
{
    private const float CardWidth = 960;
    private const float CardHeight = 1700;
    private const float SceneHeight = 760;
    private const float BubbleWidth = 300;
    private const float BubbleHeight = 112;

    public static void Build(MainScene s)
    {
        var f = s.Friend;
        var overlay = UiKit.Overlay(s.Panels, "FriendManager.storyPanel");
        f.storyPanel = overlay;
        var card = UiKit.DialogCard(overlay, "MainScene.storyCard", CardWidth, CardHeight);
        f.friendStroies = new Element[FriendTable.Friends];
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            f.friendStroies[i] = BuildPage(s, card, i);
        }
    }

    private static Element BuildPage(MainScene s, Element card, int i)
    {
        var t = s.Local.episodeTxts;
        var (first, end) = FriendTable.StoryTexts[i];
        int paragraph = end - 3, effect = end - 2, confirm = end - 1;

        var page = card.Add(new Element($"FriendManager.friendStroies[{i}]", new Rect(0, 0, CardWidth, CardHeight)) { Active = false });
        var scene = page.Add(new Element($"StoryPanelLayout.scene[{i}]", new Rect(30, 30, CardWidth - 60, SceneHeight)) { Fill = Palette.SoftPink, CornerRadius = 24 });
        UiKit.Icon(scene, $"StoryPanelLayout.figure[{i}]", new Rect(330, 130, 240, 610), $"friend.figure.{i}");

        // The lines alternate left and right of him, top to bottom, as the talk goes.
        for (int line = first; line < paragraph; line++)
        {
            int k = line - first;
            float x = k % 2 == 0 ? 16 : scene.Rect.W - BubbleWidth - 16;
            float y = 16 + k * (BubbleHeight + 10);
            // A tail from the bubble's inner side towards him, under the bubble so it joins it seamlessly.
            bool left = k % 2 == 0;
            scene.Add(new Element($"StoryPanelLayout.bubbleTail[{line}]", new Rect(left ? x + BubbleWidth - 24 : x - 40 + 24, y + BubbleHeight - 56, 40, 60))
            {
                ArtKey = left ? "bubble.tail.right" : "bubble.tail.left",
            });
            var bubble = scene.Add(new Element($"StoryPanelLayout.bubble[{line}]", new Rect(x, y, BubbleWidth, BubbleHeight)));
            bubble.Fill = Rgba.White;
            bubble.CornerRadius = 36;
            bubble.Shadow = true;
            UiKit.Place(bubble, t[line], new Rect(14, 6, BubbleWidth - 28, BubbleHeight - 12), 28);
        }

        UiKit.Place(page, t[paragraph], new Rect(50, SceneHeight + 50, CardWidth - 100, 520), 30);
        UiKit.Place(page, t[effect], new Rect(50, SceneHeight + 580, CardWidth - 100, 110), 40, TextAlign.Center, Palette.Charm).Bold = true;
        int num = i;
        UiKit.Primary(page, $"FriendManager.ButtonFriendConfirm({i})", new Rect((CardWidth - 400) / 2, CardHeight - 170, 400, 130), () => s.Friend.ButtonFriendConfirm(num), t[confirm]);
        return page;
    }
}
