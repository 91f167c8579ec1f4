using Featherweight.Desktop.Rendering;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class FloatingTextsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MotionIsSmoothAndOneWay(bool pop)
    {
        float lastDy = 1, lastAlpha = pop ? 2 : -1;
        for (float age = 0; age <= 3f; age += 0.02f)
        {
            var (dy, alpha) = FloatingTexts.Motion(age, pop);
            Assert.True(dy <= lastDy + 1e-4f, $"moved down at {age}");
            Assert.True(pop ? alpha <= lastAlpha + 1e-4f : alpha >= lastAlpha - 1e-4f, $"opacity turned at {age}");
            Assert.InRange(alpha, 0f, 1f);
            lastDy = dy;
            lastAlpha = alpha;
        }
    }

    [Fact]
    public void APopRisesAndFadesWithinItsShortLifeWhileANoticeStays()
    {
        Assert.Equal((0f, 1f), FloatingTexts.Motion(0, pop: true));
        Assert.Equal(-FloatingTexts.PopRise, FloatingTexts.Motion(FloatingTexts.PopSeconds, pop: true).Dy, 3);
        Assert.True(FloatingTexts.Motion(FloatingTexts.PopSeconds, pop: true).Alpha < 0.7f);

        Assert.Equal(0f, FloatingTexts.Motion(0, pop: false).Alpha);
        Assert.Equal((-FloatingTexts.NoticeLift, 1f), FloatingTexts.Motion(3.4f, pop: false));
    }

    [Fact]
    public void OnlyTextsSpawnedFromTemplatesMoveAndDestroyedOnesAreForgotten()
    {
        var scene = new Scene();
        var canvas = scene.Root.Add(new Element("AlbaManager.mainCanvas"));
        var fixedLabel = canvas.Add(new Label("DataManager.goldTxt"));
        scene.AddTemplate(new Label("GoldText", new Rect(0, 0, 500, 100), "+5", 72));
        scene.AddTemplate(new Label("LossText", new Rect(0, 0, 600, 140), "-1kg!", 80));
        scene.AddTemplate(new Element("HintCard", new Rect(0, 0, 900, 160)));
        var gold = scene.Spawn("GoldText", canvas);
        var loss = scene.Spawn("LossText", canvas);
        var card = scene.Spawn("HintCard", canvas);
        var floating = new FloatingTexts();

        Assert.False(floating.TryGet(scene, fixedLabel, 10f, out _, out _));
        Assert.False(floating.TryGet(scene, card, 10f, out _, out _));
        Assert.True(floating.TryGet(scene, gold, 10f, out _, out _));
        Assert.True(floating.TryGet(scene, loss, 10f, out _, out _));

        Assert.True(floating.TryGet(scene, gold, 10.2f, out float dy, out _));
        Assert.Equal(FloatingTexts.Motion(0.2f, pop: true).Dy, dy, 4);
        Assert.True(floating.TryGet(scene, loss, 10.2f, out float lossDy, out _));
        Assert.Equal(FloatingTexts.Motion(0.2f, pop: false).Dy, lossDy, 4);

        scene.Destroy(gold);
        floating.Prune();
        var again = scene.Spawn("GoldText", canvas);
        Assert.True(floating.TryGet(scene, again, 11f, out float fresh, out _));
        Assert.Equal(0f, fresh);
    }
}
