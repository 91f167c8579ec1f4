/*
 * Checks how the shop's skill buttons and its badge react to dumbbells and running skills, and
 * what the first skill row shows in two languages. A purchase goes through the real button, which
 * takes the price and lets the skill lock itself; the tests then either change the dumbbells or
 * release a lock by calling the shop directly. A button is enabled when its skill is not running
 * and the dumbbells cover its price, so the tests vary one of the two while holding the other.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class ShopSkillTests
{
    private const int ShopTab = 5;

    private static string Btn(int item) => $"ShopManager.shopBtns[{item}]";

    // Buys a skill as the player does; the skill's own manager reports the lock back as it starts.
    private static void StartSkill(TestGame t, int item)
    {
        t.OpenTab(ShopTab);
        Assert.Equal(PressResult.Clicked, t.Press($"ShopManager.ButtonPlusEffect({item})"));
    }

    [Fact]
    public void Running_skills_do_not_count_for_the_badge()
    {
        // The level 10 card costs 10: with 6 dumbbells the three 3-dumbbell skills are all there is to buy.
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerMomLevel", 10);
            s.SetInt("PlayerDumbbell", 18);
        });
        StartSkill(t, 1);
        StartSkill(t, 2);
        StartSkill(t, 3);
        t.Main.Data.SetDumbbell(6);
        Assert.False(t.Shown("ShopManager.newImage"));
        Assert.False(t.Enabled(Btn(1)));

        // CheckButtonLock counts skills from 0 while the buttons count from 1, so this releases
        // skill 2 and leaves skill 1 locked.
        t.Main.Shop.CheckButtonLock(1, false);
        Assert.True(t.Shown("ShopManager.newImage"));
        Assert.True(t.Enabled(Btn(2)));
        Assert.False(t.Enabled(Btn(1)));
    }

    [Fact]
    public void An_ended_skill_stays_disabled_when_the_dumbbells_no_longer_suffice()
    {
        var t = TestGame.English(s => s.SetInt("PlayerDumbbell", 19));
        StartSkill(t, 6);
        var shop = t.Main.Shop;
        // 19 less the price of 10 leaves 9: too few for skill 6 again, yet enough for skill 5 at
        // 7.
        Assert.Equal(9, t.Main.Data.GetDumbbell());
        shop.CheckButtonLock(5, false);
        Assert.False(t.Enabled(Btn(6)));
        Assert.True(t.Enabled(Btn(5)));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 7)]
    [InlineData(5, 7)]
    [InlineData(6, 10)]
    public void Buying_a_skill_spends_its_price_and_disables_its_button(int item, int price)
    {
        var t = TestGame.English(s => s.SetInt("PlayerDumbbell", 20));
        t.OpenTab(ShopTab);
        Assert.Equal(PressResult.Clicked, t.Press($"ShopManager.ButtonPlusEffect({item})"));
        Assert.Equal(20 - price, t.Main.Data.GetDumbbell());
        Assert.False(t.Enabled(Btn(item)));
        // The game is fresh, so the purchase is the one play counted here.
        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
    }

    [Theory]
    [InlineData(LanguagePlayers.English, "Expert of work!", "Auto touch for 30 seconds-Job", "Expert\nof work")]
    [InlineData(LanguagePlayers.Korean, "알바의 달인!", "30초간 알바 자동 터치", "알바의\n달인")]
    public void The_first_skill_row_names_the_job_auto_tap(int languageNum, string name, string effect, string caption)
    {
        var t = LanguagePlayers.Returning(languageNum);
        var row = t.Scene.Find("ShopTabLayout.row[1]")!;
        var texts = row.SelfAndDescendants().OfType<Label>().Select(l => l.Text).ToList();
        Assert.Contains(name, texts);
        Assert.Contains(effect, texts);
        Assert.Contains(caption, texts);
        // The price label must match the 3 dumbbells that the purchase test sees spent.
        Assert.Contains("3", texts);
    }
}
