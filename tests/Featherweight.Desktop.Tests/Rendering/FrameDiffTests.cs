/*
 * Checks which parts of the canvas must be drawn again between two frames. Each test records two
 * DrawLists and hands them to FrameDiff.Compare, which returns whether anything differs and leaves
 * the areas to redraw in Regions. The tests probe points inside and outside those areas and bound
 * their size, so that both a missed change and a needlessly large redraw fail. The last test
 * checks HashCounts, the counting table behind the comparison, against a Dictionary.
 */
using System.Numerics;
using Featherweight.Desktop.Rendering;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Rendering;

public class FrameDiffTests
{
    private const float Width = 540, Height = 960;
    private static readonly Color Pink = new(240, 150, 180, 255);
    private static readonly Color Blue = new(90, 120, 230, 255);

    /// <summary>
    /// The test framework makes a new instance of the class for each test, but a test that compares
    /// twice uses the same diff, so Regions must then describe the latest comparison alone.
    /// </summary>
    private readonly FrameDiff diff = new();

    // A frame of three boxes far apart; the middle one can move or change colour.
    private static DrawList Frame(float middleX = 200, Color? middle = null, bool swapLast = false, bool dropMiddle = false)
    {
        var list = new DrawList();
        list.Begin(Width, Height, 1);
        var m = Matrix3x2.Identity;
        list.RoundBox(m, 50, 50, 20, 20, 6, Pink);
        if (!dropMiddle)
        {
            list.RoundBox(m, middleX, 400, 30, 30, 8, middle ?? Blue);
        }
        if (swapLast)
        {
            // The same two boxes are drawn in either order, so the frames differ only in which
            // lies on top. They overlap from 440 to 510 across and 850 to 920 down.
            list.RoundBox(m, 470, 880, 40, 40, 0, Blue);
            list.RoundBox(m, 480, 890, 40, 40, 0, Pink);
        }
        else
        {
            list.RoundBox(m, 480, 890, 40, 40, 0, Pink);
            list.RoundBox(m, 470, 880, 40, 40, 0, Blue);
        }
        return list;
    }

    private static bool Covers(IReadOnlyList<Rect> regions, float x, float y) => regions.Any(r => r.Contains(x, y));

    [Fact]
    public void TheSameFrameAgainChangesNothing()
    {
        // The two lists are separate objects recorded alike, so equality has to come from their
        // content.
        Assert.False(diff.Compare(Frame(), Frame()));
        Assert.Empty(diff.Regions);
    }

