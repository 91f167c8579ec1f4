using System.Numerics;
using Featherweight.Desktop.Rendering;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Rendering;

public class DrawListTests
{
    private const float Width = 540, Height = 960;

    // Boxes of every size over the canvas, some meeting the regions' edges exactly, some cut by a clip.
    private static DrawList Shapes(Random random, int count)
    {
        var list = new DrawList();
        list.Begin(Width, Height, 1);
        var m = Matrix3x2.Identity;
        for (int i = 0; i < count; i++)
        {
            list.SetClip(i % 7 == 0 ? new Rect(100, 100, 300, 500) : null);
            float half = random.Next(4) == 0 ? random.Next(50, 300) : random.Next(1, 20);
            float x = random.Next(4) == 0 ? 64 * random.Next(9) + half : random.Next(-20, 560);
            list.RoundBox(m, x, random.Next(-20, 980), half, random.Next(1, 40), 3, new Color(200, 100, 100, 255));
        }
        return list;
    }

    /// <summary>
    /// One pass over the shapes finds, for every region, the shapes whose bounds overlap it, in drawing
    /// order: the same as looking at every shape for each region, also for a pass that starts past the
    /// first regions. A region of no whole pixel touches nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(13, 2)]
    [InlineData(32, 3)]
    [InlineData(45, 4)]
    public void EachRegionGetsTheShapesThatOverlapItInOrder(int regionCount, int seed)
    {
        var random = new Random(seed);
        var list = Shapes(random, 3000);
        var regions = new List<Rect>();
        for (int r = 0; r < regionCount; r++)
        {
            regions.Add(r % 5 == 4
                ? new Rect(64 * random.Next(9), random.Next(960), 0.3f, 40)
                : new Rect(64 * random.Next(9), random.Next(-10, 960), random.Next(1, 200), random.Next(1, 300)));
        }

        int touched = 0;
        for (int first = 0; first < regionCount; first += 32)
        {
            int count = Math.Min(32, regionCount - first);
            list.Cull(regions, first, count);
            for (int k = 0; k < count; k++)
            {
                var region = regions[first + k];
                bool drawable = !PixelBox.Of(region).IsEmpty;
                var expected = Enumerable.Range(0, list.Count).Where(i => drawable && Overlaps(list.BoundsAt(i), region)).ToArray();
                Assert.Equal(expected, list.Touching(k).ToArray());
                touched += expected.Length;
            }
        }
        Assert.True(touched > regionCount, $"{touched} shapes touched");
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    // A scene of a few kinds of shape; the variant moves one, cuts one by a new clip, gives a glyph
    // another texture, takes one away and adds two.
    private static void Scene(DrawList list, bool variant)
    {
        list.Begin(Width, Height, 1);
        var m = Matrix3x2.Identity;
        var pink = new Color(240, 150, 180, 255);
        list.RoundBox(m, 270, 480, 270, 480, 0, new Color(250, 230, 235, 255));
        for (int i = 0; i < 40; i++)
        {
            list.SetClip(variant && i == 7 ? new Rect(0, 0, 300, 300) : null);
            if (variant && i == 12)
            {
                continue;
            }
            if (variant && i == 20)
            {
                list.Capsule(m, new Vector2(10, 10), new Vector2(90, 40), 4, pink);
                list.Textured(m, 9, 50, 50, 8, 12, 0, 0, 0.5f, 0.5f, Color.White);
            }
            list.RoundBox(m, 20 + 12 * i + (variant && i == 3 ? 1 : 0), 200, 10, 10, 4, pink);
            list.Textured(m, variant && i == 30 ? 5u : 4u, 20 + 12 * i, 260, 8, 12, 0, 0, 0.5f, 0.5f, Color.White);
            int mark = list.BeginMesh();
            list.MeshTriangle(new Vector2(12 * i, 400), new Vector2(12 * i + 10, 400), new Vector2(12 * i, 420), pink, pink, pink);
            list.EndMesh(mark);
        }
        list.SetClip(null);
        list.Shadow(m, new Rect(100, 600, 300, 200), 20, pink, new Rect(100, 600, 300, 200));
    }

    /// <summary>
    /// A list recorded again, with shapes changed, cut, come and gone, gives every shape the hash, bounds
    /// and opaque box a new list gives it: what it takes over from the frame before is what it would
    /// have worked out.
    /// </summary>
    [Fact]
    public void AListRecordedAgainDescribesEveryShapeAsANewListDoes()
    {
        var again = new DrawList();
        var fresh = new DrawList();
        foreach (bool variant in new[] { false, true, false, true, true })
        {
            Scene(again, variant);
            // Taken over from the frame before or not, a shape is still only once the layer says so.
            Assert.False(again.IsStill(0));
            again.MarkStill(0);
            Scene(fresh, variant);
            Assert.Equal(fresh.Count, again.Count);
            Assert.Equal(fresh.Vertices, again.Vertices);
            for (int i = 0; i < fresh.Count; i++)
            {
                Assert.Equal(fresh.HashAt(i), again.HashAt(i));
                Assert.Equal(fresh.BoundsAt(i), again.BoundsAt(i));
                Assert.Equal(fresh.OpaqueAt(i), again.OpaqueAt(i));
            }
            fresh = new DrawList();
        }
    }
}
