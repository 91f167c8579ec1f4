using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Which shapes of a frame stand still: a shape drawn unchanged in each of the last
/// <see cref="Frames"/> frames drawn, with no moving shape beneath it. Those are kept drawn in a layer
/// of their own, so that a changed region of the canvas is copied from the layer and only the moving
/// shapes are drawn over it, instead of everything down to the backdrop. Beneath a shape means drawn
/// earlier and overlapping, measured on a grid of a few pixels, so that at every pixel the still shapes
/// that cover it come before every moving one. Where an opaque still shape hides a moving one (a wall
/// over drifting bubbles), what lies on it may still be still; the moving shape is marked hidden, and a
/// region it reaches into is drawn whole.
/// </summary>
internal sealed class StillShapes
{
    /// <summary>Frames drawn in a row that a shape must stay the same in to be still.</summary>
    public const int Frames = 30;

    // Cells of the grid the moving shapes are marked on, in canvas pixels.
    private const int Cell = 4;

    // The last frame's shapes in order: their hashes and the frame each was first seen in, unchanged since.
    private ulong[] lastHashes = new ulong[DrawList.Room];
    private long[] lastSince = new long[DrawList.Room];
    private ulong[] hashes = new ulong[DrawList.Room];
    private long[] since = new long[DrawList.Room];
    private int lastCount;

    // How far ahead in the last frame's shapes a shape is looked for (past shapes taken away).
    private const int LookAhead = 64;
    private readonly List<int> movingItems = new(DrawList.Room);
    private ulong[] moving = [];
    private int words;
    private int columns;
    private int rows;
    private long frame;

    /// <summary>Marks the still shapes of a new frame, the next one drawn after the last one given.</summary>
    public void Classify(DrawList list)
    {
        frame++;
        Grid(list.CanvasWidth, list.CanvasHeight);
        list.ClearStill();
        movingItems.Clear();
        int n = list.Count;
        if (layered.Length < n)
        {
            int size = Math.Max(n, 2 * layered.Length);
            layered = new bool[size];
            Array.Resize(ref hashes, size);
            Array.Resize(ref since, size);
            Array.Resize(ref lastHashes, size);
            Array.Resize(ref lastSince, size);
        }
        // A shape is the one of the last frame it matches, in order: shapes added or changed are new,
        // and one moved elsewhere in the order counts as new too.
        for (int i = 0, j = 0; i < n; i++)
        {
            ulong hash = list.HashAt(i);
            long first = frame;
            int end = Math.Min(lastCount, j + LookAhead);
            int found = j < end ? lastHashes.AsSpan(j, end - j).IndexOf(hash) : -1;
            if (found >= 0)
            {
                first = lastSince[j + found];
                j += found + 1;
            }
            hashes[i] = hash;
            since[i] = first;
            layered[i] = frame - first >= Frames;
        }
        (lastHashes, hashes) = (hashes, lastHashes);
        (lastSince, since) = (since, lastSince);
        lastCount = n;
        Bury(list);
        for (int i = 0; i < n; i++)
        {
            Cells(list.BoundsAt(i), out int c0, out int c1, out int r0, out int r1);
            // The cells the shape covers whole and opaquely: what moves beneath them does not show.
            var opaque = list.OpaqueAt(i);
            int i0 = (int)MathF.Ceiling(opaque.X / Cell), i1 = (int)MathF.Floor((opaque.X + opaque.W) / Cell) - 1;
            int j0 = (int)MathF.Ceiling(opaque.Y / Cell), j1 = (int)MathF.Floor((opaque.Y + opaque.H) / Cell) - 1;
            if (opaque.W <= 0 || i1 < i0 || j1 < j0)
            {
                i0 = j0 = 0;
                i1 = j1 = -1;
            }
            if (layered[i] && !AnyMoving(c0, c1, r0, r1, i0, i1, j0, j1))
            {
                list.MarkStill(i);
                if (i1 >= i0 && AnyMoving(i0, i1, j0, j1, 0, -1, 0, -1))
                {
                    Hide(list, opaque, i0, i1, j0, j1);
                }
            }
            else
            {
                MarkMoving(c0, c1, r0, r1);
                movingItems.Add(i);
            }
        }
    }

