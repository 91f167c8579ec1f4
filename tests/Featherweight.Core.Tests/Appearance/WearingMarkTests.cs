using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

/// <summary>The closet and the salon mark what she has on, and only that, in the player's language.</summary>
public class WearingMarkTests
{
    // The marks the player can see: shown, on a row no lock panel covers.
    private static int[] MarkedOutfits(TestGame t) =>
        Enumerable.Range(0, 24).Where(k =>
        {
            var mark = t.Get<Element>($"MainScene.wearingMark[{k}]");
            return mark.Active && !mark.Parent!.Children.Any(c => c.Active && c.Name.StartsWith("FashionManager.lockPanels[", StringComparison.Ordinal));
        }).ToArray();

    [Fact]
    public void The_worn_outfit_row_is_marked_and_the_mark_follows_what_she_puts_on()
    {
        var t = ClosetSaves.At(99, gold: 50_000);
        t.OpenCloset();
        // The default (row 21 of the marks) is on at the start.
        Assert.Equal(new[] { 21 }, MarkedOutfits(t));
        Assert.True(t.Shown("MainScene.wearingMark[21]"));

        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonBuyFashion(1)"));
        Assert.Equal(new[] { 0 }, MarkedOutfits(t));

        // The mark takes no touch: the wear button under it still puts the default back on.
        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(0)"));
        Assert.Equal(new[] { 21 }, MarkedOutfits(t));
        Assert.Equal(PressResult.Clicked, t.Press("FashionManager.ButtonWearFashion(1)"));
        Assert.Equal(new[] { 0 }, MarkedOutfits(t));
    }

    [Fact]
    public void The_salon_marks_the_style_she_wears()
    {
        var t = ClosetSaves.At(99, dumbbells: 30);
        t.OpenCloset();
        t.Press("HairManager.ButtonHair");
        bool Marked(int style) => t.Get<Element>($"MainScene.wearingMark[{24 + style}]").Active;
        Assert.True(Marked(0));

        t.Press("HairManager.ButtonBuyHair(3)");
        t.Press("HairManager.ButtonWearHair(3)");

        Assert.True(Marked(3));
        Assert.Equal(1, Enumerable.Range(0, 9).Count(Marked));
    }

    [Theory]
    [InlineData(1, "착용 중")]
    [InlineData(2, "Wearing")]
    [InlineData(3, "着用中")]
    public void The_mark_speaks_the_players_language(int language, string text)
    {
        var t = ClosetSaves.At(99, more: s => s.SetInt("PlayerLanguage", language));
        Assert.Equal(text, t.Main.Local.wearingTxts[21].Text);
        Assert.Equal(text, t.Main.Local.wearingTxts[24].Text);
    }
}
