using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The room the heroine stands in; a tap on it works the current jobs.</summary>
internal static class StageLayout
{
    public const float HeroineWidth = 420;
    public const float HeroineHeight = 700;

    public static void Build(MainScene s)
    {
        var stage = s.Stage;
        stage.ArtKey = "stage.room";
        UiKit.TapArea(stage, "AlbaManager.AddAlbaGold", new Rect(0, 0, stage.Rect.W, stage.Rect.H), () => s.Alba.AddAlbaGold());
        // The heroine, the friends beside her and her speech bubble are placed here by their own layouts.
        s.HeroineSpot = stage.Add(new Element("MainScene.heroineSpot",
            new Rect((stage.Rect.W - HeroineWidth) / 2, 60, HeroineWidth, HeroineHeight)));
    }
}
