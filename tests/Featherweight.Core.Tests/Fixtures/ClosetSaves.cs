using System.Globalization;
using Featherweight.Appearance;
using Featherweight.Platform;

namespace Featherweight.Tests.Fixtures;

/// <summary>Returning players at a given weight and purse, and quick reads of the heroine's doll.</summary>
public static class ClosetSaves
{
    /// <summary>A returning player with the closet tab open.</summary>
    public static TestGame At(int kg, ulong gold = 0, int dumbbells = 0, Action<MemoryPrefStore>? more = null)
    {
        var t = TestGame.English(store =>
        {
            store.SetInt("PlayerWeight", kg);
            store.SetString("PlayerGold", gold.ToString(CultureInfo.InvariantCulture));
            store.SetInt("PlayerDumbbell", dumbbells);
            more?.Invoke(store);
        });
        t.OpenCloset();
        return t;
    }

    public static void OpenCloset(this TestGame t) => t.Press("UIManager.ButtonContents(3)");

    public static void Owns(this MemoryPrefStore store, params int[] outfits)
    {
        foreach (int n in outfits)
        {
            store.SetInt("OwnFashionItem_" + n.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    public static void Wears(this MemoryPrefStore store, int outfit) =>
        store.SetInt("WearFashionItem_" + outfit.ToString(CultureInfo.InvariantCulture), 1);

    /// <summary>The outfit numbers whose wear key holds 1.</summary>
    public static int[] WornOutfits(this MemoryPrefStore store) =>
        FashionTable.WearNumbers.Where(n => store.GetInt("WearFashionItem_" + n.ToString(CultureInfo.InvariantCulture)) == 1).ToArray();

    /// <summary>The entries of a look set with any part showing; exactly one is expected.</summary>
    public static int[] ShownLooks(FashionClass[] set) =>
        Enumerable.Range(0, set.Length).Where(e => set[e].fasionItemSet.Any(p => p.ShownInHierarchy)).ToArray();

    public static int[] ShownHairs(Element[] hairs) =>
        Enumerable.Range(0, hairs.Length).Where(e => hairs[e].ShownInHierarchy).ToArray();

    public static int[] ShownBodies(FashionManager f) =>
        Enumerable.Range(0, f.mainCharacter.Length).Where(b => f.mainCharacter[b].ShownInHierarchy).ToArray();
}
