/*
 * Covers buying, wearing and drawing hair styles. Most tests start from ClosetSaves.At, open the
 * salon with ButtonHair and press buy or wear buttons by name, then compare the dumbbells, the
 * OwnHairItem and WearHairItem keys and the entries shown in the body's hairs array. Button arrays
 * start at style 1, so style n sits at index n - 1, while the keys and handlers use the style
 * number itself.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class HairSalonTests
{
    [Fact]
    public void A_fresh_game_wears_the_default_style_and_holds_every_wear_key()
    {
        var t = new TestGame();
        // Style 0 is the default and has no button, which is why nine keys go with eight buttons.
        for (int s = 0; s <= 8; s++)
        {
            Assert.Equal(PrefValue.OfInt(s == 0 ? 1 : 0), t.Store.Peek($"WearHairItem_{s}"));
        }
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_1));
        for (int i = 0; i < 8; i++)
        {
            Assert.True(t.Main.Hair.hairBuyButton[i].Active);
            Assert.False(t.Main.Hair.hairWearButton[i].Active);
        }
    }

    [Fact]
    public void Buying_style_3_with_exactly_25_dumbbells_keeps_the_hair_until_it_is_worn()
    {
        var t = ClosetSaves.At(99, dumbbells: 25);
        t.Press("HairManager.ButtonHair");
        Assert.True(t.Shown("HairManager.hairPanel"));

        // Unlike an outfit, a bought style is not put on: this press spends the dumbbells, writes
        // the own key and swaps the buttons, and wearing takes a second press.
        Assert.Equal(PressResult.Clicked, t.Press("HairManager.ButtonBuyHair(3)"));
        Assert.Equal(0, t.Main.Data.GetDumbbell());
        Assert.True(t.Store.HasKey("OwnHairItem_3"));
        Assert.False(t.Shown("HairManager.hairBuyButton[2]"));
        Assert.True(t.Shown("HairManager.hairWearButton[2]"));
        Assert.Equal(new[] { 0 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_1));
        Assert.Equal(1, t.Store.GetInt("WearHairItem_0"));

        Assert.Equal(PressResult.Clicked, t.Press("HairManager.ButtonWearHair(3)"));
        Assert.Equal(new[] { 3 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_1));
        Assert.Equal(1, t.Store.GetInt("WearHairItem_3"));
        Assert.Equal(0, t.Store.GetInt("WearHairItem_0"));
    }

    [Fact]
    public void With_49_dumbbells_the_salon_opens_with_only_the_cheap_styles_buyable()
    {
        // The muscle flag uncovers style 7, so the press below is refused for its price as
        // Disabled and not as Covered.
        var t = ClosetSaves.At(50, dumbbells: 49, more: s => s.SetInt("PlayerMuscleBody", 1));
        t.Press("HairManager.ButtonHair");
        var enabled = Enumerable.Range(0, 8).Select(i => t.Enabled($"HairManager.hairBuyButton[{i}]")).ToArray();
        Assert.Equal(new[] { true, true, true, true, true, true, false, false }, enabled);
        Assert.Equal(PressResult.Disabled, t.Press("HairManager.ButtonBuyHair(7)"));
    }

    [Fact]
    public void The_buy_buttons_follow_the_dumbbells_only_when_the_salon_opens_and_the_handler_checks_again()
    {
        var t = ClosetSaves.At(99, dumbbells: 25);
        t.Press("HairManager.ButtonHair");
        // Lowered while the panel is open: the button keeps its state from the opening, so the
        // click gets through and the handler must refuse it. The sound plays all the same, and
        // reopening disables the button.
        t.Main.Data.SetDumbbell(10);
        int sounds = t.SfxPlays("buttonGetDumbbellSound");
        int closes = t.SfxPlays("buttonCloseSound");
        Assert.True(t.Enabled("HairManager.hairBuyButton[0]"));

        Assert.Equal(PressResult.Clicked, t.Press("HairManager.ButtonBuyHair(1)"));
        Assert.Equal(10, t.Main.Data.GetDumbbell());
        Assert.False(t.Store.HasKey("OwnHairItem_1"));
        Assert.Equal(sounds + 1, t.SfxPlays("buttonGetDumbbellSound"));

        t.Press("HairManager.ButtonCloseHair");
        Assert.False(t.Shown("HairManager.hairPanel"));
        Assert.Equal(closes + 1, t.SfxPlays("buttonCloseSound"));
        t.Press("HairManager.ButtonHair");
        Assert.False(t.Enabled("HairManager.hairBuyButton[0]"));
    }

    [Theory]
    [InlineData(99, 0, 0, true, true)]
    [InlineData(50, 1, 0, false, true)]
    [InlineData(50, 0, 1, true, false)]
    public void The_reserved_styles_open_only_on_their_body(int kg, int muscle, int sexy, bool muscleCovered, bool sexyCovered)
    {
        // 500 dumbbells keep the price out of the result, so what stops styles 7 and 8 here is the
        // cover.
        var t = ClosetSaves.At(kg, dumbbells: 500, more: s =>
        {
            s.SetInt("PlayerMuscleBody", muscle);
            s.SetInt("PlayerSexyBody", sexy);
        });
        t.Press("HairManager.ButtonHair");
        Assert.Equal(muscleCovered, t.Press("HairManager.ButtonBuyHair(7)") == PressResult.Covered);
        Assert.Equal(sexyCovered, t.Press("HairManager.ButtonBuyHair(8)") == PressResult.Covered);
        Assert.Equal(PressResult.Clicked, t.Press("HairManager.ButtonBuyHair(6)"));
    }

    /// <summary>
    /// The sexy array has no style 7, so style 8 moves up to entry 7. Using the style number as the
    /// index would run past its end, as the array holds 8 entries.
    /// </summary>
    [Fact]
    public void Style_8_on_the_sexy_type_is_drawn_with_entry_7()
    {
        var t = ClosetSaves.At(50, dumbbells: 50, more: s => s.SetInt("PlayerSexyBody", 1));
        t.Press("HairManager.ButtonHair");
        t.Press("HairManager.ButtonBuyHair(8)");
        Assert.Equal(PressResult.Clicked, t.Press("HairManager.ButtonWearHair(8)"));

        Assert.Equal(new[] { 7 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_sexy));
        Assert.Equal("hair.sexy.8", t.Main.Hair.hairs_sexy[7].ArtKey);
        Assert.Equal(1, t.Store.GetInt("WearHairItem_8"));

        t.Relaunch();
        Assert.Equal(new[] { 7 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_sexy));
    }

    [Fact]
    public void After_a_body_change_the_worn_style_is_drawn_on_the_new_character()
    {
        var t = ClosetSaves.At(86, more: s =>
        {
            s.SetInt("OwnHairItem_5", 1);
            // The save takes the mark off style 0 when it puts it on style 5, so that a single
            // wear key is 1.
            s.SetInt("WearHairItem_0", 0);
            s.SetInt("WearHairItem_5", 1);
        });
        var h = t.Main.Hair;
        Assert.Equal(new[] { 5 }, ClosetSaves.ShownHairs(h.hairs_1));

        t.Main.Data.SetWeight(85);
        t.Main.Fashion.ChangeBody(1);

        Assert.Equal(new[] { 5 }, ClosetSaves.ShownHairs(h.hairs_2));
        Assert.Empty(ClosetSaves.ShownHairs(h.hairs_1));
        Assert.True(h.hairWearButton[4].Active);
    }

    /// <summary>
    /// The salon covers style 8 on the muscle body, but the muscle array has an entry for it too,
    /// at index 8. Being reserved limits the press, not the drawing.
    /// </summary>
    [Fact]
    public void A_player_who_started_again_as_the_muscle_type_keeps_the_sexy_style_she_wore()
    {
        var t = ClosetSaves.At(55, more: s =>
        {
            s.SetInt("PlayerMuscleBody", 1);
            s.SetInt("OwnHairItem_8", 1);
            s.SetInt("WearHairItem_0", 0);
            s.SetInt("WearHairItem_8", 1);
        });
        Assert.Equal(new[] { 8 }, ClosetSaves.ShownHairs(t.Main.Hair.hairs_muscle));
        Assert.Equal("hair.muscle.8", t.Main.Hair.hairs_muscle[8].ArtKey);
    }
}
