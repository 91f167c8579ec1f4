using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class PictureShelvesTests
{
    private const int Kept = 10;

    [Fact]
    public void A_picture_is_found_again_while_drawn_and_let_go_once_no_frame_draws_it()
    {
        var shelves = new PictureShelves<int>(256, 128, Kept);
        shelves.NextFrame();
        Assert.False(shelves.TryGet(1, out _));
        Assert.True(shelves.TryAdd(1, 40, 20, 3, 5, out var made));
        Assert.Equal((40, 20, 3, 5), (made.W, made.H, made.AnchorX, made.AnchorY));

        for (int f = 0; f < 3 * Kept; f++)
        {
            shelves.NextFrame();
            Assert.True(shelves.TryGet(1, out var found));
            Assert.Equal(made, found);
        }
        for (int f = 0; f <= Kept; f++)
        {
            shelves.NextFrame();
        }
        Assert.False(shelves.TryGet(1, out _));
        Assert.Equal(0, shelves.Count);
    }

    // Kept for a few frames, pictures go as they age; kept for ever, room is made from the least recently drawn.
    [Theory]
    [InlineData(1, Kept)]
    [InlineData(2, Kept)]
    [InlineData(3, 1 << 30)]
    [InlineData(4, 1 << 30)]
    public void Many_texts_coming_and_going_share_the_room_and_never_overlap_a_picture_in_use(int seed, int kept)
    {
        // Each frame draws a few pictures of a changing set of texts, far more than fit at once over the
        // run; the ones drawn this frame or the last must keep their place and their content.
        var random = new Random(seed);
        var shelves = new PictureShelves<int>(1024, 512, kept);
        var inUse = new Dictionary<int, PictureSlot>();
        var drawnLast = new HashSet<int>();
        int made = 0, refused = 0;
        for (int frame = 0; frame < 2000; frame++)
        {
            shelves.NextFrame();
            var drawn = new HashSet<int>();
            for (int k = 0; k < 6; k++)
            {
                // Texts of recent frames come back often, so most are found again.
                int key = frame / 4 * 3 + random.Next(8);
                if (!drawn.Add(key))
                {
                    continue;
                }
                if (shelves.TryGet(key, out var slot))
                {
                    Assert.Equal(inUse[key], slot);
                    continue;
                }
                int w = 20 + random.Next(180), h = 12 + random.Next(50);
                if (!shelves.TryAdd(key, w, h, 1, 1, out slot))
                {
                    refused++;
                    drawn.Remove(key);
                    continue;
                }
                made++;
                Assert.Equal((w, h), (slot.W, slot.H));
                Assert.InRange(slot.X, 0, 1024 - w);
                Assert.InRange(slot.Y, 0, 512 - h);
                inUse[key] = slot;
            }
            // Whatever was let go is no longer found; nothing drawn in the last two frames was.
            foreach (int key in inUse.Keys.ToList())
            {
                if (!shelves.Holds(key))
                {
                    Assert.DoesNotContain(key, drawnLast);
                    inUse.Remove(key);
                }
            }
            var live = inUse.Values.ToList();
            for (int i = 0; i < live.Count; i++)
            {
                for (int j = i + 1; j < live.Count; j++)
                {
                    var (a, b) = (live[i], live[j]);
                    bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                    if (!apart || a.Id == b.Id)
                    {
                        Assert.Fail($"frame {frame}: {a} and {b} share their place or their id");
                    }
                }
            }
            drawnLast = drawn;
        }
        // Room was found again and again in places given back.
        Assert.True(made > 1000, $"{made} pictures made, {refused} refused");
        Assert.True(refused < made / 100, $"{refused} of {made + refused} pictures found no room");
        Assert.True(shelves.Count < made / 10, $"{shelves.Count} pictures kept of {made}");
    }

    [Fact]
    public void A_picture_larger_than_the_texture_or_with_no_room_left_is_refused()
    {
        var shelves = new PictureShelves<int>(100, 50, Kept);
        shelves.NextFrame();
        Assert.False(shelves.TryAdd(1, 101, 10, 0, 0, out _));
        Assert.False(shelves.TryAdd(2, 10, 51, 0, 0, out _));
        Assert.True(shelves.TryAdd(3, 100, 50, 0, 0, out _));
        // The one picture in the texture was drawn this frame: it stays, and the next finds no room.
        Assert.False(shelves.TryAdd(4, 10, 10, 0, 0, out _));
        shelves.NextFrame();
        Assert.False(shelves.TryAdd(4, 10, 10, 0, 0, out _));
        // Two frames on, its room is taken for the new one.
        shelves.NextFrame();
        Assert.True(shelves.TryAdd(4, 10, 10, 0, 0, out var slot));
        Assert.Equal((0, 0), (slot.X, slot.Y));
        Assert.False(shelves.TryGet(3, out _));
    }
}
