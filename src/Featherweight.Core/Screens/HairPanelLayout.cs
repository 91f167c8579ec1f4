/*
 * Builds the hair dialog once per scene build and hands its live elements to the hair and fashion
 * managers, which act on them afterwards. The grid comes first, each cell with its buttons, then
 * the worn marks, then the two covers. That order matters: marks and covers find their cells by
 * element name, and the covers must be added to the card after the cells to lie over them. Presses
 * go straight to the hair manager's methods with the style number.
 */
using System.Globalization;
using Featherweight.Appearance;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The hair salon: nine styles in a three-by-three grid, the default first. The two reserved
/// styles sit under covers that the outfit manager lifts when their body is reached.
/// </summary>
internal static class HairPanelLayout
{
    private const float CardW = 960;
    private const float CardH = 1400;
    private const float CellW = 280;
    private const float CellH = 390;
    private const float CellGap = 20;
    private const float GridTop = 150;
    /// <summary>
    /// In cell coordinates, and shared by the wear button, the buy button and the worn mark, so
    /// they occupy the same spot.
    /// </summary>
    private static readonly Rect ButtonRect = new(20, 292, CellW - 40, 80);

    public static void Build(MainScene s)
    {
        var h = s.Hair;
        h.hairWearButton = new Element[HairTable.SoldCount];
        h.hairBuyButton = new Button[HairTable.SoldCount];

        var overlay = UiKit.Overlay(s.Panels, "HairManager.hairPanel");
        h.hairPanel = overlay;
        var card = UiKit.DialogCard(overlay, "MainScene.hairCard", CardW, CardH);
        var t = s.Local.hairTxts;
        UiKit.Place(card, t[1], new Rect(0, 28, CardW, 90), 56).Bold = true;
        SettingsPanelLayout.Close(card, "HairManager.ButtonCloseHair", h.ButtonCloseHair);

        // Centres the three columns: (960 - 840 - 40) / 2 = 40, so cells start at x 40, 340 and
        // 640. Style 5 is column 2, row 1, at x 640, y 560.
        float left = (CardW - 3 * CellW - 2 * CellGap) / 2;
        for (int style = 0; style < HairTable.StyleCount; style++)
        {
            string n = style.ToString(CultureInfo.InvariantCulture);
            var cell = UiKit.Card(card, $"MainScene.hairCell[{n}]", new Rect(left + style % 3 * (CellW + CellGap), GridTop + style / 3 * (CellH + CellGap), CellW, CellH), Palette.SoftPink);
            cell.Shadow = false;
            UiKit.Icon(cell, $"MainScene.hairCell[{n}].icon", new Rect(40, 24, 200, 200), "icon.hair." + n);
            Cell(s, cell, style);
        }

        var marks = new Element[HairTable.StyleCount];
        for (int style = 0; style < HairTable.StyleCount; style++)
        {
            var cell = card.Children.First(c => c.Name == $"MainScene.hairCell[{style.ToString(CultureInfo.InvariantCulture)}]");
            marks[style] = ClosetTabLayout.WearingMark(s, cell, 24 + style, ButtonRect, 36);
        }
        // The callback keeps this build's marks. A worn number outside the grid leaves them all
        // off.
        h.wornChanged = worn =>
        {
            for (int style = 0; style < marks.Length; style++)
            {
                marks[style].Active = style == worn;
            }
        };

        s.Fashion.muscleHairLockPanel = Cover(card, HairTable.MuscleStyle, t[11], "FashionManager.muscleHairLockPanel");
        s.Fashion.sexyHairLockPanel = Cover(card, HairTable.SexyStyle, t[12], "FashionManager.sexyHairLockPanel");
    }

    /// <summary>
    /// Style is a parameter, so each button's lambda keeps its own number; a lambda over the
    /// caller's loop variable would see its final value.
    /// </summary>
    private static void Cell(MainScene s, Element cell, int style)
    {
        var h = s.Hair;
        var change = s.Local.hairTxts[2 + style];
        if (style == 0)
        {
            UiKit.Secondary(cell, "HairManager.ButtonWearHair(0)", ButtonRect, () => h.ButtonWearHair(0), change, null, 36).Caption!.Color = Palette.Primary;
            return;
        }

        // The default style has no buy button, so the arrays start at style 1: style 3 fills slot
        // 2, yet its callbacks still receive 3.
        int i = style - 1;
        var wear = UiKit.Secondary(cell, $"HairManager.hairWearButton[{i}]", ButtonRect, () => h.ButtonWearHair(style), change, null, 36);
        wear.Aliases.Add($"HairManager.ButtonWearHair({style})");
        wear.Caption!.Color = Palette.Primary;
        // Starts hidden because the buy button has the same rectangle.
        wear.Active = false;
        h.hairWearButton[i] = wear;

        var buy = UiKit.Primary(cell, $"HairManager.hairBuyButton[{i}]", ButtonRect, () => h.ButtonBuyHair(style));
        buy.Aliases.Add($"HairManager.ButtonBuyHair({style})");
        // Icon and two-digit price centred together on the button.
        UiKit.Icon(buy, $"HairManager.hairBuyButton[{i}].icon", new Rect(62, 12, 56, 56), "icon.dumbbell");
        var price = UiKit.Text(buy, $"HairManager.hairBuyButton[{i}].price", new Rect(124, 0, 100, ButtonRect.H),
            HairTable.Prices[style].ToString(CultureInfo.InvariantCulture), 40, TextAlign.Left, Palette.TextOnColour);
        price.Bold = true;
        buy.Caption = price;
        h.hairBuyButton[i] = buy;
    }

    private static Element Cover(Element card, int style, Label caption, string name)
    {
        // Throws if no cell has this exact name, so it must match the one given in Build.
        var cell = card.Children.First(c => c.Name == $"MainScene.hairCell[{style.ToString(CultureInfo.InvariantCulture)}]");
        // A sibling of the cell, not its child, so the cell's rectangle applies unchanged.
        var cover = card.Add(new Element(name, cell.Rect));
        // Opaque, so the price under it never shows through.
        cover.Fill = Rgba.Hex(0xF7EEF2);
        cover.CornerRadius = 24;
        // Takes the hit in place of the buttons beneath, so a press there does not reach them
        // while the cover is shown.
        cover.RaycastTarget = true;
        UiKit.Icon(cover, name + ".icon", new Rect((CellW - 96) / 2, 70, 96, 96), "icon.lock");
        UiKit.Place(cover, caption, new Rect(10, 190, CellW - 20, 140), 40).Bold = true;
        return cover;
    }
}
