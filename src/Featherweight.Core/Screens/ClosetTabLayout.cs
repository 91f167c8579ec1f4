/*
 * Fills the closet tab's scrolling list from top to bottom and stores the built elements on
 * s.Fashion. Build passes a cursor, y, through the helpers: the salon button and the row builders
 * take the top of their element and return the top of the next, so the order of calls is the order
 * on screen. Within a row, later children lie over earlier ones: the buttons, then the wearing
 * mark, then the lock panel. Once the rows exist, Build finds their wearing marks by name and sets
 * the callback that shows the mark of the worn outfit's number.
 */
using System.Globalization;
using Featherweight.Appearance;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The closet tab: the hair salon button, then each body's outfits from obese to sexy type. Rows of
/// other bodies sit under lock panels; the ordinary bodies' rows share one more cover for the final bodies.
/// </summary>
internal static class ClosetTabLayout
{
    private const float Gap = 12;
    private const float RowH = UiKit.RowHeight;
    /// <summary>
    /// In row coordinates. A sold outfit's buy button, wear button, lock notice and wearing mark
    /// share this rectangle, so switching between them shifts nothing in the row.
    /// </summary>
    private static readonly Rect ButtonRect = new(736, 30, 300, 100);

    public static void Build(MainScene s)
    {
        var f = s.Fashion;
        // Indexed by position in FashionTable.Outfits, not by outfit number. These arrays must
        // exist before the first row is built, because OutfitRow and LockPanel write into them.
        f.itemBuyButton = new Button[FashionTable.ListCount];
        f.itemWearButton = new Element[FashionTable.ListCount];
        f.lockTxt = new Element[FashionTable.ListCount];
        f.lockPanels = new Element[FashionTable.LockPanelCount];

        var tabButton = s.UI.contentsButton[3];
        f.newImage = UiKit.Badge(tabButton, "FashionManager.newImage", tabButton.Rect.W - 30, -6);

        var list = s.TabLists[3];
        var content = list.Content;
        float y = Gap;
        y = SalonButton(s, content, y);

        // The shared cover will start here, at 12 + 120 + 12 = 144, so it leaves the salon button
        // free.
        float ordinaryTop = y;
        // Panel -1 means no lock panel of its own: for this row the shared cover is the one veil.
        y = DefaultRow(s, content, 0, y, -1);
        for (int i = 0; i <= 14; i++)
        {
            int body = FashionTable.Outfits[i].Body;
            // Zero doubles as "not recorded yet", so the first outfit of a body sets its top and
            // later ones leave it. This relies on the table keeping a body's outfits together.
            // Body 0 is skipped and its entry is not written here.
            if (body > 0 && f.bodySectionTops[body] == 0)
            {
                f.bodySectionTops[body] = y - Gap;
            }
            y = OutfitRow(s, content, i, y, i);
        }
        // The cursor already stands one gap past the last row; taking it off ends the cover at
        // that row's lower edge. The block is 16 rows and 15 gaps high.
        float ordinaryBottom = y - Gap;

        y += Gap;
        f.bodySectionTops[3] = y - Gap;
        // From here panel numbers run ahead of outfit indices, because this default row takes
        // panel 15. Outfits 15 to 17 therefore use i + 1 (16 to 18), the next default takes 19,
        // and outfits 18 to 20 use i + 2 (20 to 22).
        y = DefaultRow(s, content, 20, y, 15);
        for (int i = 15; i <= 17; i++)
        {
            y = OutfitRow(s, content, i, y, i + 1);
        }
        y += Gap;
        f.bodySectionTops[4] = y - Gap;
        y = DefaultRow(s, content, 30, y, 19);
        for (int i = 18; i <= 20; i++)
        {
            y = OutfitRow(s, content, i, y, i + 2);
        }

        // Added after the rows it hides, so it lies over them and their own lock panels.
        f.normalLockPanel = NormalCover(s, content, ordinaryTop, ordinaryBottom);
        var marks = new List<(int Number, Element Mark)>();
        for (int k = 0; k < 24; k++)
        {
            // Marks follow the caption order: sold outfits first, then the three defaults. With 21
            // sold outfits, k = 21, 22 and 23 give the numbers 0, 20 and 30.
            int number = k < FashionTable.ListCount ? FashionTable.Outfits[k].Number : (k - FashionTable.ListCount) switch { 0 => 0, 1 => 20, _ => 30 };
            // First throws when a mark is missing, so a row left out above fails here, while the
            // tab is being built.
            var mark = content.SelfAndDescendants().First(e => e.Name == WearingMarkName(k));
            // Until she puts something on, she wears her body's default; the other bodies' rows are covered.
            mark.Active = k >= FashionTable.ListCount;
            marks.Add((number, mark));
        }
        // The marks are matched by outfit number, not by list index. One call both hides the old
        // mark and shows the new one; a number found in no row hides them all.
        f.wornChanged = worn =>
        {
            foreach (var (number, mark) in marks)
            {
                mark.Active = number == worn;
            }
        };
        // Needs the finished rows, since the content's extent is known only now.
        list.FitContent();
        f.closetList = list;
    }

