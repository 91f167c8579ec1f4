/*
 * Checks how weight and the two chosen-type flags pick one of five bodies, and what the closet
 * changes when the body does. Tests start a game from ClosetSaves.At, whose callback adds flags
 * and outfits to the save, then read the result from the fashion screen, the data and the store.
 * Where the weight changes during play, it is set before ChangeBody is called.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class BodyStateTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 86 is still body 0, 85 is body 1, 70 is body 2,
    /// and at 55 a flag decides between 3 and 4. The 45 row shows that a flag keeps working below
    /// 55.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0, 0)]
    [InlineData(86, 0, 0, 0)]
    [InlineData(85, 0, 0, 1)]
    [InlineData(71, 0, 0, 1)]
    [InlineData(70, 0, 0, 2)]
    [InlineData(56, 0, 0, 2)]
    [InlineData(55, 1, 0, 3)]
    [InlineData(55, 0, 1, 4)]
    [InlineData(45, 1, 0, 3)]
    public void The_weight_and_the_chosen_type_pick_the_body_its_character_and_its_uncovered_rows(int kg, int muscle, int sexy, int body)
    {
        var t = ClosetSaves.At(kg, more: s =>
        {
            s.SetInt("PlayerMuscleBody", muscle);
            s.SetInt("PlayerSexyBody", sexy);
        });
        var f = t.Main.Fashion;

        Assert.Equal(body, f.pState);
        Assert.Equal(body, t.Main.Data.GetBodyState());
        Assert.Equal(body, t.Store.GetInt("PlayerBodyState"));
        Assert.Equal(new[] { body }, ClosetSaves.ShownBodies(f));
        Assert.Same(f.mainCharacter[body].Parent, f.MainAnim);

        // Both ends are inclusive: the panels from first to last are off and the others stay on.
        var (first, last) = Featherweight.Appearance.FashionTable.LockPanels[body];
        for (int k = 0; k < 23; k++)
        {
            Assert.Equal(k < first || k > last, f.lockPanels[k].Active);
        }
        Assert.Equal(body >= 3, f.normalLockPanel.Active);
        Assert.Equal(body != 3, f.muscleHairLockPanel.Active);
        Assert.Equal(body != 4, f.sexyHairLockPanel.Active);
    }

    [Fact]
    public void At_55_kg_without_a_chosen_type_she_stays_normal_and_no_list_is_uncovered()
    {
        // With neither flag set, 55 kg gives the same body 2 as 56 and 70, yet the 23 lock panels
        // all stay on.
        var t = ClosetSaves.At(55);
        var f = t.Main.Fashion;

        Assert.Equal(2, f.pState);
        Assert.Equal(new[] { 2 }, ClosetSaves.ShownBodies(f));
        for (int k = 0; k < 23; k++)
        {
            Assert.True(f.lockPanels[k].Active, $"lock panel {k}");
        }
        Assert.False(f.normalLockPanel.Active);
        Assert.True(f.itemBuyButton[8].Active);
    }

    [Fact]
    public void Losing_the_kilogram_at_86_dresses_the_fat_body_in_its_default_and_drops_the_charm()
    {
        var t = ClosetSaves.At(86, more: s =>
        {
            s.Owns(3);
            s.Wears(3);
        });
        var f = t.Main.Fashion;
        Assert.Equal(75, t.Main.Data.GetCharm());
        Assert.Equal(new[] { 3 }, ClosetSaves.ShownLooks(f.fashionItemSet_1));

        t.Main.Data.SetWeight(85);
        f.ChangeBody(1);

        Assert.Equal(1, f.pState);
        Assert.Equal(new[] { 1 }, ClosetSaves.ShownBodies(f));
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownLooks(f.fashionItemSet_2));
        Assert.Equal(0, t.Main.Data.GetCharm());
        Assert.Equal("0", t.Text("DataManager.charmTxt"));
        Assert.Equal(1, t.Store.GetInt("WearFashionItem_0"));
        Assert.Equal(0, t.Store.GetInt("WearFashionItem_3"));
        // The button index is the outfit number minus 1 here, so 4 is the first outfit of the new
        // body and 0 the first of the old one. A lock text shows where the buy button does not.
        Assert.True(t.Shown("FashionManager.itemBuyButton[4]"));
        Assert.False(t.Shown("FashionManager.itemBuyButton[0]"));
        Assert.True(t.Shown("FashionManager.lockTxt[0]"));
        Assert.False(t.Shown("FashionManager.lockTxt[4]"));
    }

    /// <summary>
    /// The argument of ChangeBody is not the body number here: 2 leads to body 3 and 3 to body 4.
    /// The new default, outfit 20 or 30, takes the wear key over from outfit 15.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 20, 15, 1, 0)]
    [InlineData(3, 4, 30, 18, 0, 1)]
    public void Choosing_a_final_type_wears_its_default_with_15000_charm(int num, int body, int outfit, int firstIndex, int muscle, int sexy)
    {
        var t = ClosetSaves.At(55, more: s =>
        {
            s.Owns(15);
            s.Wears(15);
        });
        var f = t.Main.Fashion;

        f.ChangeBody(num);

        Assert.Equal(body, f.pState);
        Assert.Equal(new[] { body }, ClosetSaves.ShownBodies(f));
        var set = body == 3 ? f.fashionItemSet_Muscle : f.fashionItemSet_Sexy;
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownLooks(set));
        Assert.Equal(15000, t.Main.Data.GetCharm());
        Assert.Equal(1, t.Store.GetInt($"WearFashionItem_{outfit}"));
        Assert.Equal(0, t.Store.GetInt("WearFashionItem_15"));
        Assert.Equal(muscle, t.Store.GetInt("PlayerMuscleBody"));
        Assert.Equal(sexy, t.Store.GetInt("PlayerSexyBody"));
        Assert.True(f.itemBuyButton[firstIndex].Active);
        Assert.False(f.lockTxt[firstIndex].Active);
        Assert.True(f.normalLockPanel.Active);
    }

    [Fact]
    public void After_the_restart_into_the_other_type_its_default_replaces_the_old_types_outfit()
    {
        var t = ClosetSaves.At(45, more: s =>
        {
            s.SetInt("PlayerMuscleBody", 1);
            s.Owns(23);
            s.Wears(23);
        });
        Assert.Equal(65000, t.Main.Data.GetCharm());

        t.Main.Data.SetWeight(55);
        t.Main.Fashion.ChangeBody(3);
        t.Relaunch();

        // Taken after the relaunch, so that the looks checked are those of the restarted game.
        // Outfit 23 is no longer worn but stays owned.
        var f = t.Main.Fashion;
        Assert.Equal(4, f.pState);
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownLooks(f.fashionItemSet_Sexy));
        Assert.Equal(15000, t.Main.Data.GetCharm());
        Assert.Equal(0, t.Store.GetInt("WearFashionItem_23"));
        Assert.True(t.Store.HasKey("OwnFashionItem_23"));
    }
}
