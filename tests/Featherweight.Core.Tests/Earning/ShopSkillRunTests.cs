/*
 * Buys each of the six shop skills through its real button, starting from 20 dumbbells, then runs
 * the game clock to one second before and half a second after the skill's length. The button must
 * stay disabled up to the first point and be enabled at the second.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

/// <summary>The shop with the real skills of the job, meal and exercise managers behind its buttons.</summary>
public class ShopSkillRunTests
{
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 30)]
    [InlineData(4, 30)]
    [InlineData(5, 60)]
    [InlineData(6, 60)]
    public void A_bought_skill_locks_its_button_until_it_ends(int item, double seconds)
    {
        var t = TestGame.English(s => s.SetInt("PlayerDumbbell", 20));
        t.OpenTab(5);
        Assert.Equal(PressResult.Clicked, t.Press($"ShopManager.ButtonPlusEffect({item})"));
        Assert.True(t.Main.Shop.skillLock[item - 1]);

        // With 30 dumbbells no price can disable a button, so what still differs is the lock.
        t.Main.Data.SetDumbbell(30);
        for (int other = 0; other < 7; other++)
        {
            Assert.Equal(other != item, t.Enabled($"ShopManager.shopBtns[{other}]"));
        }
        t.Wait(seconds - 1);
        Assert.False(t.Enabled($"ShopManager.shopBtns[{item}]"));

        t.Wait(1.5);
        Assert.False(t.Main.Shop.skillLock[item - 1]);
        Assert.True(t.Enabled($"ShopManager.shopBtns[{item}]"));
    }
}
