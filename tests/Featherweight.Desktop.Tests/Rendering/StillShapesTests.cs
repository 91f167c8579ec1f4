/*
 * Checks which shapes of a frame count as still, and so can stay in a layer while others move.
 * StillShapes.Classify must see the frames one after another, as it remembers how long shapes have
 * stayed unchanged; it marks each list, which then answers IsStill, IsHidden and StillAt.
 * FrameDiff.CompareStill relies on those marks. The last two tests need no history: they check the
 * area a single shape is sure to cover opaquely, as OpaqueAt gives it.
 */
using System.Numerics;
using Featherweight.Desktop.Rendering;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Rendering;

public class StillShapesTests
{
    private const float Width = 540, Height = 960;
    private static readonly Color Wall = new(250, 230, 235, 255);
    private static readonly Color Pink = new(240, 150, 180, 255);
    private static readonly Color Glass = new(255, 255, 255, 120);

    private readonly StillShapes still = new();

    // A wall, a small shape that may move, something drawn over the small one, and a shape far away.
    private static DrawList Frame(float movingX, bool opaqueOver = false, bool largeOver = false)
    {
        var list = new DrawList();
        list.Begin(Width, Height, 1);
        var m = Matrix3x2.Identity;
        list.RoundBox(m, 270, 480, 270, 480, 0, Wall);
        list.RoundBox(m, movingX, 300, 10, 10, 10, Pink);
        // The moving shape spans at most 180 to 205 across and 290 to 310 down, so even the
        // smaller cover, 170 to 230 and 270 to 330, contains it in both positions.
        float half = largeOver ? 120 : 30;
        list.RoundBox(m, 200, 300, half, half, 6, opaqueOver ? Pink : Glass);
        list.RoundBox(m, 450, 850, 40, 40, 10, Pink);
        return list;
    }

    // Draws the same scene for enough frames, the small shape moving each frame; returns the last.
    private DrawList Settle(bool opaqueOver = false, bool largeOver = false)
    {
        DrawList last = null!;
        // Runs Frames + 1 times: the first frame only introduces the shapes, and the rest give
        // them Frames repeats.
        for (int f = 0; f <= StillShapes.Frames; f++)
        {
            // Switches between 190 and 195, so the shape differs from the frame just before each
            // time.
            last = Frame(190 + f % 2 * 5, opaqueOver, largeOver);
            still.Classify(last);
        }
        return last;
    }

    [Fact]
    public void ShapesUnchangedForLongEnoughAreStillAndAMovingOneIsNot()
    {
        var first = Frame(190);
        // With no earlier frame to compare with, not even the wall can count as still.
        still.Classify(first);
        Assert.Equal(0, first.StillCount);

        var list = Settle();
        Assert.True(list.IsStill(0), "the wall");
        Assert.False(list.IsStill(1), "the moving shape");
        Assert.True(list.IsStill(3), "a shape far away");
        // Ordered as drawn.
        Assert.Equal(Enumerable.Range(0, list.StillCount).Select(list.StillAt), Enumerable.Range(0, list.Count).Where(list.IsStill));
    }

    [Fact]
    public void AShapeOverAMovingOneIsNotStillUnlessItHidesItWhole()
    {
        // Translucent: the moving shape shows through, so what is over it is drawn over the layer too.
        var glass = Settle();
        Assert.False(glass.IsStill(2));
        Assert.False(glass.IsHidden(1));

        // Opaque and larger: the moving shape is hidden under it, and marked so.
        var cover = new StillShapesTests().Settle(opaqueOver: true);
        // Built by a separate instance, so the glass scene's history plays no part in this result.
        Assert.True(cover.IsStill(2));
        Assert.True(cover.IsHidden(1));
    }

    [Fact]
    public void ASmallMovingShapeUnderALargeStillOneStaysInTheLayerWithIt()
    {
        var list = Settle(largeOver: true);
        // The cover is translucent here, so size decides and not hiding: 240 by 240 over 20 by 20
        // is 144 times the area. The smaller glass cover, at 9 times, is not enough for this.
        Assert.True(list.IsStill(1), "buried under a shape many times its size");
        Assert.True(list.IsStill(2));
    }

    [Fact]
    public void OnlyStillShapesAreComparedForTheLayer()
    {
        var before = Settle();
        // Carries on the alternation from where Settle stopped, so the small shape moves once more
        // whatever the value of Frames.
        var after = Frame(190 + (StillShapes.Frames + 1) % 2 * 5);
        // Must come before CompareStill, which looks only at shapes marked still in the lists.
        still.Classify(after);
        var diff = new FrameDiff();

        Assert.True(diff.Compare(before, after), "the moving shape moved");
        Assert.False(diff.CompareStill(before, after), "the still shapes did not");
    }

    [Theory]
    [InlineData(255, 0f, true)]
    [InlineData(120, 0f, false)]
    [InlineData(255, 0.3f, false)]
    public void AnUprightOpaqueBoxIsOpaqueInsideItsEdges(byte alpha, float turn, bool opaque)
    {
        var list = new DrawList();
        list.Begin(Width, Height, 1);
        // Turns the box about its own centre, so a turn of 0 leaves it upright.
        var m = Matrix3x2.CreateRotation(turn, new Vector2(200, 300));
        list.RoundBox(m, 200, 300, 50, 30, 10, Pink with { A = alpha });
        var inside = list.OpaqueAt(0);

        Assert.Equal(opaque, inside.W > 0 && inside.H > 0);
        if (opaque)
        {
            // The box's corner is at (150, 270). With a radius of 10 the curve comes in by 10 * (1
            // - 0.707), about 2.9, along each axis at its middle, so an inset of 3 clears it.
            var b = list.BoundsAt(0);
            Assert.True(inside.X > b.X && inside.Y > b.Y && inside.X + inside.W < b.X + b.W && inside.Y + inside.H < b.Y + b.H);
            // Clear of the rounded corners and the smoothed edge.
            Assert.True(inside.X >= 150 + 3 && inside.Y >= 270 + 3, inside.ToString());
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFlatQuadIsOpaqueWhenItsTwoHalvesFillIt(bool sameHalfTwice, bool opaque)
    {
        var list = new DrawList();
        list.Begin(Width, Height, 1);
        Vector2 a = new(10, 10), b = new(110, 10), c = new(110, 60), d = new(10, 60);
        int mark = list.BeginMesh();
        list.MeshTriangle(a, d, c, Pink, Pink, Pink);
        // Triangles a, d, c and a, c, b together fill the rectangle. Repeating a, d, c gives the
        // same bounds and total area but leaves the other half empty, so neither of those is proof
        // enough.
        list.MeshTriangle(a, sameHalfTwice ? d : c, sameHalfTwice ? c : b, Pink, Pink, Pink);
        list.EndMesh(mark);

        var inside = list.OpaqueAt(0);
        Assert.Equal(opaque, inside.W > 0);
        if (opaque)
        {
            // The quad runs from 10 to 110 and 10 to 60; one pixel less on each side leaves 100 -
            // 2 = 98 by 50 - 2 = 48.
            Assert.Equal(new Featherweight.Platform.Rect(11, 11, 98, 48), inside);
        }
    }
}