    [Fact]
    public void AMovedShapeRedrawsWhereItWasAndWhereItIsOnly()
    {
        Assert.True(diff.Compare(Frame(middleX: 200), Frame(middleX: 260)));

        // The box reaches 30 to each side of its middle: 170 to 230 before and 230 to 290 after.
        // So 180 lies only in the old place and 285 only in the new one.
        Assert.True(Covers(diff.Regions, 180, 400), "where it was");
        Assert.True(Covers(diff.Regions, 285, 400), "where it is");
        Assert.False(Covers(diff.Regions, 50, 50), "an unchanged shape far away");
        Assert.False(Covers(diff.Regions, 480, 890), "an unchanged shape far away");
        // The two places take 2 * 60 * 60 = 7200 pixels and the limit is 25920, which leaves room
        // for margins and merging but not for a large part of the canvas.
        float area = diff.Regions.Sum(r => r.W * r.H);
        Assert.True(area < 0.05f * Width * Height, $"{area} pixels redrawn for one small shape");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecolouredOrRemovedShapeRedrawsItsPlace(bool removed)
    {
        var after = removed ? Frame(dropMiddle: true) : Frame(middle: Pink);
        Assert.True(diff.Compare(Frame(), after));

        Assert.True(Covers(diff.Regions, 200, 400));
        Assert.False(Covers(diff.Regions, 50, 50));
    }

    [Fact]
    public void ShapesThatSwapTheirOrderRedrawTheWholeCanvas()
    {
        // Nothing is added or taken away, yet the overlap shows the other colour on top.
        Assert.True(diff.Compare(Frame(), Frame(swapLast: true)));

        var r = Assert.Single(diff.Regions);
        Assert.Equal(new Rect(0, 0, Width, Height), r);
    }

    [Fact]
    public void ManyScatteredChangesAreMergedIntoFewRegions()
    {
        DrawList Dots(float shift)
        {
            var list = new DrawList();
            list.Begin(Width, Height, 1);
            for (int i = 0; i < 40; i++)
            {
                // Eight columns 64 apart and five rows 180 apart, from (20, 30) to (468, 750). The
                // division i / 8 is a whole-number one and gives the row.
                list.RoundBox(Matrix3x2.Identity, 20 + (i % 8) * 64 + shift, 30 + i / 8 * 180, 6, 6, 6, Blue);
            }
            return list;
        }

        Assert.True(diff.Compare(Dots(0), Dots(3)));

        Assert.InRange(diff.Regions.Count, 1, FrameDiff.MaxRegions);
        for (int i = 0; i < 40; i++)
        {
            // A shift of 3 is less than the dot's half size of 6, so the old centre lies under the
            // dot in both frames.
            Assert.True(Covers(diff.Regions, 20 + (i % 8) * 64, 30 + i / 8 * 180), $"dot {i}");
        }
    }

    /// <summary>
    /// A shape drawn once more, over its twin, after shapes both frames begin with: only where it lies
    /// is drawn again, as the twins before it stay; and taken away again, the same.
    /// </summary>
    [Fact]
    public void ATwinDrawnOnceMoreRedrawsOnlyWhereItLies()
    {
        // Hides the class's own Frame within this test.
        DrawList Frame(bool twinAgain)
        {
            var list = new DrawList();
            list.Begin(Width, Height, 1);
            var m = Matrix3x2.Identity;
            list.RoundBox(m, 100, 100, 20, 20, 6, Pink);
            list.RoundBox(m, 300, 500, 20, 20, 6, Blue);
            // Equal to the first box in every argument, so the frames hold two and three of the
            // same shape. Only a comparison that counts repeats can tell them apart.
            list.RoundBox(m, 100, 100, 20, 20, 6, Pink);
            if (twinAgain)
            {
                list.RoundBox(m, 100, 100, 20, 20, 6, Pink);
            }
            list.RoundBox(m, 450, 850, 30, 30, 0, Blue);
            return list;
        }

        foreach (var (before, after) in new[] { (Frame(false), Frame(true)), (Frame(true), Frame(false)) })
        {
            Assert.True(diff.Compare(before, after));
            var r = Assert.Single(diff.Regions);
            // The twin is 40 wide and high; a limit of 60 allows a margin around it but would fail
            // if the boxes at (300, 500) or (450, 850) were drawn in too.
            Assert.True(r.Contains(100, 100) && r.W < 60 && r.H < 60, r.ToString());
        }
    }

    /// <summary>
    /// The comparison's table of hash counts counts as a dictionary would, through repeated hashes,
    /// long runs of probing, emptying and growing.
    /// </summary>
    [Fact]
    public void HashCountsCountLikeADictionary()
    {
        var random = new Random(7);
        var table = new HashCounts(16);
        var model = new Dictionary<ulong, int>();
        // One table goes through all rounds: it is reused at the same size, grown, used for fewer
        // entries than before, and grown again.
        foreach (int room in new[] { 16, 16, 3000, 100, 5000 })
        {
            // Small hashes come back in later rounds, so a count left over from an earlier one
            // would make Take succeed where the model has nothing.
            table.Clear(room);
            model.Clear();
            // Hashes from a small set repeat; hashes that differ only in high bits share low ones.
            var hashes = Enumerable.Range(0, room).Select(_ => random.Next(3) switch
            {
                0 => (ulong)random.Next(20),
                1 => (ulong)random.Next(1000) << 40,
                _ => (ulong)random.NextInt64(),
            }).ToArray();
            foreach (ulong h in hashes)
            {
                table.Add(h);
                model[h] = model.GetValueOrDefault(h) + 1;
            }
            // Twice as many takes as adds, so that many counts run down to zero and are asked for
            // again. A hash added twice must give true, true, then false.
            for (int k = 0; k < 2 * room; k++)
            {
                // Half the lookups use hashes that were added; the others are 0 to 39, of which
                // the upper half is practically never added and tests a miss.
                ulong h = random.Next(2) == 0 ? hashes[random.Next(room)] : (ulong)random.Next(40);
                bool expected = model.GetValueOrDefault(h) > 0;
                if (expected)
                {
                    model[h]--;
                }
                Assert.Equal(expected, table.Take(h));
            }
        }
    }
}
