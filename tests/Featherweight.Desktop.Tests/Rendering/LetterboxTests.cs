/*
 * Checks how a screen of 1080 by 1920 units is fitted whole and centred into a window. At 1080 by
 * 960 the height sets the scale, 960 / 1920 = 0.5, so the screen is 540 wide with a bar of 270 on
 * each side.
 */
using System.Numerics;
using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 0.5)]
    [InlineData(1080, 960, 270, 0, 0.5)]
    [InlineData(540, 1460, 0, 250, 0.5)]
    [InlineData(1080, 1920, 0, 0, 1)]
    public void TheScreenKeepsItsShapeAndSitsCentred(float w, float h, float x, float y, float scale)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(new Letterbox(x, y, scale), box);
    }

    [Fact]
    public void WindowPointsMapToReferenceUnitsAndBarsAreOffTheScreen()
    {
        var box = Letterbox.Fit(1080, 960);

        Assert.Equal(new Vector2(540, 960), box.ToReference(new Vector2(540, 480)));
        Assert.Equal(new Vector2(0, 0), box.ToReference(new Vector2(270, 0)));
        Assert.True(box.OnScreen(box.ToReference(new Vector2(300, 10))));
        Assert.False(box.OnScreen(box.ToReference(new Vector2(100, 10))));
        // Maps to (810 - 270) / 0.5 = 1080, exactly the screen's width, so the right edge itself
        // counts as off.
        Assert.False(box.OnScreen(box.ToReference(new Vector2(810, 10))));
    }
}
