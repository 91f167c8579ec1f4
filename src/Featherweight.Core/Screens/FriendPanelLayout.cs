using Featherweight.Earning;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The friends: their panel of five rows, their figures on the stage beside the heroine,
/// the gift button of the trainer and its notice.
/// </summary>
internal static class FriendPanelLayout
{
    public static readonly Rgba RowNotWon = Rgba.Hex(0xEFE7EB);

    // Stage rectangles of the five figures, spread along the floor to both sides of her: two on the
    // left in front of the plant, two on the right, the trainer a step back between them by the mirror.
    private static readonly Rect[] FigureSpots =
    {
        new(190, 272, 160, 490),
        new(730, 272, 160, 490),
        new(18, 262, 160, 490),
        new(904, 262, 160, 490),
        new(822, 212, 140, 440),
    };

    // Drawing order of the figures: the back row first.
    private static readonly int[] FigureOrder = { 4, 2, 3, 0, 1 };

    /// <summary>Where the dumbbell gift toasts show: the stage's top right, by the mirror, off the heroine.</summary>
    public static readonly Rect RewardToast = new(650, 246, 410, 150);

    private const float CardTop = 240;
    private const float RowTop = 200;
    private const float RowHeight = 276;
    private const float RowGap = 10;

    public static void Build(MainScene s)
    {
        var f = s.Friend;
        f.friendRewardTxt = new Label[FriendTable.Friends];
        f.friendAddRewardTxt = new Label[FriendTable.Friends];
        f.friendUpgradeTxt = new Label[FriendTable.Friends];
        f.superUpgradeTxt = new Label[FriendTable.Friends];
        f.friendsPanel = new Element[FriendTable.Friends];
        f.friendButtons = new Element[FriendTable.Friends];
        f.friendUpgradeBtns = new Button[FriendTable.Friends];
        f.superUpgradeBtns = new Button[FriendTable.Friends];
        f.friendShowBtns = new Button[FriendTable.Friends];

        BuildFigures(s);
        BuildGiftButton(s);

        var overlay = UiKit.Overlay(s.Panels, "UIManager.friendPanel");
        s.UI.friendPanel = overlay;
        // The card starts under the top bar, so charm and dumbbells stay in sight while levelling.
        var card = UiKit.Card(overlay, "MainScene.friendCard", new Rect(30, CardTop, Scene.Width - 60, Scene.Height - CardTop - 20), Rgba.White);
        card.RaycastTarget = true;
        UiKit.Place(card, s.Local.mainTxts[12], new Rect(0, 20, card.Rect.W, 84), 56).Bold = true;
        SettingsPanelLayout.Close(card, "UIManager.ButtonFriendCancel", s.UI.ButtonFriendCancel);

        f.autoGoldTxt = Readout(card, "gold", 0, "icon.gold", "FriendManager.autoGoldTxt", Palette.GoldRim);
        f.autoHealthTxt = Readout(card, "health", 1, "icon.health", "FriendManager.autoHealthTxt", Palette.HealthRim);

        for (int i = 0; i < FriendTable.Friends; i++)
        {
            BuildRow(s, card, i);
        }

        f.newImage = UiKit.Badge(FriendButton(s) ?? card, "FriendManager.newImage", 84, -6);
        BuildRewardNotice(s);
    }

    private static void BuildFigures(MainScene s)
    {
        var f = s.Friend;
        f.friends = new Element[FriendTable.Friends];
        foreach (int i in FigureOrder)
        {
            var figure = UiKit.Icon(s.Stage, $"FriendManager.friends[{i}]", FigureSpots[i], $"friend.figure.{i}");
            figure.Active = false;
            f.friends[i] = figure;
        }
    }

