using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// A place in the atlas of pictures, in its pixels from the top left. The picture is placed by its
/// anchor, a point that far into it; <see cref="Id"/> tells apart pictures made in the same place.
/// </summary>
internal readonly record struct PictureSlot(int X, int Y, int W, int H, int AnchorX, int AnchorY, int Id);

/// <summary>
/// Places pictures in one texture and takes them back: rows (shelves) of a few heights, each filled
/// from the left, with the spans freed by pictures that went out of use given to later ones. Pictures
/// not used for <see cref="KeptFrames"/> frames are let go; when there is no room, the least recently
/// used one that neither this frame nor the last one drew goes first (the last frame's pictures may be
/// compared with or drawn again). Keeps no picture it cannot place: the caller then draws without one.
/// </summary>
internal sealed class PictureShelves<TKey> where TKey : struct, IEquatable<TKey>
{
    // Shelves are a multiple of this high, and a picture goes on a shelf at most this much (or a
    // quarter of its height) taller than itself.
    private const int HeightStep = 8;

    // Room for more pictures than a frame shows, so that no frame of play grows them.
    private const int Room = 256;

    private readonly Dictionary<TKey, Entry> entries = new(Room);
    private readonly List<Shelf> shelves = new(Room);
    private readonly Stack<Shelf> spare = new(Room);
    private readonly List<TKey> expired = new(Room);
    private int top;
    private int nextId;

    public PictureShelves(int width, int height, int keptFrames)
    {
        Width = width;
        Height = height;
        KeptFrames = keptFrames;
        // The dictionary's first lookups allocate once: done here, so that no frame of play does.
        entries.TryAdd(default, default);
        entries.TryGetValue(default, out _);
        entries.Clear();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Frames a picture is kept without being drawn.</summary>
    public int KeptFrames { get; }

    public int Count => entries.Count;

    public long Frame { get; private set; }

    /// <summary>Starts a frame: lets go of the pictures no frame has drawn for a while.</summary>
    public void NextFrame()
    {
        Frame++;
        foreach (var (key, e) in entries)
        {
            if (e.LastUsed < Frame - KeptFrames)
            {
                expired.Add(key);
            }
        }
        foreach (var key in expired)
        {
            Remove(key);
        }
        expired.Clear();
    }

    /// <summary>The picture kept for a key, marked as drawn this frame.</summary>
    public bool TryGet(in TKey key, out PictureSlot slot)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (!Unsafe.IsNullRef(ref e))
        {
            e = e with { LastUsed = Frame };
            slot = e.Slot;
            return true;
        }
        slot = default;
        return false;
    }

    /// <summary>True while a picture is kept for the key (it is not marked drawn).</summary>
    public bool Holds(in TKey key) => entries.ContainsKey(key);

