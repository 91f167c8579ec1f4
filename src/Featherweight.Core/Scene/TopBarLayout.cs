/*
 * Builds the top bar: resource amounts on the left, weight and stats on the right, and three round
 * buttons below the weight. Pill and RoundButton turn a column, row or index into a position. The
 * labels Pill returns are stored in the data manager, which is how it reaches the texts on screen.
 * The data, UI and localisation objects must therefore exist before Build.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The four resource pills, the weight card and the Free / Meet / Set buttons.</summary>
internal static class TopBarLayout
{
    public static void Build(MainScene s)
    {
        var bar = s.TopBar;
        var d = s.Data;
        d.goldTxt = Pill(bar, "gold", 0, 0, "icon.gold", "DataManager.goldTxt");
        d.healthTxt = Pill(bar, "health", 1, 0, "icon.health", "DataManager.healthTxt");
        d.charmTxt = Pill(bar, "charm", 0, 1, "icon.charm", "DataManager.charmTxt");
        d.dumbbellTxt = Pill(bar, "dumbbell", 1, 1, "icon.dumbbell", "DataManager.dumbbellTxt");

        var card = UiKit.Card(bar, "MainScene.weightCard", new Rect(600, 16, 456, 104));
        UiKit.Icon(card, "MainScene.weightIcon", new Rect(16, 16, 72, 72), "icon.scale");
        d.weightTxt = UiKit.Text(card, "DataManager.weightTxt", new Rect(96, 8, 200, 88), "99kg", 48, TextAlign.Left);
        d.weightTxt.Bold = true;
        var stats = card.Add(new Element("MainScene.statsPill", new Rect(290, 22, 150, 60)) { Fill = Palette.SoftPink, CornerRadius = 30 });
        d.statsTxt = UiKit.Text(stats, "DataManager.statsTxt", new Rect(0, 0, 150, 60), "", 40, TextAlign.Center, Palette.Charm);

        // The lambda looks up s.RewardAds only when tapped, so it may be assigned after Build. The
        // two method references below bind s.UI at once, so that one must already be set.
        RoundButton(s, "RewardAdsManager.tvButton", "RewardAdsManager.ButtonTv", 0, "icon.tv", s.Local.mainTxts[6], () => s.RewardAds.ButtonTv());
        RoundButton(s, "UIManager.friendButton", "UIManager.ButtonFriend", 1, "icon.friends", s.Local.mainTxts[7], s.UI.ButtonFriend);
        RoundButton(s, "UIManager.setButton", "UIManager.ButtonSet", 2, "icon.settings", s.Local.mainTxts[8], s.UI.ButtonSet);
    }

    private static Label Pill(Element bar, string what, int col, int row, string icon, string labelName)
    {
        // Columns step by 288 and rows by 96, so column 1, row 1 lies at (308, 120). With a width
        // of 276 this leaves 12 between columns.
        var pill = bar.Add(new Element("MainScene.pill." + what, new Rect(20 + col * 288, 24 + row * 96, 276, 80)));
        pill.Fill = Palette.Panel;
        pill.CornerRadius = 40;
        pill.Shadow = true;
        UiKit.Icon(pill, "MainScene.pillIcon." + what, new Rect(8, 6, 68, 68), icon);
        var label = UiKit.Text(pill, labelName, new Rect(80, 0, 184, 80), "0", 40, TextAlign.Left);
        label.Bold = true;
        return label;
    }

    private static void RoundButton(MainScene s, string name, string handler, int index, string icon, Label caption, Action click)
    {
        // Buttons step by 140 from x 640, so index 2 spans 920 to 1032. Their top at 128 clears
        // the weight card, which ends at 120.
        var b = s.TopBar.Add(new Button(name, new Rect(640 + index * 140, 128, 112, 96), click));
        b.Aliases.Add(handler);
        b.Fill = Palette.Panel;
        b.CornerRadius = 48;
        b.Shadow = true;
        UiKit.Icon(b, name + ".icon", new Rect(30, 4, 52, 52), icon);
        UiKit.Place(b, caption, new Rect(0, 56, 112, 36), 26);
        caption.Bold = true;
    }
}
