using Featherweight.Earning;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Measuring;

/// <summary>
/// The heaviest state a returning player can be in, for measuring: every job hired, every meal bought
/// and counting down, every friend won and paying, the muscle body at 50 kg with its job open, and
/// enough dumbbells to keep all six shop skills running.
/// </summary>
public static class BusiestSave
{
    /// <summary>Writes the save into <paramref name="store"/> (an English player past the tutorial).</summary>
    public static void Seed(IPrefStore store)
    {
        store.SetInt("Test_1118_4", 1);
        store.SetInt("PlayerLanguage", 2);
        store.SetString("PlayerGold", "1234567890123456");
        store.SetString("PlayerHealth", "98765432109876");
        store.SetInt("PlayerCharm", 65_000);
        store.SetInt("PlayerDumbbell", 2_000_000_000);
        store.SetInt("PlayerWeight", 50);
        store.SetInt("PlayerKcal", 30_000);
        store.SetInt("PlayerMomLevel", 12);
        store.SetInt("PlayerBodyState", 3);
        store.SetInt("PlayerMuscleBody", 1);
        store.SetInt("PlayerSexyBody", 0);
        store.SetInt("OwnFashionItem_23", 1);
        store.SetInt("WearFashionItem_23", 1);
        for (int i = 0; i < 10; i++)
        {
            store.SetInt("PlayerAlbaLevel" + i, 5 + i % 4);
        }
        for (int i = 0; i < 8; i++)
        {
            store.SetInt("PlayerMealLevel" + i, 3 + i);
        }
        for (int i = 0; i < 20; i++)
        {
            store.SetInt("PlayerExerLevel" + i, 8);
        }
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("PlayerFriendLevel" + i, i < 3 ? 20 : 10);
            store.SetInt("ShowFriendStory" + i, 1);
            store.SetInt("PlayerMissionLevel" + i, 3);
        }
        store.SetInt("PlayerTutoText", 1);
        store.SetInt("ReviewUser", 1);
        store.Flush();
    }

    /// <summary>Buys again, as a player would, every shop skill that is not running (items 1 to 6).</summary>
    /// <returns>How many skills were bought.</returns>
    public static int RestartSkills(ShopManager shop)
    {
        int bought = 0;
        for (int item = 1; item < shop.shopBtns.Length; item++)
        {
            if (shop.shopBtns[item].Interactable)
            {
                shop.ButtonPlusEffect(item);
                bought++;
            }
        }
        return bought;
    }

    /// <summary>Checks that the state is what it claims, so a benchmark never measures an idle game.</summary>
    public static void Verify(MainScene main)
    {
        if (main.Alba.totalAlbaReward == 0 || main.Data.GetFriendLevel(0) == 0 || main.Data.GetMealLevel(7) >= 20)
        {
            throw new InvalidOperationException("the busiest save did not load as the busiest state");
        }
    }
}
