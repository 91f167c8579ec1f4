/*
 * Checks the mom card in the shop, which is bought with dumbbells, pays gold and then rises one
 * level. The price in dumbbells equals the current level, and the payment comes from
 * MomCardPayment, which builds on FiboResult for its larger levels. bonusGold holds what the next
 * purchase will pay and is worked out again after each one. The later tests cover the levels where
 * the payment, or the player's gold, would no longer fit in a ulong and is held at the largest
 * value.
 */
using Featherweight.Earning;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class ShopMomCardTests
{
    /// <summary>
    /// Passed to OpenTab before a press, so that the shop's buttons are on screen.
    /// </summary>
    private const int ShopTab = 5;

    [Fact]
    public void A_new_player_sees_the_first_card_and_can_buy_nothing()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Korean);
        Assert.Equal("10만원 획득", t.Text("ShopManager.momRewardTxt"));
        Assert.Equal(35, t.Get<Label>("ShopManager.momRewardTxt").FontSize);
        Assert.Equal("1", t.Text("ShopManager.momUpgradeTxt"));
        // The label shows how much the payment will grow, 50,000, not the next payment itself.
        Assert.Equal("+ 5만원", t.Text("ShopManager.momAddRewardTxt"));
        Assert.Equal("Lv.1", t.Text("DataManager.momLevelTxt"));
        for (int i = 0; i < 7; i++)
        {
            Assert.False(t.Enabled($"ShopManager.shopBtns[{i}]"));
        }
        Assert.False(t.Shown("ShopManager.newImage"));
    }

    [Fact]
    public void One_dumbbell_buys_the_first_card_which_then_costs_and_pays_more()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Korean, s => s.SetInt("PlayerDumbbell", 1));
        Assert.True(t.Enabled("ShopManager.shopBtns[0]"));
        for (int i = 1; i < 7; i++)
        {
            Assert.False(t.Enabled($"ShopManager.shopBtns[{i}]"));
        }
        Assert.True(t.Shown("ShopManager.newImage"));

        t.OpenTab(ShopTab);
        Assert.Equal(PressResult.Clicked, t.Press("ShopManager.ButtonPlusEffect(0)"));
        // The 100,000 payment comes on top of the 100 gold a new player starts with.
        Assert.Equal(100_100UL, t.Main.Data.GetGold());
        Assert.Equal(0, t.Main.Data.GetDumbbell());
        Assert.Equal(2, t.Store.GetInt("PlayerMomLevel"));
        Assert.Equal("2", t.Text("ShopManager.momUpgradeTxt"));
        Assert.Equal("15만원 획득", t.Text("ShopManager.momRewardTxt"));
        Assert.Equal("+ 6만원", t.Text("ShopManager.momAddRewardTxt"));
        // Level 2 costs two dumbbells and none are left, so the button and the badge turn off.
        Assert.False(t.Enabled("ShopManager.shopBtns[0]"));
        Assert.False(t.Shown("ShopManager.newImage"));
    }

    [Fact]
    public void Buying_without_enough_dumbbells_sounds_and_changes_nothing()
    {
        var t = TestGame.English(s => s.SetInt("PlayerMomLevel", 4));
        // A level 4 card costs 4, so 3 is one short. The sound plays even though nothing is
        // bought.
        t.Main.Data.SetDumbbell(3);
        t.Main.Shop.ButtonPlusEffect(0);
        Assert.Equal(3, t.Main.Data.GetDumbbell());
        Assert.Equal(100UL, t.Main.Data.GetGold());
        Assert.Equal(4, t.Main.Data.GetMomCardLevel());
        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
    }

    [Fact]
    public void Level_three_pays_210_000_and_level_four_exactly_90_000_more()
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerMomLevel", 3);
            s.SetInt("PlayerDumbbell", 3);
        });
        var shop = t.Main.Shop;
        Assert.Equal(210_000UL, shop.bonusGold);
        Assert.Equal("21b acquisition!", t.Text("ShopManager.momRewardTxt"));
        Assert.Equal("+ 9b", t.Text("ShopManager.momAddRewardTxt"));

        t.OpenTab(ShopTab);
        t.Press("ShopManager.ButtonPlusEffect(0)");
        // The purchase pays the level 3 amount; just afterwards does bonusGold move on to the
        // 300,000 of level 4.
        Assert.Equal(100UL + 210_000UL, t.Main.Data.GetGold());
        Assert.Equal(300_000UL, shop.bonusGold);
        Assert.Equal(210_000UL + 90_000UL, shop.bonusGold);
        Assert.Equal("4", t.Text("ShopManager.momUpgradeTxt"));
        Assert.Equal("Lv.4", t.Text("DataManager.momLevelTxt"));
    }

    /// <summary>
    /// From level 4 on, the rows equal the Fibonacci number of the level times 100,000: level 10
    /// gives 55 x 100,000 = 5,500,000. Levels 2 and 3 depart from that rule with 150,000 and
    /// 210,000, so a change to the formula must keep them apart.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000UL, 50_000UL)]
    [InlineData(2, 150_000UL, 60_000UL)]
    [InlineData(3, 210_000UL, 90_000UL)]
    [InlineData(4, 300_000UL, 200_000UL)]
    [InlineData(5, 500_000UL, 300_000UL)]
    [InlineData(6, 800_000UL, 500_000UL)]
    [InlineData(10, 5_500_000UL, 3_400_000UL)]
    [InlineData(30, 83_204_000_000UL, 51_422_900_000UL)]
    [InlineData(68, 7_272_346_024_814_100_000UL, 4_494_557_021_285_300_000UL)]
    public void The_card_pays_along_the_fibonacci_numbers(int level, ulong payment, ulong step)
    {
        Assert.Equal(payment, ShopManager.MomCardPayment(level));
        Assert.Equal(step, ShopManager.MomCardPayment(level + 1) - ShopManager.MomCardPayment(level));
    }

    /// <summary>
    /// The count starts at 0, 1, 1. Number 93 is the last that fits in a ulong; from 94 on the
    /// result is held at the largest value.
    /// </summary>
    [Theory]
    [InlineData(0, 0UL)]
    [InlineData(1, 1UL)]
    [InlineData(2, 1UL)]
    [InlineData(30, 832_040UL)]
    [InlineData(69, 117_669_030_460_994UL)]
    [InlineData(70, 190_392_490_709_135UL)]
    [InlineData(93, 12_200_160_415_121_876_738UL)]
    [InlineData(94, ulong.MaxValue)]
    [InlineData(int.MaxValue, ulong.MaxValue)]
    public void FiboResult_counts_up_and_stops_at_the_largest_count(int n, ulong expected)
    {
        Assert.Equal(expected, ShopManager.FiboResult(n));
    }

    [Fact]
    public void Level_69_is_the_last_exact_payment_and_70_on_never_wraps()
    {
        Assert.Equal(11_766_903_046_099_400_000UL, ShopManager.MomCardPayment(69));
        ulong previous = ShopManager.MomCardPayment(69);
        // At 70 to 93 the Fibonacci number still fits but its product with 100,000 does not; from
        // 94 on the number itself is capped as well. Both limits must lead to the same result.
        foreach (int level in new[] { 70, 71, 93, 94, 1000, int.MaxValue })
        {
            ulong pay = ShopManager.MomCardPayment(level);
            Assert.Equal(ulong.MaxValue, pay);
            Assert.True(pay >= previous);
            previous = pay;
        }
    }

    [Fact]
    public void At_level_30_the_card_shows_83_204_000_000_gold()
    {
        var t = TestGame.English(s => s.SetInt("PlayerMomLevel", 30));
        Assert.Equal(83_204_000_000UL, t.Main.Shop.bonusGold);
        // 832c is 83,200,000,000 and 400b is 4,000,000, together the full payment.
        Assert.Equal("832c400b acquisition!", t.Text("ShopManager.momRewardTxt"));
        Assert.Equal("30", t.Text("ShopManager.momUpgradeTxt"));
    }

    [Fact]
    public void At_level_69_the_step_is_what_the_held_payment_can_still_rise()
    {
        var t = TestGame.English(s => s.SetInt("PlayerMomLevel", 69));
        Assert.Equal(11_766_903_046_099_400_000UL, t.Main.Shop.bonusGold);
        // Level 70 pays the capped maximum, so the growth shown is the distance from the level 69
        // payment to that maximum and not a true Fibonacci step.
        Assert.Equal("+ " + t.Main.Data.ChangeNumber(ulong.MaxValue - 11_766_903_046_099_400_000UL), t.Text("ShopManager.momAddRewardTxt"));
    }

    [Fact]
    public void Cards_past_level_70_hold_gold_at_the_largest_count_instead_of_wrapping()
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerMomLevel", 70);
            s.SetInt("PlayerDumbbell", 200);
        });
        Assert.Equal(ulong.MaxValue, t.Main.Shop.bonusGold);
        // Levels 70 and 71 both pay the maximum, so there is nothing left to grow.
        Assert.Equal("+ 0", t.Text("ShopManager.momAddRewardTxt"));

        t.OpenTab(ShopTab);
        t.Press("ShopManager.ButtonPlusEffect(0)");
        Assert.Equal(ulong.MaxValue, t.Main.Data.GetGold());
        // The second purchase adds the maximum to gold that is already there, and the total still
        // must not wrap.
        t.Press("ShopManager.ButtonPlusEffect(0)");
        Assert.Equal(ulong.MaxValue, t.Main.Data.GetGold());
        Assert.Equal(72, t.Main.Data.GetMomCardLevel());
        // Dumbbells and level keep moving while gold stands still: the two cards cost 70 and 71,
        // which leaves 59 of 200.
        Assert.Equal(200 - 70 - 71, t.Main.Data.GetDumbbell());
    }
}