    private static void BuildGiftButton(MainScene s)
    {
        var f = s.Friend;
        var b = s.Stage.Add(new Button("FriendManager.getDumbbellButton", new Rect(24, 20, 156, 176), f.ButtonGetDumbbell));
        b.Aliases.Add("FriendManager.ButtonGetDumbbell");
        // The tile is drawn by its art in the palette, ready or counting down, never the disabled grey.
        b.Fill = Rgba.Transparent;
        b.CornerRadius = 40;
        b.Active = false;
        UiKit.Icon(b, "FriendPanelLayout.giftTile", new Rect(0, 0, b.Rect.W, b.Rect.H), "gift.tile");
        UiKit.Icon(b, "FriendPanelLayout.giftIcon", new Rect(30, 12, 96, 96), "icon.dumbbell");
        var count = b.Add(new Element("FriendPanelLayout.giftCount", new Rect(104, 4, 48, 44)) { Fill = Palette.Dumbbell, CornerRadius = 22 });
        f.dumbbellNumTxt = UiKit.Text(count, "FriendManager.dumbbellNumTxt", new Rect(0, 0, 48, 44), "1", 30, TextAlign.Center, Palette.TextOnColour);
        f.dumbbellNumTxt.Bold = true;
        f.countTimerTxt = UiKit.Text(b, "FriendManager.countTimerTxt", new Rect(4, 108, 148, 60), "5:00", 38, TextAlign.Center, Palette.DumbbellRim);
        f.countTimerTxt.Bold = true;
        f.getDumbbellButton = b;
    }

    private static Label Readout(Element card, string what, int index, string icon, string name, Rgba colour)
    {
        var pill = card.Add(new Element("FriendPanelLayout.readout." + what, new Rect(60 + index * 330, 112, 300, 72)) { Fill = Palette.SoftPink, CornerRadius = 36 });
        UiKit.Icon(pill, "FriendPanelLayout.readoutIcon." + what, new Rect(10, 6, 60, 60), icon);
        var label = UiKit.Text(pill, name, new Rect(76, 0, 212, 72), "0", 34, TextAlign.Left, colour);
        label.Bold = true;
        return label;
    }

