/*
 * Checks that the closet opens scrolled to the rows the player's body can use, and that charm
 * labels use the counter's number format. Saves are written key by key through TestGame.English.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class ClosetScrollTests
{
    private static bool InView(TestGame t, string name)
    {
        // Any visible area counts, so a row partly cut off by the edge still passes.
        var r = Scene.VisibleRect(t.Scene.Find(name)!);
        return r.W > 0 && r.H > 0;
    }

    [Theory]
    [InlineData(99, 0, 0, "HairManager.ButtonHair")]
    [InlineData(60, 2, 0, "FashionManager.itemBuyButton[8]")]
    [InlineData(55, 3, 1, "FashionManager.ButtonWearFashion(20)")]
    [InlineData(55, 4, 0, "FashionManager.ButtonWearFashion(30)")]
    public void The_closet_opens_at_the_players_own_outfits(int kg, int body, int muscle, string firstOwnRow)
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerWeight", kg);
            s.SetInt("PlayerBodyState", body);
            s.SetInt("PlayerMuscleBody", muscle);
            s.SetInt("PlayerSexyBody", body == 4 ? 1 : 0);
        });
        t.Press("UIManager.ButtonContents(3)");
        Assert.True(InView(t, firstOwnRow), firstOwnRow + " is out of view");
    }

    /// <summary>
    /// From 10000 up the number splits at that unit: 65000 is written as 6 and 5000, while 4500
    /// stays plain.
    /// </summary>
    [Theory]
    [InlineData(1, "MainScene.outfitCharm[12]", "4500")]
    [InlineData(1, "MainScene.outfitCharm[15]", "1만5000")]
    [InlineData(2, "MainScene.outfitCharm[15]", "1b5000")]
    [InlineData(3, "MainScene.outfitCharm[33]", "6b5000")]
    public void Outfit_charm_is_written_as_the_charm_counter_writes_it(int language, string label, string shown)
    {
        var t = TestGame.English(s => s.SetInt("PlayerLanguage", language));
        Assert.Equal(shown, t.Text(label));
    }
}
