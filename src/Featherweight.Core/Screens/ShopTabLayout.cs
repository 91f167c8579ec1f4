/*
 * Fills the shop tab's list with one row per shop item: row 0 is the mom card, and the later rows
 * come from ShopTable.SkillItems. Labels whose text changes are handed to the shop object or taken
 * from shared label tables, and each price button is stored in shopBtns under its row's number.
 * TabsLayout.Build has to run first, since it creates the list and the tab button used here.
 */
using System.Globalization;
using Featherweight.Earning;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The dumbbell shop tab: the mom card on top, then the six timed skills, each with its price button.</summary>
internal static class ShopTabLayout
{
    public const int Tab = 5;
    private const float RowHeight = 160;

    public static void Build(MainScene s)
    {
        var shop = s.Shop;
        // Allocated before any row is built, because PriceButton writes each button into it.
        shop.shopBtns = new Button[ShopTable.Items];

        var list = s.TabLists[Tab];
        BuildMomCard(s, list.Content);
        for (int i = 1; i < ShopTable.Items; i++)
        {
            BuildSkill(s, list.Content, i);
        }
        list.FitContent();

        var tab = s.UI.contentsButton[Tab];
        // The badge is 34 wide, so it sticks out 4 units past the tab's right edge and 6 above its
        // top. It starts hidden.
        shop.newImage = UiKit.Badge(tab, "ShopManager.newImage", tab.Rect.W - 30, -6);
    }

    private static void BuildMomCard(MainScene s, Element list)
    {
        var shop = s.Shop;
        var row = UiKit.Row(list, "ShopTabLayout.row[0]", 0, "icon.shop.0", RowHeight);
        UiKit.Place(row, s.Local.shopTxts[0], new Rect(150, 6, 590, 62), 30, TextAlign.Left).Bold = true;

        var levelPill = row.Add(new Element("ShopTabLayout.momLevelPill", new Rect(150, 72, 130, 44)) { Fill = Palette.SoftPink, CornerRadius = 22 });
        UiKit.Place(levelPill, s.Data.momLevelTxt, new Rect(0, 0, 130, 44), 28, TextAlign.Center, Palette.Charm).Bold = true;
        UiKit.Icon(row, "ShopTabLayout.momGoldIcon", new Rect(292, 74, 40, 40), "icon.gold");
        shop.momRewardTxt = UiKit.Text(row, "ShopManager.momRewardTxt", new Rect(338, 68, 400, 50), "", 30, TextAlign.Left, Palette.GoldRim);
        shop.momRewardTxt.Bold = true;
        shop.momAddRewardTxt = UiKit.Text(row, "ShopManager.momAddRewardTxt", new Rect(338, 114, 400, 40), "", 26, TextAlign.Left, Palette.HealthRim);

        var button = PriceButton(s, row, 0);
        UiKit.Icon(button, "ShopTabLayout.priceIcon[0]", new Rect(64, 34, 60, 60), "icon.dumbbell");
        // Left empty here and kept on the shop object, unlike the skills' prices, which are
        // written once at build time.
        shop.momUpgradeTxt = UiKit.Text(button, "ShopManager.momUpgradeTxt", new Rect(130, 0, 132, 128), "", 48, TextAlign.Left, Palette.TextOnColour);
        shop.momUpgradeTxt.Bold = true;
    }

    private static void BuildSkill(MainScene s, Element list, int i)
    {
        // The skill table has no entry for the mom card, so row 1 reads entry 0. NameText and
        // EffectText are indexes into shopTxts, while SkillCaption indexes skillTxts.
        var item = ShopTable.SkillItems[i - 1];
        var texts = s.Local.shopTxts;
        var row = UiKit.Row(list, $"ShopTabLayout.row[{i}]", i, $"icon.shop.{i}", RowHeight);
        UiKit.Place(row, texts[item.NameText], new Rect(150, 10, 590, 56), 34, TextAlign.Left).Bold = true;
        UiKit.Place(row, texts[item.EffectText], new Rect(150, 70, 590, 80), 26, TextAlign.Left, Palette.Dumbbell);

        var button = PriceButton(s, row, i);
        // The caption sits under the button's sheen (its upper 30%), the price under the caption.
        UiKit.Place(button, s.Local.skillTxts[item.SkillCaption], new Rect(8, 48, 254, 48), 22, TextAlign.Center, Palette.TextOnColour).Bold = true;
        UiKit.Icon(button, $"ShopTabLayout.priceIcon[{i}]", new Rect(78, 96, 42, 42), "icon.dumbbell");
        string price = ShopTable.SkillItems[i - 1].Price.ToString(CultureInfo.InvariantCulture);
        UiKit.Text(button, $"ShopTabLayout.price[{i}]", new Rect(126, 92, 110, 48), price, 40, TextAlign.Left, Palette.TextOnColour).Bold = true;
    }

    /// <summary>
    /// Both button sizes sit centred in the 160-unit row: 16 + 128 + 16 for the mom card, 8 + 144 +
    /// 8 for a skill. The row number passed in is also what a tap hands to ButtonPlusEffect.
    /// </summary>
    private static Button PriceButton(MainScene s, Element row, int i)
    {
        var shop = s.Shop;
        int num = i;
        // The skills' buttons are a little taller: caption and price both fit under the sheen.
        var rect = i == 0 ? new Rect(756, 16, 270, 128) : new Rect(756, 8, 270, 144);
        var button = UiKit.Primary(row, $"ShopManager.shopBtns[{i}]", rect, () => shop.ButtonPlusEffect(num));
        button.Aliases.Add($"ShopManager.ButtonPlusEffect({i})");
        // Starts disabled, so the button takes no purchase until other code enables it through
        // shopBtns.
        button.Interactable = false;
        shop.shopBtns[i] = button;
        return button;
    }
}
