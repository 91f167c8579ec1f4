using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The four resource pills, the weight card and the Free / Meet / Set buttons.</summary>
internal static class TopBarLayout
{
    // Two rows on the 12-unit grid: the pills and the weight card share the first, the round buttons sit on the second.
    public const float Margin = 24;
    public const float RowTop = 24;
    public const float RowHeight = 84;
    public const float RowStep = 96;
    public const float PillWidth = 300;
    public const float PillStep = 312;
    public const float CardWidth = 408;

    private const float PillTextX = 78;
    private const float PillTextW = PillWidth - PillTextX - 14;
    private const int PillTextSize = 40;

    public static void Build(MainScene s)
    {
        var bar = s.TopBar;
        var d = s.Data;
        d.goldTxt = Pill(bar, "gold", 0, 0, "icon.gold", "DataManager.goldTxt");
        d.healthTxt = Pill(bar, "health", 1, 0, "icon.health", "DataManager.healthTxt");
        d.charmTxt = Pill(bar, "charm", 0, 1, "icon.charm", "DataManager.charmTxt");
        d.dumbbellTxt = Pill(bar, "dumbbell", 1, 1, "icon.dumbbell", "DataManager.dumbbellTxt");
        SharePillSize(new[] { d.goldTxt, d.healthTxt, d.charmTxt, d.dumbbellTxt });

        float cardX = Scene.Width - Margin - CardWidth;
        var card = UiKit.Card(bar, "MainScene.weightCard", new Rect(cardX, RowTop, CardWidth, RowHeight));
        UiKit.Icon(card, "MainScene.weightIcon", new Rect(12, 12, 60, 60), "icon.scale");
        d.weightTxt = UiKit.Text(card, "DataManager.weightTxt", new Rect(84, 0, 120, RowHeight), "99kg", 48, TextAlign.Left);
        d.weightTxt.Bold = true;
        // Wide enough for the longest body names ("Muscle Type", "ぽっちゃり型") at the sizes the rules give them.
        var stats = card.Add(new Element("MainScene.statsPill", new Rect(CardWidth - 12 - 192, 12, 192, 60)) { Fill = Palette.SoftPink, CornerRadius = 30 });
        d.statsTxt = UiKit.Text(stats, "DataManager.statsTxt", new Rect(6, 0, 180, 60), "", 40, TextAlign.Center, Palette.Charm);

        RoundButton(s, "RewardAdsManager.tvButton", "RewardAdsManager.ButtonTv", 0, cardX, "icon.tv", s.Local.mainTxts[6], () => s.RewardAds.ButtonTv());
        RoundButton(s, "UIManager.friendButton", "UIManager.ButtonFriend", 1, cardX, "icon.friends", s.Local.mainTxts[7], s.UI.ButtonFriend);
        RoundButton(s, "UIManager.setButton", "UIManager.ButtonSet", 2, cardX, "icon.settings", s.Local.mainTxts[8], s.UI.ButtonSet);
    }

    private static Label Pill(Element bar, string what, int col, int row, string icon, string labelName)
    {
        var pill = bar.Add(new Element("MainScene.pill." + what, new Rect(Margin + col * PillStep, RowTop + row * RowStep, PillWidth, RowHeight)));
        pill.Fill = Palette.Panel;
        pill.CornerRadius = RowHeight / 2;
        pill.Shadow = true;
        UiKit.Icon(pill, "MainScene.pillIcon." + what, new Rect(10, 12, 60, 60), icon);
        // Numbers never wrap: a long one shrinks to the pill's width instead (all four together, see PillSizes).
        var label = UiKit.Text(pill, labelName, new Rect(PillTextX, 0, PillTextW, RowHeight), "0", PillTextSize, TextAlign.Left);
        label.Bold = true;
        return label;
    }

    private static void RoundButton(MainScene s, string name, string handler, int index, float cardX, string icon, Label caption, Action click)
    {
        const float w = 120, gap = 24;
        float left = cardX + (CardWidth - 3 * w - 2 * gap) / 2;
        var b = s.TopBar.Add(new Button(name, new Rect(left + index * (w + gap), RowTop + RowStep, w, RowHeight), click));
        b.Aliases.Add(handler);
        b.Fill = Palette.Panel;
        b.CornerRadius = RowHeight / 2;
        b.Shadow = true;
        UiKit.Icon(b, name + ".icon", new Rect((w - 44) / 2, 4, 44, 44), icon);
        UiKit.Place(b, caption, new Rect(4, 46, w - 8, 34), 26);
        caption.Bold = true;
    }

    /// <summary>
    /// The four counters share one size: when one number grows too long for its pill, all four step down
    /// together, so the gold and the health (and the row under them) always read alike. Widths are
    /// estimated a little generously (Latin and digits 0.6 of the size, other letters a full size), so
    /// the renderer's own fitting never shrinks one of them further.
    /// </summary>
    private static void SharePillSize(Label[] labels)
    {
        void Fit()
        {
            int size = PillTextSize;
            foreach (var l in labels)
            {
                size = Math.Min(size, FitSize(l.Text));
            }
            foreach (var l in labels)
            {
                l.FontSize = size;
            }
        }
        foreach (var l in labels)
        {
            l.TextChanged += Fit;
        }
        Fit();
    }

    /// <summary>The largest size, up to the pills' own, at which a count fits its pill.</summary>
    private static int FitSize(string text)
    {
        float ems = 0.06f;
        foreach (char ch in text)
        {
            ems += ch < 0x2E80 ? 0.6f : 1.02f;
        }
        return Math.Clamp((int)(PillTextW / ems), 12, PillTextSize);
    }
}