    /// <summary>Makes room for a new picture of a key, of <paramref name="width"/> by <paramref name="height"/> pixels; false when it cannot have any.</summary>
    public bool TryAdd(in TKey key, int width, int height, int anchorX, int anchorY, out PictureSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }
        if (entries.ContainsKey(key))
        {
            throw new InvalidOperationException("a picture is kept for this key already");
        }
        while (!TryPlace(width, height, out slot))
        {
            // Room is made from the pictures drawn longest ago, never from this frame's or the last one's.
            if (!TryOldest(Frame - 1, out var old))
            {
                return false;
            }
            Remove(old);
        }
        slot = slot with { AnchorX = anchorX, AnchorY = anchorY, Id = nextId = (nextId + 1) & 0xFFFFF };
        entries.Add(key, new Entry(slot, Frame));
        return true;
    }

    // The key drawn longest ago, if it was last drawn before the frame given.
    private bool TryOldest(long before, out TKey oldest)
    {
        oldest = default;
        long when = before;
        bool found = false;
        foreach (var (key, e) in entries)
        {
            if (e.LastUsed < when)
            {
                oldest = key;
                when = e.LastUsed;
                found = true;
            }
        }
        return found;
    }

    private void Remove(TKey key)
    {
        entries.Remove(key, out var e);
        var s = e.Slot;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Y != s.Y)
            {
                continue;
            }
            shelf.Free(s.X, s.W);
            if (!shelf.Empty(Width))
            {
                break;
            }
            // An empty shelf joins the empty ones beside it, so that the room serves pictures of any height.
            if (i + 1 < shelves.Count && shelves[i + 1].Empty(Width))
            {
                shelf.H += shelves[i + 1].H;
                spare.Push(shelves[i + 1]);
                shelves.RemoveAt(i + 1);
            }
            if (i > 0 && shelves[i - 1].Empty(Width))
            {
                shelves[i - 1].H += shelf.H;
                spare.Push(shelf);
                shelves.RemoveAt(i);
            }
            break;
        }
        // Room at the bottom is free room.
        if (shelves.Count > 0 && shelves[^1].Empty(Width))
        {
            top -= shelves[^1].H;
            spare.Push(shelves[^1]);
            shelves.RemoveAt(shelves.Count - 1);
        }
    }

    private bool TryPlace(int width, int height, out PictureSlot slot)
    {
        int rounded = (height + HeightStep - 1) / HeightStep * HeightStep;
        Shelf? best = null;
        int at = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            bool fits = shelf.Empty(Width)
                ? shelf.H >= height
                : shelf.H >= height && shelf.H <= height + Math.Max(HeightStep, height / 4) && shelf.CanTake(width);
            // A shelf in use before an empty one; of those, the lowest that fits.
            if (fits && (best == null || (best.Empty(Width) && !shelf.Empty(Width))
                || (best.Empty(Width) == shelf.Empty(Width) && shelf.H < best.H)))
            {
                best = shelf;
                at = i;
            }
        }
        if (best != null && best.Empty(Width) && best.H - rounded >= HeightStep)
        {
            // An empty shelf taller than needed gives the rest of its room to an empty one below it.
            shelves.Insert(at + 1, NewShelf(best.Y + rounded, best.H - rounded));
            best.H = rounded;
        }
        if (best == null)
        {
            int h = top + rounded <= Height ? rounded : height;
            if (top + h > Height)
            {
                slot = default;
                return false;
            }
            best = NewShelf(top, h);
            shelves.Add(best);
            top += h;
        }
        slot = new PictureSlot(best.Take(width), best.Y, width, height, 0, 0, 0);
        return true;
    }

    private Shelf NewShelf(int y, int h)
    {
        var shelf = spare.Count > 0 ? spare.Pop() : new Shelf();
        shelf.Reset(y, h, Width);
        return shelf;
    }

    private readonly record struct Entry(PictureSlot Slot, long LastUsed);

    private sealed class Shelf
    {
        // Free spans of the shelf, left to right, never touching.
        private readonly List<(int X, int W)> free = new(Room);

        public void Reset(int y, int h, int width)
        {
            Y = y;
            H = h;
            free.Clear();
            free.Add((0, width));
        }

        public int Y { get; private set; }
        public int H { get; set; }

        public bool Empty(int width) => free.Count == 1 && free[0].W == width;

        public bool CanTake(int width)
        {
            foreach (var (_, w) in free)
            {
                if (w >= width)
                {
                    return true;
                }
            }
            return false;
        }

        public int Take(int width)
        {
            for (int i = 0; i < free.Count; i++)
            {
                var (x, w) = free[i];
                if (w >= width)
                {
                    if (w == width)
                    {
                        free.RemoveAt(i);
                    }
                    else
                    {
                        free[i] = (x + width, w - width);
                    }
                    return x;
                }
            }
            throw new InvalidOperationException("no span of the shelf is wide enough");
        }

        public void Free(int x, int width)
        {
            int i = 0;
            while (i < free.Count && free[i].X < x)
            {
                i++;
            }
            free.Insert(i, (x, width));
            // Joined to the spans on either side where they touch.
            if (i + 1 < free.Count && free[i].X + free[i].W == free[i + 1].X)
            {
                free[i] = (free[i].X, free[i].W + free[i + 1].W);
                free.RemoveAt(i + 1);
            }
            if (i > 0 && free[i - 1].X + free[i - 1].W == free[i].X)
            {
                free[i - 1] = (free[i - 1].X, free[i - 1].W + free[i].W);
                free.RemoveAt(i);
            }
        }
    }
}
