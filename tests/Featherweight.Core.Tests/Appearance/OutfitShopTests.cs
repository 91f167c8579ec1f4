/*
 * Covers the outfit shop: which buttons are enabled, shown or covered, what a purchase or a change
 * of outfit writes, and when the badge appears. Most tests start from ClosetSaves.At with a
 * weight, which helps pick the body, and often an amount of gold, then press buttons by name or
 * call the handler directly. Results are read from the gold and charm, the OwnFashionItem and
 * WearFashionItem keys, the looks shown and the store's flush count.
 */
using Featherweight.Appearance;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class OutfitShopTests
{
    [Fact]
    public void Buying_outfit_1_with_exactly_its_price_spends_everything_and_wears_it()
    {
        var t = ClosetSaves.At(99, gold: 50_000);
        var f = t.Main.Fashion;
        int flushes = t.Store.FlushCount;
        Assert.True(t.Enabled("FashionManager.itemBuyButton[0]"));

        // Buying also wears: one press pays, sets the own key, moves the wear mark from outfit 0
        // to 1 and flushes the store once.
        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonBuyFashion(1)"));

        Assert.Equal(0UL, t.Main.Data.GetGold());
        Assert.Equal(10, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 1 }, ClosetSaves.ShownLooks(f.fashionItemSet_1));
        Assert.Equal(1, t.Store.GetInt("OwnFashionItem_1"));
        Assert.Equal(1, t.Store.GetInt("WearFashionItem_1"));
        Assert.Equal(0, t.Store.GetInt("WearFashionItem_0"));
        Assert.False(t.Shown("FashionManager.itemBuyButton[0]"));
        Assert.True(t.Shown("FashionManager.itemWearButton[0]"));
        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
        Assert.Equal(flushes + 1, t.Store.FlushCount);
    }

    [Fact]
    public void One_gold_short_the_button_is_disabled_and_the_handler_only_plays_its_sound()
    {
        var t = ClosetSaves.At(99, gold: 49_999);
        Assert.False(t.Enabled("FashionManager.itemBuyButton[0]"));
        Assert.Equal(PressResult.Disabled, t.Press("FashionManager.ButtonBuyFashion(1)"));

        // Calls the handler past the disabled button to show that it checks the gold itself. The
        // sound count of 1 comes from this call, so the disabled press made no sound.
        t.Main.Fashion.ButtonBuyFashion(1);

        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
        Assert.Equal(49_999UL, t.Main.Data.GetGold());
        Assert.False(t.Store.HasKey("OwnFashionItem_1"));
        Assert.True(t.Shown("FashionManager.itemBuyButton[0]"));
    }

    [Fact]
    public void Gold_changes_enable_exactly_the_affordable_outfits_of_the_current_body()
    {
        var t = ClosetSaves.At(99, gold: 0);
        var d = t.Main.Data;

        d.SetGold(150_000);
        Assert.Equal(new[] { true, true, false, false }, Enumerable.Range(0, 4).Select(i => t.Enabled($"FashionManager.itemBuyButton[{i}]")));

        // One gold less turns off the second button alone, so outfit 2 costs exactly 150,000.
        d.SetGold(149_999);
        Assert.Equal(new[] { true, false, false, false }, Enumerable.Range(0, 4).Select(i => t.Enabled($"FashionManager.itemBuyButton[{i}]")));
    }

    /// <summary>
    /// Each false row has its own cause: in the second the one outfit left costs more than 749,999,
    /// in the third and fourth the body's outfits are all owned, and in the last 50,000 would buy
    /// outfit 1, which belongs to another body.
    /// </summary>
    [Theory]
    [InlineData(99, 750_000UL, new int[0], true)]
    [InlineData(99, 749_999UL, new[] { 1, 2, 3 }, false)]
    [InlineData(99, 9_000_000UL, new[] { 1, 2, 3, 4 }, false)]
    [InlineData(85, 9_000_000UL, new[] { 5, 6, 7, 8 }, false)]
    [InlineData(85, 2_500_000UL, new[] { 6, 7, 8 }, true)]
    [InlineData(85, 50_000UL, new int[0], false)]
    public void The_badge_shows_only_for_an_affordable_unowned_outfit_of_the_current_body(int kg, ulong gold, int[] owned, bool badge)
    {
        var t = ClosetSaves.At(kg, gold, more: s => s.Owns(owned));
        Assert.Equal(badge, t.Shown("FashionManager.newImage"));
    }

    /// <summary>
    /// 120,000 - 50,000 leaves 70,000, enough for outfit 1 again but not for outfit 2 at 150,000.
    /// The badge would stay on if it were worked out before the purchase counts as owned.
    /// </summary>
    [Fact]
    public void After_a_purchase_the_badge_does_not_point_at_the_outfit_just_bought()
    {
        var t = ClosetSaves.At(99, gold: 120_000);
        Assert.True(t.Shown("FashionManager.newImage"));

        t.Press("FashionManager.ButtonBuyFashion(1)");

        Assert.Equal(70_000UL, t.Main.Data.GetGold());
        Assert.False(t.Shown("FashionManager.newImage"));
    }

    [Fact]
    public void Wearing_an_owned_outfit_or_the_default_sets_its_charm_flushes_and_survives_a_relaunch()
    {
        var t = ClosetSaves.At(99, more: s =>
        {
            s.Owns(1, 2);
            s.Wears(2);
        });
        var f = t.Main.Fashion;
        Assert.Equal(30, t.Main.Data.GetCharm());
        Assert.True(t.Shown("FashionManager.itemWearButton[0]"));
        // Counted from here, so that whatever the start of the game flushed or played is left out.
        int flushes = t.Store.FlushCount;
        int pushes = t.SfxPlays("buttonPushSound");

        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(1)"));
        Assert.Equal(10, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 1 }, ClosetSaves.ShownLooks(f.fashionItemSet_1));
        Assert.Equal(flushes + 1, t.Store.FlushCount);
        Assert.Equal(pushes + 1, t.SfxPlays("buttonPushSound"));

        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(0)"));
        Assert.Equal(0, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownLooks(f.fashionItemSet_1));
        Assert.Equal(flushes + 2, t.Store.FlushCount);

        t.Press("FashionManager.ButtonWearFashion(2)");
        // Outfit 2 and its charm of 30 must come back from what the last press stored.
        t.Relaunch();
        Assert.Equal(30, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 2 }, ClosetSaves.ShownLooks(t.Main.Fashion.fashionItemSet_1));
        Assert.Equal(new[] { 2 }, t.Store.WornOutfits());
    }

    [Fact]
    public void A_fresh_game_shows_the_obese_default_without_any_outfit_key()
    {
        var t = new TestGame();
        var f = t.Main.Fashion;
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownBodies(f));
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownLooks(f.fashionItemSet_1));
        // Unlike the hair keys, outfit wear keys are missing in a fresh game, so having none of
        // them must still lead to the default outfit.
        Assert.DoesNotContain(t.Store.Keys, k => k.StartsWith("WearFashionItem_", StringComparison.Ordinal));
        Assert.Equal(0, t.Main.Data.GetCharm());
    }

    [Theory]
    [InlineData(85, "FashionManager.ButtonBuyFashion(1)")]
    [InlineData(85, "FashionManager.ButtonWearFashion(20)")]
    [InlineData(60, "FashionManager.ButtonWearFashion(30)")]
    [InlineData(99, "FashionManager.ButtonBuyFashion(9)")]
    public void Rows_of_other_bodies_cannot_be_pressed(int kg, string button)
    {
        // So much gold keeps the price out of the question. Any result but Clicked passes, and the
        // unchanged gold confirms that nothing was bought.
        var t = ClosetSaves.At(kg, gold: 10_000_000_000UL);
        Assert.NotEqual(PressResult.Clicked, t.Press(button));
        Assert.Equal(10_000_000_000UL, t.Main.Data.GetGold());
    }

    [Fact]
    public void On_a_final_body_the_ordinary_default_is_covered_and_owned_final_outfits_can_be_worn()
    {
        var t = ClosetSaves.At(50, more: s =>
        {
            s.SetInt("PlayerMuscleBody", 1);
            s.Owns(22);
            s.Wears(20);
        });
        Assert.Equal(PressResult.Covered, t.Press("FashionManager.ButtonWearFashion(0)"));
        // The final outfits do not follow number minus 1: outfit 21 is at index 15 and outfit 22
        // at index 16. The unowned 21 keeps its buy button.
        Assert.True(t.Shown("FashionManager.itemWearButton[16]"));
        Assert.True(t.Shown("FashionManager.itemBuyButton[15]"));

        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(22)"));
        Assert.Equal(40000, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 2 }, ClosetSaves.ShownLooks(t.Main.Fashion.fashionItemSet_Muscle));

        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(20)"));
        Assert.Equal(15000, t.Main.Data.GetCharm());
    }

    [Fact]
    public void Every_wear_key_but_the_worn_outfits_is_0_after_a_change()
    {
        var t = ClosetSaves.At(60, more: s =>
        {
            s.Owns(9, 12);
            s.Wears(9);
        });
        t.Press("FashionManager.ButtonWearFashion(12)");
        Assert.Equal(new[] { 12 }, t.Store.WornOutfits());
        // A change leaves a key for each number in WearNumbers, whether or not that outfit is
        // owned.
        foreach (int n in Featherweight.Appearance.FashionTable.WearNumbers)
        {
            Assert.True(t.Store.HasKey($"WearFashionItem_{n}"), $"wear key {n}");
        }
    }

    // The buy buttons' prices are texts of each language; they must say what the outfit costs.
    [Fact]
    public void Every_languages_buy_captions_are_the_outfit_prices_in_its_count_format()
    {
        foreach (var language in LanguageTable.Standard)
        {
            var captions = language.Texts.FashionBuy;
            // Captions and outfits are matched by position, so adding or moving an outfit means
            // doing the same in each language's texts. The counts are compared first, so the loop
            // cannot run past the table.
            Assert.Equal(FashionTable.Outfits.Length, captions.Count);
            for (int i = 0; i < captions.Count; i++)
            {
                Assert.Equal(CountFormat.Count(FashionTable.Outfits[i].Price, language.Units) + language.Status.GoldUnit, captions[i]);
            }
        }
    }
}