    private static float SalonButton(MainScene s, Element content, float y)
    {
        var b = UiKit.Secondary(content, "HairManager.ButtonHair", new Rect(Gap, y, content.Rect.W - 2 * Gap, 120), s.Hair.ButtonHair);
        b.Fill = Palette.SoftPink;
        UiKit.Icon(b, "HairManager.ButtonHair.icon", new Rect(28, 12, 96, 96), "icon.hair");
        UiKit.Place(b, s.Local.hairTxts[0], new Rect(140, 0, b.Rect.W - 280, 120), 44, TextAlign.Left).Bold = true;
        b.Caption = s.Local.hairTxts[0];
        return y + 120 + Gap;
    }

    private static Element Row(MainScene s, Element content, int number, float y)
    {
        string n = number.ToString(CultureInfo.InvariantCulture);
        var row = UiKit.Row(content, $"MainScene.outfitRow[{n}]", 0, "icon.outfit." + n);
        // The row is created at index 0 and then moved, because the salon button and the extra
        // gaps between sections rule out placing it by index alone.
        row.Rect = row.Rect with { Y = y };
        FashionTable.TryCharm(number, out int charm);
        // Her body in the outfit, so the row shows what it would look like on her.
        var preview = row.Add(new Element($"MainScene.outfitPreview[{n}]", new Rect(156, 8, 100, row.Rect.H - 16)) { Fill = Palette.BackTop, CornerRadius = 20 });
        UiKit.Icon(preview, $"MainScene.outfitPreview[{n}].art", new Rect(4, 4, 92, preview.Rect.H - 8), "outfit.preview." + n);
        var pill = row.Add(new Element($"MainScene.outfitCharmPill[{n}]", new Rect(276, 46, 260, 68)) { Fill = Palette.SoftPink, CornerRadius = 34 });
        UiKit.Icon(pill, $"MainScene.outfitCharmIcon[{n}]", new Rect(10, 6, 56, 56), "icon.charm");
        var charmTxt = UiKit.Text(pill, $"MainScene.outfitCharm[{n}]", new Rect(72, 0, 176, 68), charm.ToString(CultureInfo.InvariantCulture), 40, TextAlign.Left, Palette.Charm);
        charmTxt.Bold = true;
        s.Fashion.charmCaptions.Add((charmTxt, charm));
        return row;
    }

    private static float OutfitRow(MainScene s, Element content, int i, float y, int panel)
    {
        var f = s.Fashion;
        int number = FashionTable.Outfits[i].Number;
        var row = Row(s, content, number, y);

        // The handlers take the outfit number while the arrays and captions use the index i.
        // Mixing them up would act on a different outfit.
        var buy = UiKit.Primary(row, $"FashionManager.itemBuyButton[{i}]", ButtonRect, () => f.ButtonBuyFashion(number));
        buy.Aliases.Add($"FashionManager.ButtonBuyFashion({number})");
        UiKit.Icon(buy, $"FashionManager.itemBuyButton[{i}].icon", new Rect(18, 22, 56, 56), "icon.gold");
        UiKit.Place(buy, s.Local.fashionBuyTxts[i], new Rect(76, 0, ButtonRect.W - 90, ButtonRect.H), 38, TextAlign.Center, Palette.TextOnColour).Bold = true;
        buy.Caption = s.Local.fashionBuyTxts[i];
        f.priceCaptions.Add((s.Local.fashionBuyTxts[i], i));
        f.itemBuyButton[i] = buy;

        var wear = UiKit.Secondary(row, $"FashionManager.itemWearButton[{i}]", ButtonRect, () => f.ButtonWearFashion(number), s.Local.fashionWearTxts[i], null, 38);
        wear.Aliases.Add($"FashionManager.ButtonWearFashion({number})");
        wear.Caption!.Color = Palette.Primary;
        wear.Active = false;
        f.itemWearButton[i] = wear;

        var no = row.Add(new Element($"FashionManager.lockTxt[{i}]", ButtonRect) { Fill = Palette.Disabled, CornerRadius = 18 });
        UiKit.Place(no, s.Local.fashionNoTxts[i], new Rect(8, 0, ButtonRect.W - 16, ButtonRect.H), 34, TextAlign.Center, Palette.DisabledText).Bold = true;

        f.lockTxt[i] = no;
        // The mark goes over the buttons and the panel over the mark, so a locked row hides its
        // wearing state too. Keep this order.
        WearingMark(s, row, i);
        LockPanel(s, row, panel);
        return y + RowH + Gap;
    }