    private static void BuildRow(MainScene s, Element card, int i)
    {
        var f = s.Friend;
        var t = s.Local.mainTxts;
        int num = i;
        var row = card.Add(new Element($"FriendManager.friendsPanel[{i}]", new Rect(30, RowTop + i * (RowHeight + RowGap), card.Rect.W - 60, RowHeight)));
        row.Fill = RowNotWon;
        row.CornerRadius = 24;
        f.friendsPanel[i] = row;
        // A light face over the whole row: the art frames it in gold once he is won (the rules' row colour
        // tells it when), so the texts stay readable and the frame stays in the game's palette.
        row.Add(new Element($"FriendPanelLayout.rowFace[{i}]", new Rect(0, 0, row.Rect.W, RowHeight)) { ArtKey = "friend.rowFace" });

        var circle = row.Add(new Element($"FriendPanelLayout.portraitBack[{i}]", new Rect(16, 14, 160, 160)) { Fill = Rgba.White, CornerRadius = 80 });
        UiKit.Icon(circle, $"FriendPanelLayout.portrait[{i}]", new Rect(8, 8, 144, 144), $"friend.portrait.{i}");
        UiKit.Place(row, s.Data.friendLvTxt[i], new Rect(16, 176, 160, 40), 30).Bold = true;

        // His name is the row's heading: bold in the charm colour, over lines set no larger than it.
        UiKit.Place(row, t[13 + i], new Rect(192, 12, 470, 66), 30, TextAlign.Left, Palette.Charm).Bold = true;
        f.friendRewardTxt[i] = UiKit.Text(row, $"FriendManager.friendRewardTxt[{i}]", new Rect(192, 80, 470, 80), "", 24, TextAlign.Left);
        f.friendAddRewardTxt[i] = UiKit.Text(row, $"FriendManager.friendAddRewardTxt[{i}]", new Rect(192, 160, 470, 44), "", 22, TextAlign.Left, Palette.Charm);

        // No language sizes this caption, so the row does.
        var show = UiKit.Secondary(row, $"FriendManager.friendShowBtns[{i}]", new Rect(192, 206, 264, 50), () => f.ButtonShowFriend(num), t[23 + i]);
        t[23 + i].FontSize = 28;
        show.Aliases.Add($"FriendManager.ButtonShowFriend({i})");
        show.Interactable = false;
        f.friendShowBtns[i] = show;

        var charm = UiKit.Primary(row, $"FriendManager.friendUpgradeBtns[{i}]", new Rect(676, 14, 268, 116), () => f.ButtonGetFriend(num));
        charm.Aliases.Add($"FriendManager.ButtonGetFriend({i})");
        charm.Interactable = false;
        UiKit.Icon(charm, $"FriendPanelLayout.charmIcon[{i}]", new Rect(24, 30, 56, 56), "icon.charm");
        f.friendUpgradeTxt[i] = UiKit.Text(charm, $"FriendManager.friendUpgradeTxt[{i}]", new Rect(88, 0, 172, 116), "", 40, TextAlign.Left, Palette.TextOnColour);
        f.friendUpgradeTxt[i].Bold = true;
        f.friendUpgradeBtns[i] = charm;

        // Shown once the friend is won: the dumbbell level-up and the story again.
        var more = row.Add(new Element($"FriendManager.friendButtons[{i}]", new Rect(0, 0, row.Rect.W, RowHeight)) { Active = false });
        f.friendButtons[i] = more;
        var super = UiKit.Primary(more, $"FriendManager.superUpgradeBtns[{i}]", new Rect(676, 142, 268, 120), () => f.ButtonSuperUpgrade(num));
        super.Aliases.Add($"FriendManager.ButtonSuperUpgrade({i})");
        super.Fill = Palette.Dumbbell;
        super.Interactable = false;
        UiKit.Place(super, t[18 + i], new Rect(6, 4, 256, 56), 23, TextAlign.Center, Palette.TextOnColour).Bold = true;
        UiKit.Icon(super, $"FriendPanelLayout.superIcon[{i}]", new Rect(66, 64, 48, 48), "icon.dumbbell");
        // A dash until the dumbbell levels begin, so the button never shows a bare icon.
        f.superUpgradeTxt[i] = UiKit.Text(super, $"FriendManager.superUpgradeTxt[{i}]", new Rect(120, 60, 140, 56), "-", 36, TextAlign.Left, Palette.TextOnColour);
        f.superUpgradeTxt[i].Bold = true;
        f.superUpgradeBtns[i] = super;

        var story = UiKit.Secondary(more, $"FriendManager.ButtonFriendStory({i})", new Rect(476, 206, 180, 50), () => f.ButtonFriendStory(num));
        UiKit.Icon(story, $"FriendPanelLayout.storyIcon[{i}]", new Rect(68, 3, 44, 44), "icon.story");
    }

    private static Button? FriendButton(MainScene s)
    {
        foreach (var e in s.TopBar.Children)
        {
            if (e is Button b && b.Aliases.Contains("UIManager.ButtonFriend"))
            {
                return b;
            }
        }
        return null;
    }

    private static void BuildRewardNotice(MainScene s)
    {
        var f = s.Friend;
        // A toast over the stage, not a modal: play goes on while the gift is counted in.
        // At the stage's top right, by the mirror, so it never covers the heroine.
        var notice = UiKit.Card(s.Panels, "FriendManager.rewardNoticePanel", RewardToast, Rgba.White);
        notice.Active = false;
        UiKit.Icon(notice, "FriendPanelLayout.noticeBack", new Rect(0, 0, RewardToast.W, RewardToast.H), "toast.reward");
        UiKit.Icon(notice, "FriendPanelLayout.noticeIcon", new Rect(18, 25, 100, 100), "icon.dumbbell");
        f.dumbbellRewardTxt = UiKit.Text(notice, "FriendManager.dumbbellRewardTxt", new Rect(124, 0, RewardToast.W - 134, RewardToast.H), "", 44, TextAlign.Left, Palette.DumbbellRim);
        f.dumbbellRewardTxt.Bold = true;
        f.rewardNoticePanel = notice;
    }
}
