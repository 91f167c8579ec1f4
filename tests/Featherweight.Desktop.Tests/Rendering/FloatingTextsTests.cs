using Featherweight.Desktop.Rendering;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class FloatingTextsTests
{
    [Fact]
    public void AFloatingTextRisesSmoothlyThenFades()
    {
        float lastDy = 1, lastAlpha = 2;
        for (float age = 0; age <= 1.5f; age += 0.05f)
        {
            var (dy, alpha) = FloatingTexts.Motion(age);
            Assert.True(dy <= lastDy + 1e-4f, $"still rising at {age}");
            Assert.True(alpha <= lastAlpha + 1e-4f, $"still fading at {age}");
            lastDy = dy;
            lastAlpha = alpha;
        }
        Assert.Equal((0f, 1f), FloatingTexts.Motion(0));
        Assert.Equal(1f, FloatingTexts.Motion(FloatingTexts.FadeFrom).Alpha);
        Assert.Equal(-FloatingTexts.Rise, FloatingTexts.Motion(2).Dy, 3);
        Assert.Equal(0f, FloatingTexts.Motion(FloatingTexts.FadeFrom + FloatingTexts.FadeSeconds).Alpha, 3);
    }

    [Fact]
    public void OnlySpawnedTextsUnderTheCanvasAreTrackedAndForgottenWhenDestroyed()
    {
        var scene = new Scene();
        var canvas = scene.Root.Add(new Element("AlbaManager.mainCanvas"));
        var fixedChild = canvas.Add(new Label("Hint"));
        scene.AddTemplate(new Label("GoldText", new Rect(0, 0, 100, 40), "+5"));
        var spawned = scene.Spawn("GoldText", canvas);
        var floating = new FloatingTexts();

        floating.Update(scene, canvas, now: 10f);

        Assert.False(floating.TryGet(fixedChild, 10.5f, out _, out _));
        Assert.True(floating.TryGet(spawned, 10.5f, out float dy, out _));
        Assert.Equal(FloatingTexts.Motion(0.5f).Dy, dy);

        scene.Destroy(spawned);
        floating.Update(scene, canvas, now: 10.6f);
        Assert.False(floating.TryGet(spawned, 10.6f, out _, out _));
    }
}
