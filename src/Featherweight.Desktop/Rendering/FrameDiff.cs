using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Which parts of the canvas a new frame changes, from the draw lists of the frame on the canvas and
/// the new one: shapes only in one of them mark their bounds, and a few merged regions are redrawn.
/// The shapes both frames share must keep their order, or the whole canvas is redrawn.
/// </summary>
internal sealed class FrameDiff
{
    /// <summary>At most this many regions are redrawn apart; more are merged.</summary>
    public const int MaxRegions = 16;

    // Past this many separate regions, or this share of the canvas, one redraw of everything is cheaper.
    private const int MaxLooseRegions = 96;
    private const float WholeShare = 0.55f;

    // Sized for the busiest screens, so that comparing frames does not allocate as lists grow.
    private readonly HashCounts counts = new(DrawList.Room / 2);
    private readonly List<ulong> keptBefore = new(DrawList.Room);
    private readonly List<ulong> keptAfter = new(DrawList.Room);
    private readonly List<Rect> regions = new(MaxLooseRegions + 1);
    private bool whole;
    private int lastRegion;

    /// <summary>The regions of the last comparison, in canvas pixels (empty: nothing changed).</summary>
    public IReadOnlyList<Rect> Regions => regions;

    /// <summary>Compares two frames of the same canvas; false when they draw the same.</summary>
    public bool Compare(DrawList before, DrawList after) => Compare(new Shapes(before, false), new Shapes(after, false));

    /// <summary>Compares only the still shapes of two frames: where their layer must be drawn again.</summary>
    public bool CompareStill(DrawList before, DrawList after) => Compare(new Shapes(before, true), new Shapes(after, true));

    private bool Compare(Shapes before, Shapes after)
    {
        var canvas = after.List;
        regions.Clear();
        whole = false;
        lastRegion = 0;
        int n0 = before.Count, n1 = after.Count;
        // The shapes both frames begin with are all kept, in the same order, and count for neither side's
        // shapes after them: the counting starts past them.
        int same = 0;
        while (same < n0 && same < n1 && before.HashAt(same) == after.HashAt(same))
        {
            same++;
        }
        if (same == n0 && same == n1)
        {
            return false;
        }

        counts.Clear(n0 - same);
        for (int i = same; i < n0; i++)
        {
            counts.Add(before.HashAt(i));
        }
        keptAfter.Clear();
        for (int j = same; j < n1 && !whole; j++)
        {
            ulong h = after.HashAt(j);
            if (counts.Take(h))
            {
                keptAfter.Add(h);
            }
            else
            {
                Add(after.BoundsAt(j), canvas);
            }
        }
        counts.Clear(n1 - same);
        for (int j = same; j < n1; j++)
        {
            counts.Add(after.HashAt(j));
        }
        keptBefore.Clear();
        for (int i = same; i < n0 && !whole; i++)
        {
            ulong h = before.HashAt(i);
            if (counts.Take(h))
            {
                keptBefore.Add(h);
            }
            else
            {
                Add(before.BoundsAt(i), canvas);
            }
        }
        if (!whole && !SameOrder())
        {
            whole = true;
        }
        if (!whole)
        {
            Reduce(canvas);
        }
        if (whole)
        {
            Whole(canvas);
        }
        return regions.Count > 0;
    }

    /// <summary>Everything, as for a new or resized canvas.</summary>
    public void Whole(DrawList canvas)
    {
        regions.Clear();
        regions.Add(new Rect(0, 0, canvas.CanvasWidth, canvas.CanvasHeight));
    }

    private bool SameOrder()
    {
        if (keptBefore.Count != keptAfter.Count)
        {
            return false;
        }
        for (int i = 0; i < keptBefore.Count; i++)
        {
            if (keptBefore[i] != keptAfter[i])
            {
                return false;
            }
        }
        return true;
    }