    // Coarse cells for how large the still shapes drawn over a place are.
    private const int CoverCell = 16;

    // A moving shape under a still one this many times its size is kept in the layer with it (drawn
    // again there as it moves) rather than drawn over the layer, which would take the large shape
    // and all on it out of the layer.
    private const float BuriedRatio = 1f;
    private const float BuriedLeast = 4096f;

    private bool[] layered = new bool[DrawList.Room];
    private float[] coverAbove = [];

    private void Bury(DrawList list)
    {
        int cols = Math.Max(1, (int)MathF.Ceiling(list.CanvasWidth / CoverCell));
        int rowCount = Math.Max(1, (int)MathF.Ceiling(list.CanvasHeight / CoverCell));
        if (coverAbove.Length < cols * rowCount)
        {
            coverAbove = new float[cols * rowCount];
        }
        Array.Clear(coverAbove, 0, cols * rowCount);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var b = list.BoundsAt(i);
            int x0 = Math.Clamp((int)((b.X - 1) / CoverCell), 0, cols - 1), x1 = Math.Clamp((int)((b.X + b.W + 1) / CoverCell), 0, cols - 1);
            int y0 = Math.Clamp((int)((b.Y - 1) / CoverCell), 0, rowCount - 1), y1 = Math.Clamp((int)((b.Y + b.H + 1) / CoverCell), 0, rowCount - 1);
            float area = b.W * b.H;
            if (layered[i])
            {
                // A shape smaller than the least that buries anything never decides a cell's answer.
                if (!(area >= BuriedLeast))
                {
                    continue;
                }
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        ref float c = ref coverAbove[y * cols + x];
                        c = MathF.Max(c, area);
                    }
                }
                continue;
            }
            layered[i] = Covered(x0, x1, y0, y1, cols, MathF.Max(BuriedRatio * area, BuriedLeast));
        }
    }

    // True when a still shape of at least the given size lies above any of the cells.
    private bool Covered(int x0, int x1, int y0, int y1, int cols, float least)
    {
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (coverAbove[y * cols + x] >= least)
                {
                    return true;
                }
            }
        }
        return false;
    }

    // A still shape covers moving ones in the cells i0..i1, j0..j1: they are hidden there, and marked.
    private void Hide(DrawList list, Rect opaque, int i0, int i1, int j0, int j1)
    {
        for (int r = j0; r <= j1; r++)
        {
            int row = r * words;
            for (int w = i0 >> 6; w <= i1 >> 6; w++)
            {
                moving[row + w] &= ~Mask(w, i0, i1);
            }
        }
        var near = new Rect(opaque.X - Cell, opaque.Y - Cell, opaque.W + 2 * Cell, opaque.H + 2 * Cell);
        foreach (int m in movingItems)
        {
            var b = list.BoundsAt(m);
            if (b.X < near.X + near.W && near.X < b.X + b.W && b.Y < near.Y + near.H && near.Y < b.Y + b.H)
            {
                list.MarkHidden(m);
            }
        }
    }

    private void Grid(float width, float height)
    {
        columns = Math.Max(1, (int)MathF.Ceiling(width / Cell));
        rows = Math.Max(1, (int)MathF.Ceiling(height / Cell));
        words = (columns + 63) / 64;
        if (moving.Length < words * rows)
        {
            moving = new ulong[words * rows];
        }
        Array.Clear(moving, 0, words * rows);
    }

    // The cells a shape's pixels may fall in: its bounds and the pixel its smoothed edge reaches into.
    private void Cells(Rect b, out int c0, out int c1, out int r0, out int r1)
    {
        c0 = Math.Clamp((int)MathF.Floor((b.X - 1) / Cell), 0, columns - 1);
        c1 = Math.Clamp((int)MathF.Floor((b.X + b.W + 1) / Cell), 0, columns - 1);
        r0 = Math.Clamp((int)MathF.Floor((b.Y - 1) / Cell), 0, rows - 1);
        r1 = Math.Clamp((int)MathF.Floor((b.Y + b.H + 1) / Cell), 0, rows - 1);
    }

    // Any moving cell in c0..c1, r0..r1 outside the box of cells i0..i1, j0..j1 (empty when i1 < i0).
    private bool AnyMoving(int c0, int c1, int r0, int r1, int i0, int i1, int j0, int j1)
    {
        for (int r = r0; r <= r1; r++)
        {
            int row = r * words;
            bool cut = i1 >= i0 && r >= j0 && r <= j1;
            for (int w = c0 >> 6; w <= c1 >> 6; w++)
            {
                ulong bits = moving[row + w] & Mask(w, c0, c1);
                if (cut && (i0 >> 6) <= w && w <= (i1 >> 6))
                {
                    bits &= ~Mask(w, i0, i1);
                }
                if (bits != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private void MarkMoving(int c0, int c1, int r0, int r1)
    {
        for (int r = r0; r <= r1; r++)
        {
            int row = r * words;
            for (int w = c0 >> 6; w <= c1 >> 6; w++)
            {
                moving[row + w] |= Mask(w, c0, c1);
            }
        }
    }

    // The bits of word w for the columns c0 to c1.
    private static ulong Mask(int w, int c0, int c1)
    {
        int lo = Math.Max(c0 - (w << 6), 0), hi = Math.Min(c1 - (w << 6), 63);
        ulong upTo = hi == 63 ? ulong.MaxValue : (1UL << (hi + 1)) - 1;
        return upTo & ~((1UL << lo) - 1);
    }
}

/// <summary>
/// The picture of a frame's still shapes alone over the backdrop, a texture the size of the canvas,
/// kept from frame to frame and drawn again only where its shapes changed.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private readonly StillShapes still = new();
    private readonly FrameDiff diff = new();
    private readonly ShapeShader shapes;
    private readonly Color backdrop;
    private RenderTexture2D texture;
    private bool valid;

    public StillLayer(ShapeShader shapes, Color backdrop)
    {
        this.shapes = shapes;
        this.backdrop = backdrop;
    }

    /// <summary>The layer to copy regions from, or 0 when it holds nothing (every shape is then drawn).</summary>
    public uint Texture => valid ? texture.Texture.Id : 0;

    /// <summary>Pixels of the layer drawn again so far.</summary>
    public double PixelsRedrawn { get; private set; }

    /// <summary>
    /// Marks the still shapes of <paramref name="next"/>, the frame about to be drawn after
    /// <paramref name="drawn"/>, and draws the layer again where they differ from those of the frame before.
    /// </summary>
    public void Update(DrawList drawn, DrawList next)
    {
        still.Classify(next);
        int width = (int)next.CanvasWidth, height = (int)next.CanvasHeight;
        if (texture.Id == 0 || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0)
            {
                Raylib.UnloadRenderTexture(texture);
            }
            texture = Raylib.LoadRenderTexture(width, height);
            // Copied to the canvas pixel for pixel.
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Point);
            valid = false;
        }
        if (next.StillCount == 0)
        {
            valid = false;
            return;
        }
        if (!valid)
        {
            diff.Whole(next);
        }
        else if (!diff.CompareStill(drawn, next))
        {
            return;
        }
        Raylib.BeginTextureMode(texture);
        Raylib.BeginShaderMode(shapes.Shader);
        GameWindow.BeginSceneBlending();
        next.Replay(shapes, diff.Regions, backdrop, ReplayPass.Still);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        for (int i = 0; i < diff.Regions.Count; i++)
        {
            PixelsRedrawn += diff.Regions[i].W * diff.Regions[i].H;
        }
        valid = true;
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }
        valid = false;
    }
}
