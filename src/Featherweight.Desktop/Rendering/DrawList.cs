using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>One corner of a shape as the shape shader reads it: position, local point, shape, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeVertex
{
    public float X, Y;

    /// <summary>The point in the shape's own units from its centre, or a texture point for glyphs.</summary>
    public float U, V;

    /// <summary>Half width, half height and corner radius; <see cref="DrawList"/>'s kinds below.</summary>
    public float A, B, C;

    public uint Colour;
}

/// <summary>
/// A frame's drawing, written down instead of drawn: every shape a few vertices in window pixels, with
/// its bounds, clip, texture and a hash. Two frames' lists compared tell what changed, and a list is
/// replayed into any region of the canvas (only the shapes that touch it), through the shape shader.
/// Arrays are kept and reused, so recording an unchanged frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    /// <summary>C of a flat, vertex-coloured triangle.</summary>
    public const float KindFlat = -2f;

    /// <summary>C of a glyph: the vertex colour times the texture's.</summary>
    public const float KindTextured = -1f;

    /// <summary>C of a picture whose texture holds colour already multiplied by its alpha (a text made once, see <see cref="TextPictures"/>).</summary>
    public const float KindPicture = -3f;


    private const float AaPixels = 1.25f;

    /// <summary>Shapes a list holds before it grows: more than the busiest screen draws.</summary>
    public const int Room = 1 << 14;

    private ShapeVertex[] vertices;
    private Item[] items;
    private ulong[] hashes;
    private Rect[] bounds;
    private int[] stillItems;
    private int[] touching;
    private int vertexCount;
    private int itemCount;
    private int stillCount;
    private Rect clip;
    private uint defaultTexture;

    /// <param name="room">Shapes the list holds before it grows.</param>
    public DrawList(int room = Room)
    {
        vertices = new ShapeVertex[room * 4];
        items = new Item[room];
        hashes = new ulong[room];
        bounds = new Rect[room];
        stillItems = new int[room];
        touching = new int[room];
    }

    public int Count => itemCount;

    /// <summary>Pixels filled by the replays of this list so far (a pixel filled twice counts twice): what a software driver spends its time on.</summary>
    public static double Fragments { get; private set; }
    public int Vertices => vertexCount;

    /// <summary>Where shapes may draw now, in window pixels of the canvas.</summary>
    public Rect Clip => clip;

    public float CanvasWidth { get; private set; }
    public float CanvasHeight { get; private set; }

    public void Begin(float canvasWidth, float canvasHeight, uint texture)
    {
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        defaultTexture = texture;
        if (recorded)
        {
            // The frame recorded last is kept to compare with: most of its shapes come again unchanged.
            if (earlier == null)
            {
                earlier = new Earlier(vertices.Length, items.Length);
            }
            (vertices, earlier.Vertices) = (earlier.Vertices, vertices);
            (items, earlier.Items) = (earlier.Items, items);
            (hashes, earlier.Hashes) = (earlier.Hashes, hashes);
            (bounds, earlier.Bounds) = (earlier.Bounds, bounds);
            earlier.Count = itemCount;
            earlier.Next = 0;
        }
        recorded = true;
        vertexCount = 0;
        itemCount = 0;
        stillCount = 0;
        clip = new Rect(0, 0, canvasWidth, canvasHeight);
    }

    public void SetClip(Rect? pixels) => clip = pixels is { } c
        ? c.Intersect(new Rect(0, 0, CanvasWidth, CanvasHeight))
        : new Rect(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>A rounded box of the current units (radius 0: a plain box; radius = half the short side: a circle or a capsule).</summary>
    public void RoundBox(in Matrix3x2 m, float cx, float cy, float halfW, float halfH, float radius, Color c)
    {
        // The box is drawn in a frame that is the current units turned and scaled; edges are smoothed
        // over a pixel and a bit, so the quad reaches that far past the shape.
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float mx = AaPixels / MathF.Max(sx, 1e-4f), my = AaPixels / MathF.Max(sy, 1e-4f);
        Quad(m, new Vector2(cx, cy), Vector2.UnitX, Vector2.UnitY, -halfW - mx, halfW + mx, -halfH - my, halfH + my,
            halfW, halfH, MathF.Min(radius, MathF.Min(halfW, halfH)), c);
    }

    /// <summary>A stroke from a to b with round ends, <paramref name="radius"/> half its width.</summary>
    public void Capsule(in Matrix3x2 m, Vector2 a, Vector2 b, float radius, Color c)
    {
        var d = b - a;
        float len = d.Length();
        var along = len > 1e-4f ? d / len : Vector2.UnitX;
        var across = new Vector2(-along.Y, along.X);
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        float margin = AaPixels / MathF.Max(scale, 1e-4f) * 1.5f;
        float halfW = len / 2 + radius;
        Quad(m, (a + b) / 2, along, across, -halfW - margin, halfW + margin, -radius - margin, radius + margin, halfW, radius, radius, c);
    }

    // A panel's shadow: three widening rounded boxes of the shadow colour, each lower than the last.
    private static readonly float[] ShadowSpread = { 2f, 6f, 11f };
    private static readonly float[] ShadowDrop = { 4f, 7f, 10f };
    private static readonly float[] ShadowWeight = { 0.12f, 0.08f, 0.06f };

    /// <summary>The soft shadow under a panel of reference units (three widening layers of one colour), as one shape.</summary>
    /// <param name="covered">A box an opaque shape of this radius will cover: the shadow is not drawn inside it.</param>
    public void Shadow(in Matrix3x2 m, Rect r, float radius, Color c, Rect? covered = null)
    {
        float halfW = r.W / 2, halfH = r.H / 2;
        float rad = MathF.Min(radius, MathF.Min(halfW, halfH));
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        float margin = AaPixels / MathF.Max(scale, 1e-4f);
        // Most of a panel's shadow lies under the panel itself; only the ring around it is drawn.
        float inset = covered is { } h ? MathF.Min(radius, MathF.Min(h.W, h.H) / 2) * 0.3f + 2f / MathF.Max(scale, 1e-4f) : 0;
        int mark = vertexCount;
        for (int i = 0; i < ShadowSpread.Length; i++)
        {
            float spread = ShadowSpread[i];
            float hw = halfW + spread, hh = halfH + spread * 0.5f;
            var centre = new Vector2(r.X + halfW, r.Y + halfH + ShadowDrop[i]);
            float layerRadius = MathF.Min(rad + spread, MathF.Min(hw, hh));
            var colour = new Color(c.R, c.G, c.B, (byte)(c.A * ShadowWeight[i] + 0.5f));
            float u0 = -hw - margin, u1 = hw + margin, v0 = -hh - margin, v1 = hh + margin;
            if (covered is { } hole)
            {
                float x0 = MathF.Max(u0, hole.X + inset - centre.X), x1 = MathF.Min(u1, hole.X + hole.W - inset - centre.X);
                float y0 = MathF.Max(v0, hole.Y + inset - centre.Y), y1 = MathF.Min(v1, hole.Y + hole.H - inset - centre.Y);
                if (x1 > x0 && y1 > y0)
                {
                    Piece(m, centre, u0, u1, v0, y0, hw, hh, layerRadius, colour);
                    Piece(m, centre, u0, u1, y1, v1, hw, hh, layerRadius, colour);
                    Piece(m, centre, u0, x0, y0, y1, hw, hh, layerRadius, colour);
                    Piece(m, centre, x1, u1, y0, y1, hw, hh, layerRadius, colour);
                    continue;
                }
            }
            Quad(m, centre, Vector2.UnitX, Vector2.UnitY, u0, u1, v0, v1, hw, hh, layerRadius, colour, finish: false);
        }
        if (vertexCount > mark)
        {
            Finish(mark, vertexCount - mark, 0);
        }
    }

    private void Piece(in Matrix3x2 m, Vector2 centre, float u0, float u1, float v0, float v1, float hw, float hh, float radius, Color c)
    {
        if (u1 > u0 && v1 > v0)
        {
            Quad(m, centre, Vector2.UnitX, Vector2.UnitY, u0, u1, v0, v1, hw, hh, radius, c, finish: false);
        }
    }

    /// <summary>Starts a shape made of flat triangles (vertex colours, no smoothing); returns its mark for <see cref="EndMesh"/>.</summary>
    public int BeginMesh()
    {
        openTriangle = -1;
        return vertexCount;
    }

    // The quad whose second half is still free: a triangle stored alone, its last corner twice.
    private int openTriangle = -1;

    /// <summary>One triangle of window pixels, a colour at each corner.</summary>
    public void MeshTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        // Everything is drawn as quads, two triangles (0, 1, 2) and (0, 2, 3). A triangle that follows
        // on from the one before as the second half of such a quad (the next of a fan, the other half of
        // a box) fills it; any other takes a quad of its own, repeating its last corner.
        var p0 = Flat(a, ca);
        var p1 = Flat(b, cb);
        if (openTriangle >= 0 && Same(vertices[openTriangle], p0) && Same(vertices[openTriangle + 2], p1))
        {
            vertices[openTriangle + 3] = Flat(c, cc);
            openTriangle = -1;
            return;
        }
        int start = Reserve(4);
        ref var first = ref vertices[start];
        first = p0;
        Unsafe.Add(ref first, 1) = p1;
        var p2 = Flat(c, cc);
        Unsafe.Add(ref first, 2) = p2;
        Unsafe.Add(ref first, 3) = p2;
        openTriangle = start;
    }

    private static bool Same(in ShapeVertex p, in ShapeVertex q) => p.X == q.X && p.Y == q.Y && p.Colour == q.Colour;

    public void EndMesh(int mark)
    {
        openTriangle = -1;
        if (vertexCount > mark)
        {
            Finish(mark, vertexCount - mark, 0);
        }
    }

    /// <summary>A part of a texture drawn into a rectangle of the current units.</summary>
    public void Textured(in Matrix3x2 m, uint texture, float x, float y, float w, float h, float u0, float v0, float u1, float v1, Color c)
    {
        int start = Reserve(4);
        uint colour = Pack(c);
        vertices[start] = Glyph(m, x, y, u0, v0, colour);
        vertices[start + 1] = Glyph(m, x, y + h, u0, v1, colour);
        vertices[start + 2] = Glyph(m, x + w, y + h, u1, v1, colour);
        vertices[start + 3] = Glyph(m, x + w, y, u1, v0, colour);
        Finish(start, 4, texture);
    }

    /// <summary>
    /// A part of a texture of premultiplied colour drawn upright into a rectangle of window pixels.
    /// <paramref name="id"/> goes into the shape's hash, so that another picture later made in the same
    /// part of the texture never passes for this one when frames are compared.
    /// </summary>
    public void Picture(uint texture, float x, float y, float w, float h, float u0, float v0, float u1, float v1, int id)
    {
        int start = Reserve(4);
        const uint white = uint.MaxValue;
        vertices[start] = new ShapeVertex { X = x, Y = y, U = u0, V = v0, A = id, C = KindPicture, Colour = white };
        vertices[start + 1] = new ShapeVertex { X = x, Y = y + h, U = u0, V = v1, A = id, C = KindPicture, Colour = white };
        vertices[start + 2] = new ShapeVertex { X = x + w, Y = y + h, U = u1, V = v1, A = id, C = KindPicture, Colour = white };
        vertices[start + 3] = new ShapeVertex { X = x + w, Y = y, U = u1, V = v0, A = id, C = KindPicture, Colour = white };
        Finish(start, 4, texture);
    }

    private static ShapeVertex Glyph(in Matrix3x2 m, float x, float y, float u, float v, uint colour)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        return new ShapeVertex { X = p.X, Y = p.Y, U = u, V = v, C = KindTextured, Colour = colour };
    }

    /// <summary>The hash of item i, for comparing frames.</summary>
    public ulong HashAt(int i) => hashes[i];

    public Rect BoundsAt(int i) => bounds[i];

    /// <summary>True when item i is kept in the layer of still shapes rather than drawn over it.</summary>
    public bool IsStill(int i) => items[i].Still;

    /// <summary>Pixels item i covers whole and opaquely (empty for none).</summary>
    public Rect OpaqueAt(int i) => items[i].Opaque;

    /// <summary>Says that moving item i is hidden in part by a still one drawn later.</summary>
    public void MarkHidden(int i) => items[i].Hidden = true;

    public bool IsHidden(int i) => items[i].Hidden;

    /// <summary>How many items are still, and the index of the k-th of them in drawing order.</summary>
    public int StillCount => stillCount;

    public int StillAt(int k) => stillItems[k];

    /// <summary>Sets which items are still; they must be given in drawing order, after <see cref="ClearStill"/>.</summary>
    public void MarkStill(int i)
    {
        items[i].Still = true;
        if (stillCount == stillItems.Length)
        {
            Array.Resize(ref stillItems, stillItems.Length * 2);
        }
        stillItems[stillCount++] = i;
    }

    public void ClearStill()
    {
        for (int i = 0; i < itemCount; i++)
        {
            items[i].Still = false;
            items[i].Hidden = false;
        }
        stillCount = 0;
    }

    /// <summary>
    /// Fills each region (window pixels of the canvas) with <paramref name="backdrop"/> and draws the shapes
    /// that touch it, in their order, each cut to its clip and the region by the scissor box; all regions
    /// go to the driver as one batch. With <paramref name="pass"/> only the still shapes are drawn
    /// (into their layer), or each region is first copied from <paramref name="layer"/>, the still shapes'
    /// picture, and only the others are drawn over it.
    /// </summary>
    public void Replay(ShapeShader shapes, IReadOnlyList<Rect> regions, Color backdrop, ReplayPass pass = ReplayPass.All, uint layer = 0)
    {
        var batch = shapes.Batch;
        Rlgl.DisableBackfaceCulling();
        bool over = pass == ReplayPass.OverLayer && layer != 0;
        double fragmentsBefore = Fragments;
        uint fill = Pack(backdrop);
        for (int r = 0; r < regions.Count; r++)
        {
            if (r % CullRegions == 0)
            {
                Cull(regions, r, Math.Min(CullRegions, regions.Count - r));
            }
            var region = regions[r];
            var regionBox = PixelBox.Of(region);
            if (regionBox.IsEmpty)
            {
                continue;
            }
            // The shapes that touch the region, in order, once.
            var touching = Touching(r % CullRegions);
            int touchingCount = touching.Length;
            // The last shape of this pass that hides the whole region: nothing beneath it needs drawing.
            int first = 0, from = 0;
            bool covered = false;
            for (int k = 0; k < touchingCount; k++)
            {
                ref var item = ref items[touching[k]];
                if ((pass != ReplayPass.Still || item.Still) && Inside(region, item.Opaque))
                {
                    first = touching[k];
                    from = k;
                    covered = true;
                }
            }
            // Over the layer, a moving shape that a still one hides in part would show through it: such a
            // region is drawn whole.
            bool copy = over;
            for (int k = from; k < touchingCount && copy; k++)
            {
                copy = !items[touching[k]].Hidden;
            }
            if (!covered || (copy && items[first].Still))
            {
                // The layer is copied pixel for pixel: a point-filtered texture read at the pixels' centres,
                // rows counted from the bottom as a render texture stores them.
                uint colour = copy ? uint.MaxValue : fill;
                float kind = copy ? KindTextured : KindFlat;
                float u0 = region.X / CanvasWidth, u1 = (region.X + region.W) / CanvasWidth;
                float v0 = 1 - region.Y / CanvasHeight, v1 = 1 - (region.Y + region.H) / CanvasHeight;
                Fragments += region.W * region.H;
                var q = batch.Take(1, copy ? layer : defaultTexture, regionBox);
                q[0] = new ShapeVertex { X = region.X, Y = region.Y, U = u0, V = v0, C = kind, Colour = colour };
                q[1] = new ShapeVertex { X = region.X, Y = region.Y + region.H, U = u0, V = v1, C = kind, Colour = colour };
                q[2] = new ShapeVertex { X = region.X + region.W, Y = region.Y + region.H, U = u1, V = v1, C = kind, Colour = colour };
                q[3] = new ShapeVertex { X = region.X + region.W, Y = region.Y, U = u1, V = v0, C = kind, Colour = colour };
            }
            for (int k = from; k < touchingCount; k++)
            {
                ref var item = ref items[touching[k]];
                if ((pass == ReplayPass.Still && !item.Still) || (copy && item.Still))
                {
                    continue;
                }
                var cut = item.Clip.Intersect(region);
                if (cut.W <= 0 || cut.H <= 0)
                {
                    continue;
                }
                var drawnPart = item.Bounds.Intersect(cut);
                Fragments += drawnPart.W * drawnPart.H;
                var shape = vertices.AsSpan(item.Start, item.Count);
                // The shader reads the texture at every pixel: shapes that need none read the 1 x 1
                // point-filtered one, which a software driver reads far more cheaply than a filtered
                // one, at the cost of more draw calls.
                uint texture = item.Texture != 0 ? item.Texture : defaultTexture;
                if (!item.Clipped && Inside(item.Bounds, cut))
                {
                    shape.CopyTo(batch.TakeWithin(item.Count / 4, texture, regionBox, item.Bounds));
                    continue;
                }
                var box = PixelBox.Of(cut);
                if (!box.IsEmpty)
                {
                    shape.CopyTo(batch.Take(item.Count / 4, texture, box));
                }
            }
        }
        batch.Flush(shapes.Shader, (int)CanvasHeight);
        if (pass == ReplayPass.Still)
        {
            LayerFragments += Fragments - fragmentsBefore;
        }
    }

    public static double LayerFragments { get; private set; }

    // Regions sorted out in one pass over the shapes: a bit of a mask each.
    private const int CullRegions = 32;
    private readonly float[] cullX0 = new float[CullRegions], cullY0 = new float[CullRegions];
    private readonly float[] cullX1 = new float[CullRegions], cullY1 = new float[CullRegions];
    private readonly int[] touchingFrom = new int[CullRegions + 1];
    private int[] candidates = [];
    private uint[] candidateMasks = [];

    /// <summary>
    /// Finds the shapes that touch each of <paramref name="count"/> regions from <paramref name="first"/>
    /// (at most <see cref="CullRegions"/>), in one pass over the shapes rather than one a region; then
    /// <see cref="Touching"/> gives each region's in drawing order. Regions of no whole pixel touch nothing.
    /// </summary>
    internal void Cull(IReadOnlyList<Rect> regions, int first, int count)
    {
        for (int k = 0; k < CullRegions; k++)
        {
            if (k < count && regions[first + k] is var r && !PixelBox.Of(r).IsEmpty)
            {
                cullX0[k] = r.X;
                cullY0[k] = r.Y;
                cullX1[k] = r.X + r.W;
                cullY1[k] = r.Y + r.H;
            }
            else
            {
                // Nothing lies left of minus infinity.
                cullX0[k] = cullY0[k] = float.PositiveInfinity;
                cullX1[k] = cullY1[k] = float.NegativeInfinity;
            }
        }
        if (candidates.Length < itemCount)
        {
            candidates = new int[items.Length];
            candidateMasks = new uint[items.Length];
        }
        Span<int> counts = stackalloc int[CullRegions];
        counts.Clear();
        int lanes = (count + 7) / 8;
        int found = 0;
        for (int i = 0; i < itemCount; i++)
        {
            uint mask = RegionsTouched(bounds[i], lanes);
            if (mask == 0)
            {
                continue;
            }
            candidates[found] = i;
            candidateMasks[found++] = mask;
            for (uint m = mask; m != 0; m &= m - 1)
            {
                counts[BitOperations.TrailingZeroCount(m)]++;
            }
        }
        int total = 0;
        for (int k = 0; k < CullRegions; k++)
        {
            touchingFrom[k] = total;
            total += counts[k];
        }
        touchingFrom[CullRegions] = total;
        if (touching.Length < total)
        {
            touching = new int[Math.Max(total, 2 * touching.Length)];
        }
        // Each region's shapes in order, after the ones of the regions before it.
        for (int k = 0; k < CullRegions; k++)
        {
            counts[k] = touchingFrom[k];
        }
        for (int c = 0; c < found; c++)
        {
            int i = candidates[c];
            for (uint m = candidateMasks[c]; m != 0; m &= m - 1)
            {
                touching[counts[BitOperations.TrailingZeroCount(m)]++] = i;
            }
        }
    }

    /// <summary>The shapes that touch region k of the last <see cref="Cull"/>, in drawing order.</summary>
    internal ReadOnlySpan<int> Touching(int k) => touching.AsSpan(touchingFrom[k], touchingFrom[k + 1] - touchingFrom[k]);

    // Bit k set where the bounds overlap region k, eight regions at a time.
    private uint RegionsTouched(Rect b, int lanes)
    {
        float x1 = b.X + b.W, y1 = b.Y + b.H;
        if (!Vector256.IsHardwareAccelerated)
        {
            uint bits = 0;
            for (int k = 0; k < lanes * 8; k++)
            {
                if (b.X < cullX1[k] && cullX0[k] < x1 && b.Y < cullY1[k] && cullY0[k] < y1)
                {
                    bits |= 1u << k;
                }
            }
            return bits;
        }
        var bx0 = Vector256.Create(b.X);
        var by0 = Vector256.Create(b.Y);
        var bx1 = Vector256.Create(x1);
        var by1 = Vector256.Create(y1);
        uint mask = 0;
        for (int v = 0; v < lanes; v++)
        {
            var hit = Vector256.LessThan(bx0, Vector256.Create(cullX1, 8 * v))
                & Vector256.LessThan(Vector256.Create(cullX0, 8 * v), bx1)
                & Vector256.LessThan(by0, Vector256.Create(cullY1, 8 * v))
                & Vector256.LessThan(Vector256.Create(cullY0, 8 * v), by1);
            mask |= hit.ExtractMostSignificantBits() << (8 * v);
        }
        return mask;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.W <= outer.X + outer.W && inner.Y + inner.H <= outer.Y + outer.H;

    private void Quad(in Matrix3x2 m, Vector2 centre, Vector2 along, Vector2 across, float u0, float u1, float v0, float v1,
        float a, float b, float radius, Color c, bool finish = true)
    {
        int start = Reserve(4);
        uint colour = Pack(c);
        // Reserve made room for all four.
        ref var first = ref vertices[start];
        first = Corner(m, centre, along, across, u0, v0, a, b, radius, colour);
        Unsafe.Add(ref first, 1) = Corner(m, centre, along, across, u0, v1, a, b, radius, colour);
        Unsafe.Add(ref first, 2) = Corner(m, centre, along, across, u1, v1, a, b, radius, colour);
        Unsafe.Add(ref first, 3) = Corner(m, centre, along, across, u1, v0, a, b, radius, colour);
        if (finish)
        {
            Finish(start, 4, 0);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ShapeVertex Corner(in Matrix3x2 m, Vector2 centre, Vector2 along, Vector2 across, float u, float v,
        float a, float b, float radius, uint colour)
    {
        var p = Vector2.Transform(centre + along * u + across * v, m);
        return new ShapeVertex { X = p.X, Y = p.Y, U = u, V = v, A = a, B = b, C = radius, Colour = colour };
    }

    private static ShapeVertex Flat(Vector2 p, Color c) =>
        new() { X = p.X, Y = p.Y, C = KindFlat, Colour = Pack(c) };

    private static uint Pack(Color c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);

    private int Reserve(int n)
    {
        if (vertexCount + n > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + n));
        }
        int start = vertexCount;
        vertexCount += n;
        return start;
    }

    private void Finish(int start, int count, uint texture)
    {
        if (earlier != null && SameAsEarlier(start, count, texture))
        {
            return;
        }
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        for (int i = start; i < start + count; i++)
        {
            ref var v = ref vertices[i];
            x0 = MathF.Min(x0, v.X);
            y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X);
            y1 = MathF.Max(y1, v.Y);
        }
        var raw = new Rect(x0, y0, x1 - x0, y1 - y0);
        var bounds = raw.Intersect(clip);
        bool invisible = bounds.W <= 0 || bounds.H <= 0 || float.IsNaN(x0) || float.IsNaN(y0);
        bool clear = true;
        for (int i = start; i < start + count && clear; i++)
        {
            clear = vertices[i].Colour >> 24 == 0;
        }
        if (invisible || clear)
        {
            vertexCount = start;
            return;
        }
        if (itemCount == items.Length)
        {
            Grow();
        }
        var item = new Item
        {
            Start = start,
            Count = count,
            Texture = texture,
            Clip = clip,
            Bounds = bounds,
            Clipped = !Inside(raw, clip),
            Opaque = OpaqueInside(start, count, texture).Intersect(clip),
        };
        // Hashes and bounds are kept apart as well, packed: comparing frames reads them for every shape.
        ulong hash = HashOf(start, count, item);
        hashes[itemCount] = hash;
        this.bounds[itemCount] = bounds;
        items[itemCount++] = item;
        earlier?.Follow(hash);
    }

    // The frame recorded before this one in the same list, and how far this one has come along it.
    private Earlier? earlier;
    private bool recorded;

    /// <summary>
    /// True when the shape just written is, bit for bit and with the same texture and clip, the earlier
    /// frame's next one: its bounds, hash and opaque box are then the same and are taken from it.
    /// </summary>
    private bool SameAsEarlier(int start, int count, uint texture)
    {
        var e = earlier!;
        if (e.Next >= e.Count)
        {
            return false;
        }
        ref var before = ref e.Items[e.Next];
        if (before.Count != count || before.Texture != texture || !SameBits(before.Clip, clip)
            || !MemoryMarshal.AsBytes(vertices.AsSpan(start, count)).SequenceEqual(MemoryMarshal.AsBytes(e.Vertices.AsSpan(before.Start, count))))
        {
            return false;
        }
        if (itemCount == items.Length)
        {
            Grow();
        }
        items[itemCount] = before with { Start = start, Still = false, Hidden = false };
        hashes[itemCount] = e.Hashes[e.Next];
        bounds[itemCount++] = e.Bounds[e.Next];
        e.Next++;
        return true;
    }

    private static bool SameBits(Rect a, Rect b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Rect>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Rect>(in b)));

    private sealed class Earlier(int vertexRoom, int itemRoom)
    {
        // How far either way a changed shape's hash is looked for, to find the place again after shapes came or went.
        private const int Reach = 8;

        public ShapeVertex[] Vertices = new ShapeVertex[vertexRoom];
        public Item[] Items = new Item[itemRoom];
        public ulong[] Hashes = new ulong[itemRoom];
        public Rect[] Bounds = new Rect[itemRoom];
        public int Count;

        /// <summary>The earlier shape the next one written is compared with.</summary>
        public int Next;

        /// <summary>
        /// Moves past a shape that was not the earlier one: to just after an earlier shape of its hash
        /// nearby (shapes came or went before it), or one on (it changed in place).
        /// </summary>
        public void Follow(ulong hash)
        {
            int from = Math.Max(0, Next - Reach), to = Math.Min(Count, Next + Reach);
            for (int k = from; k < to; k++)
            {
                if (Hashes[k] == hash)
                {
                    Next = k + 1;
                    return;
                }
            }
            Next++;
        }
    }

    private void Grow()
    {
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref hashes, items.Length);
        Array.Resize(ref bounds, items.Length);
    }

    // The least and greatest corners of a run of vertices.
    private (float X0, float Y0, float X1, float Y1) Corners(int start, int count)
    {
        float x0 = vertices[start].X, x1 = x0, y0 = vertices[start].Y, y1 = y0;
        for (int i = start + 1; i < start + count; i++)
        {
            x0 = MathF.Min(x0, vertices[i].X);
            x1 = MathF.Max(x1, vertices[i].X);
            y0 = MathF.Min(y0, vertices[i].Y);
            y1 = MathF.Max(y1, vertices[i].Y);
        }
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// A box of pixels the shape covers whole with an opaque colour, so that nothing beneath it shows
    /// there (empty where there is none or it is not worth finding): an upright rounded box, or an upright
    /// quad of flat triangles. Smoothed edges and corners are left out.
    /// </summary>
    private Rect OpaqueInside(int start, int count, uint texture)
    {
        if (texture != 0)
        {
            return default;
        }
        for (int i = start; i < start + count; i++)
        {
            if (vertices[i].Colour >> 24 != 255)
            {
                return default;
            }
        }
        ref var p0 = ref vertices[start];
        if (count == 4 && p0.C >= 0 && p0.A >= 0)
        {
            ref var p1 = ref vertices[start + 1];
            ref var p3 = ref vertices[start + 3];
            float du = p3.U - p0.U, dv = p1.V - p0.V;
            if (MathF.Abs(p1.X - p0.X) > 1e-3f || MathF.Abs(p3.Y - p0.Y) > 1e-3f || MathF.Abs(du) < 1e-6f || MathF.Abs(dv) < 1e-6f)
            {
                return default;
            }
            // Pixels per unit of the shape's own frame, along each side.
            float sx = (p3.X - p0.X) / du, sy = (p1.Y - p0.Y) / dv;
            float inset = 0.3f * p0.C + 1.5f / MathF.Max(MathF.Min(MathF.Abs(sx), MathF.Abs(sy)), 1e-4f);
            float hw = p0.A - inset, hh = p0.B - inset;
            if (hw <= 0 || hh <= 0)
            {
                return default;
            }
            float xa = p0.X + (-hw - p0.U) * sx, xb = p0.X + (hw - p0.U) * sx;
            float ya = p0.Y + (-hh - p0.V) * sy, yb = p0.Y + (hh - p0.V) * sy;
            return new Rect(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Abs(xb - xa), MathF.Abs(yb - ya));
        }
        if (count == 4 && p0.C == KindFlat)
        {
            // One quad of flat triangles whose corners are the box's four.
            var (x0, y0, x1, y1) = Corners(start, 4);
            int corners = 0;
            for (int i = start; i < start + 4; i++)
            {
                ref var v = ref vertices[i];
                bool left = v.X == x0, right = v.X == x1, top = v.Y == y0, bottom = v.Y == y1;
                if (!(left || right) || !(top || bottom))
                {
                    return default;
                }
                corners |= 1 << ((right ? 1 : 0) + (bottom ? 2 : 0));
            }
            // Around the box, not across it: the first and third corners are opposite.
            ref var v2 = ref vertices[start + 2];
            if (corners != 0xF || v2.X == p0.X || v2.Y == p0.Y || x1 - x0 <= 2 || y1 - y0 <= 2)
            {
                return default;
            }
            return new Rect(x0 + 1, y0 + 1, x1 - x0 - 2, y1 - y0 - 2);
        }
        if (count == 8 && p0.C == KindFlat)
        {
            // Two triangles whose corners are the box's four, split along one diagonal.
            var (x0, y0, x1, y1) = Corners(start, 8);
            int missingA = 6, missingB = 6;
            for (int t = 0; t < 2; t++)
            {
                int corners = 0;
                for (int k = 0; k < 3; k++)
                {
                    ref var v = ref vertices[start + 4 * t + k];
                    bool left = v.X == x0, right = v.X == x1, top = v.Y == y0, bottom = v.Y == y1;
                    if (!(left || right) || !(top || bottom))
                    {
                        return default;
                    }
                    corners |= 1 << ((right ? 1 : 0) + (bottom ? 2 : 0));
                }
                int missing = System.Numerics.BitOperations.TrailingZeroCount(~corners & 0xF);
                if (System.Numerics.BitOperations.PopCount((uint)corners) != 3)
                {
                    return default;
                }
                if (t == 0)
                {
                    missingA = missing;
                }
                else
                {
                    missingB = missing;
                }
            }
            if ((missingA ^ missingB) != 3 || x1 - x0 <= 2 || y1 - y0 <= 2)
            {
                return default;
            }
            return new Rect(x0 + 1, y0 + 1, x1 - x0 - 2, y1 - y0 - 2);
        }
        return default;
    }

    private ulong HashOf(int start, int count, in Item item)
    {
        // Four lanes, one for each quarter of a vertex, so that the multiplications do not wait on each other.
        var words = MemoryMarshal.Cast<ShapeVertex, ulong>(vertices.AsSpan(start, count));
        ulong h0 = 14695981039346656037UL ^ item.Texture;
        ulong h1 = BitConverter.SingleToUInt32Bits(item.Clip.X) | ((ulong)BitConverter.SingleToUInt32Bits(item.Clip.Y) << 32);
        ulong h2 = BitConverter.SingleToUInt32Bits(item.Clip.W) | ((ulong)BitConverter.SingleToUInt32Bits(item.Clip.H) << 32);
        ulong h3 = 0x9E3779B97F4A7C15UL;
        for (int i = 0; i + 3 < words.Length; i += 4)
        {
            h0 = Mix(h0, words[i]);
            h1 = Mix(h1, words[i + 1]);
            h2 = Mix(h2, words[i + 2]);
            h3 = Mix(h3, words[i + 3]);
        }
        return Mix(Mix(Mix(Mix(h0, h1), h2), h3), (ulong)count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong h, ulong w) => (h ^ w) * 0x100000001B3UL ^ ((h ^ w) >> 29);

    private struct Item
    {
        public int Start, Count;
        public uint Texture;
        public Rect Clip;
        public Rect Bounds;
        public bool Clipped;
        public bool Still;

        /// <summary>A moving shape that a later still one hides in part.</summary>
        public bool Hidden;
        public Rect Opaque;
    }
}

/// <summary>Which of a list's shapes a replay draws, and over what.</summary>
internal enum ReplayPass
{
    /// <summary>Every shape, over the backdrop.</summary>
    All,

    /// <summary>Only the still shapes, over the backdrop: the layer they are kept in.</summary>
    Still,

    /// <summary>The still shapes' layer copied, then the other shapes over it.</summary>
    OverLayer,
}