    // The default outfits are never sold: their rows only put them back on.
    private static float DefaultRow(MainScene s, Element content, int number, float y, int panel)
    {
        var row = Row(s, content, number, y);
        string name = $"FashionManager.ButtonWearFashion({number})";
        // The wear captions after the 21 sold outfits belong to the defaults 0, 20 and 30, in that order.
        var caption = s.Local.fashionWearTxts[number switch { 0 => 21, 20 => 22, _ => 23 }];
        var wear = UiKit.Secondary(row, name, ButtonRect, () => s.Fashion.ButtonWearFashion(number), caption, null, 38);
        wear.Caption!.Color = Palette.Primary;
        WearingMark(s, row, number switch { 0 => 21, 20 => 22, _ => 23 });
        if (panel >= 0)
        {
            LockPanel(s, row, panel);
        }
        return y + RowH + Gap;
    }

    /// <summary>
    /// The state of the outfit she has on, over its wear button: not a button, a soft pill with a tick.
    /// It takes no touches, so the wear button under it still answers as before.
    /// </summary>
    internal static Element WearingMark(MainScene s, Element parent, int k, Rect? where = null, int size = 38)
    {
        // Without a rectangle of its own the mark covers a row's button exactly.
        var r = where ?? ButtonRect;
        var mark = parent.Add(new Element(WearingMarkName(k), r)
        {
            Fill = Palette.SoftPink,
            CornerRadius = r.H / 2,
            Active = false,
        });
        // The icon shrinks with a low mark and leaves at least 10 units above and below: height
        // 100 gives 56, height 60 gives 40. The height must exceed 20, or the icon has no size.
        float icon = MathF.Min(56, r.H - 20);
        UiKit.Icon(mark, mark.Name + ".icon", new Rect(18, (r.H - icon) / 2, icon, icon), "icon.check");
        UiKit.Place(mark, s.Local.wearingTxts[k], new Rect(18 + icon, 0, r.W - 30 - icon, r.H), size, TextAlign.Center, Palette.Charm).Bold = true;
        return mark;
    }

    /// <summary>
    /// Build finds the marks through this name, so creation and lookup must both use it.
    /// </summary>
    internal static string WearingMarkName(int k) => $"MainScene.wearingMark[{k.ToString(CultureInfo.InvariantCulture)}]";

    // Rows of another body hide behind an opaque veil from the icon on, so no price shows through.
    private static void LockPanel(MainScene s, Element row, int k)
    {
        // Positions inside the cover are written as row positions minus this offset: the icon at
        // 150 in the row stands at 10 in the cover.
        const float from = 140;
        var cover = row.Add(new Element($"FashionManager.lockPanels[{k}]", new Rect(from, 0, row.Rect.W - from, row.Rect.H)));
        cover.Fill = Rgba.Hex(0xF7EEF2);
        cover.CornerRadius = 24;
        cover.RaycastTarget = true;
        UiKit.Icon(cover, $"FashionManager.lockPanels[{k}].icon", new Rect(150 - from, 48, 64, 64), "icon.lock");
        // Caption 0 belongs to the shared cover, so panel k takes caption k + 1.
        UiKit.Place(cover, s.Local.fashionLockTxts[k + 1], new Rect(226 - from, 8, 490, row.Rect.H - 16), 34, TextAlign.Left).Bold = true;
        s.Fashion.lockPanels[k] = cover;
    }

    private static Element NormalCover(MainScene s, Element content, float top, float bottom)
    {
        var cover = content.Add(new Element("FashionManager.normalLockPanel", new Rect(Gap, top, content.Rect.W - 2 * Gap, bottom - top)));
        cover.Fill = Rgba.Hex(0xFFF1F5);
        cover.CornerRadius = 24;
        cover.RaycastTarget = true;
        // Starts hidden, which leaves the rows' own lock panels in charge until it is activated.
        cover.Active = false;
        UiKit.Icon(cover, "FashionManager.normalLockPanel.icon", new Rect((cover.Rect.W - 120) / 2, 60, 120, 120), "icon.lock");
        UiKit.Place(cover, s.Local.fashionLockTxts[0], new Rect(40, 190, cover.Rect.W - 80, 140), 48).Bold = true;
        return cover;
    }
}