    private void Add(Rect bounds, DrawList canvas)
    {
        // Whole pixels and one more around: smoothed edges and filtering reach into the next pixel.
        float x0 = MathF.Max(0, MathF.Floor(bounds.X) - 1), y0 = MathF.Max(0, MathF.Floor(bounds.Y) - 1);
        float x1 = MathF.Min(canvas.CanvasWidth, MathF.Ceiling(bounds.X + bounds.W) + 1);
        float y1 = MathF.Min(canvas.CanvasHeight, MathF.Ceiling(bounds.Y + bounds.H) + 1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        var r = new Rect(x0, y0, x1 - x0, y1 - y0);
        // The shapes of one picture follow each other and mostly fall in the region the last one went to.
        if (lastRegion < regions.Count && Contains(regions[lastRegion], r))
        {
            return;
        }
        for (int i = 0; i < regions.Count; i++)
        {
            if (WorthMerging(regions[i], r))
            {
                regions[i] = Union(regions[i], r);
                lastRegion = i;
                return;
            }
        }
        lastRegion = regions.Count;
        regions.Add(r);
        if (regions.Count > MaxLooseRegions)
        {
            whole = true;
        }
    }

    private void Reduce(DrawList canvas)
    {
        // Regions may overlap (each is cleared and drawn whole, so the pixels come out the same); they are
        // merged where one box costs little more than the two, then until few are left.
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < regions.Count && !merged; i++)
            {
                for (int j = i + 1; j < regions.Count && !merged; j++)
                {
                    if (WorthMerging(regions[i], regions[j]))
                    {
                        regions[i] = Union(regions[i], regions[j]);
                        regions.RemoveAt(j);
                        merged = true;
                    }
                }
            }
        }
        while (regions.Count > MaxRegions)
        {
            int bi = 0, bj = 1;
            float best = float.PositiveInfinity;
            for (int i = 0; i < regions.Count; i++)
            {
                for (int j = i + 1; j < regions.Count; j++)
                {
                    float grow = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                    if (grow < best)
                    {
                        best = grow;
                        bi = i;
                        bj = j;
                    }
                }
            }
            regions[bi] = Union(regions[bi], regions[bj]);
            regions.RemoveAt(bj);
        }
        float total = 0;
        foreach (var r in regions)
        {
            total += Area(r);
        }
        if (total > WholeShare * canvas.CanvasWidth * canvas.CanvasHeight)
        {
            whole = true;
        }
    }

    // A region's own cost (a pass over the list, a scissor) is worth about this many pixels.
    private const float RegionPixels = 1024f;

    private static bool WorthMerging(Rect a, Rect b) => Area(Union(a, b)) <= Area(a) + Area(b) + RegionPixels;

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.W, b.X + b.W), y1 = MathF.Max(a.Y + a.H, b.Y + b.H);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static float Area(Rect r) => r.W * r.H;

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.W <= outer.X + outer.W && inner.Y + inner.H <= outer.Y + outer.H;

    /// <summary>All of a list's shapes, or only its still ones, in drawing order.</summary>
    private readonly struct Shapes(DrawList list, bool still)
    {
        public DrawList List => list;

        public int Count => still ? list.StillCount : list.Count;

        public ulong HashAt(int i) => list.HashAt(still ? list.StillAt(i) : i);

        public Rect BoundsAt(int i) => list.BoundsAt(still ? list.StillAt(i) : i);
    }
}

/// <summary>
/// How many times each shape hash was seen: an open table of the hashes, emptied by starting a new
/// generation rather than clearing it, as a frame's comparison empties it twice.
/// </summary>
internal sealed class HashCounts
{
    // A hash, its count and the generation it was counted in, side by side: one cache line read a look.
    private struct Slot
    {
        public ulong Hash;
        public int Count;
        public int Generation;
    }

    private Slot[] slots = [];
    private int generation;

    // The slots in use now, from the first: a table no larger than the hashes need, so that few
    // hashes are looked up in a few cache lines.
    private int used;
    private int shift;

    public HashCounts(int room) => Clear(room);

    /// <summary>Forgets every hash, with room for <paramref name="room"/> of them.</summary>
    public void Clear(int room)
    {
        used = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, 2 * room));
        shift = 64 - BitOperations.Log2((uint)used);
        if (slots.Length < used)
        {
            slots = new Slot[used];
            generation = 0;
        }
        if (++generation == int.MaxValue)
        {
            Array.Clear(slots);
            generation = 1;
        }
    }

    public void Add(ulong hash)
    {
        ref var slot = ref Find(hash);
        if (slot.Generation != generation)
        {
            slot = new Slot { Hash = hash, Generation = generation };
        }
        slot.Count++;
    }

    /// <summary>Counts one of <paramref name="hash"/> off; false when none is left.</summary>
    public bool Take(ulong hash)
    {
        ref var slot = ref Find(hash);
        if (slot.Generation != generation || slot.Count == 0)
        {
            return false;
        }
        slot.Count--;
        return true;
    }

    // The hash's slot, or the free one it would take.
    private ref Slot Find(ulong hash)
    {
        var table = slots;
        int mask = used - 1;
        int i = (int)((hash * 0x9E3779B97F4A7C15UL) >> shift);
        while (table[i].Generation == generation && table[i].Hash != hash)
        {
            i = (i + 1) & mask;
        }
        return ref table[i];
    }
}
