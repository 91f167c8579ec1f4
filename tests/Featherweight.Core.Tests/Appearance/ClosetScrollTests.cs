using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class ClosetScrollTests
{
    private static bool InView(TestGame t, string name)
    {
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
}
