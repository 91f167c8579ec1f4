/*
 * Renders art keys off screen with the game's own registry and context, either singly for pixel
 * checks or many at once on a saved sheet. Alone and Sheet each open a render texture, call Draw
 * inside it, and read the result back after closing it. Draw must therefore run while a target is
 * active, and the whole class needs an open raylib window. One ArtContext is shared by all draws,
 * each bracketed by Begin and End, so draws cannot overlap.
 */
using System.Numerics;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>Draws art keys the way the renderer does, onto transparent pictures and onto a contact sheet.</summary>
internal sealed unsafe class ItemPictures
{
    private readonly ArtRegistry registry;
    private readonly ArtContext ctx;
    /// <summary>
    /// Null means a sheet without captions. The caller loads and disposes the fonts, and must keep
    /// them alive while sheets are drawn.
    /// </summary>
    private readonly GameFonts? fonts;

    public ItemPictures(ArtRegistry registry, GameFonts? fonts)
    {
        this.registry = registry;
        this.fonts = fonts;
        ctx = new ArtContext(fonts);
    }

    /// <summary>One key drawn into a box of <paramref name="w"/> x <paramref name="h"/> with a clear margin around it.</summary>
    public Picture Alone(string key, int w, int h, int margin, float time = 0, bool disabled = false, Rgba? tint = null)
    {
        var target = Raylib.LoadRenderTexture(w + 2 * margin, h + 2 * margin);
        try
        {
            Raylib.BeginTextureMode(target);
            // Fully transparent, so each opaque pixel found later belongs to the picture.
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Draw(key, new Rect(margin, margin, w, h), time, disabled, tint);
            Raylib.EndTextureMode();
            // Read only after EndTextureMode, which flushes the queued shapes into the texture.
            // The finally block frees the texture even if the art throws.
            return Read(target);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Draw(string key, Rect dest, float time = 0, bool disabled = false, Rgba? tint = null)
    {
        var sprite = new Sprite("sheet." + key, dest, key) { Tint = tint ?? Rgba.White };
        // Art may list its triangles in either winding; with culling on, those facing away would
        // vanish.
        Rlgl.DisableBackfaceCulling();
        ctx.Begin(sprite, time, 1f, disabled);
        registry.Draw(ctx, sprite, key, dest);
        ctx.End();
        // Sends the queued shapes now, while this picture's render state still holds.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A sheet of cells on the game's pink background, each with its key written under it.</summary>
    public void Sheet(string path, int width, IReadOnlyList<ItemSheetCell> cells)
    {
        const int gap = 24, label = 26;
        var placed = new List<(ItemSheetCell Cell, int X, int Y)>();
        int x = gap, y = gap, rowH = 0;
        foreach (var cell in cells)
        {
            // Wraps when the cell and its right gap would pass the width. At 1280, cells of 96
            // take 120 each, so ten fit in a row.
            if (cell.NewRow || x + cell.W + gap > width)
            {
                x = gap;
                y += rowH + label + gap;
                rowH = 0;
            }
            placed.Add((cell, x, y));
            x += cell.W + gap;
            rowH = Math.Max(rowH, cell.H);
        }
        // Known only once all cells are placed, hence the separate pass before the texture is
        // made. One row of 96 gives 24 + 96 + 26 + 24 = 170.
        int height = y + rowH + label + gap;

        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(255, 241, 245, 255), new Color(255, 227, 236, 255));
            foreach (var (cell, cx, cy) in placed)
            {
                DrawCellBack(cell, cx, cy);
                Draw(cell.Key, new Rect(cx, cy, cell.W, cell.H), cell.Time, cell.Disabled, cell.Tint);
                // The caption box reaches 12 pixels past the cell on both sides, so neighbouring
                // boxes meet without overlapping.
                fonts?.DrawText(cell.Caption ?? cell.Key, new Rectangle(cx - gap / 2, cy + cell.H + 2, cell.W + gap, label), 15,
                    new Color(74, 59, 69, 255), TextAlign.Center, VerticalAlign.Top, wrap: false);
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // OpenGL keeps render textures bottom row first, so the image is turned over before it
            // is saved.
            Raylib.ImageFlipVertical(ref image);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Assert.True(Raylib.ExportImage(image, path), "could not write " + path);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    // Icons sit on the soft circle of a list row; tall figures on a strip of the room's floor.
    private static void DrawCellBack(ItemSheetCell cell, int x, int y)
    {
        switch (cell.Back)
        {
            case ItemSheetBack.Row:
                Raylib.DrawRectangleRounded(new Rectangle(x - 6, y - 6, cell.W + 12, cell.H + 12), 0.25f, 8, new Color(255, 255, 255, 235));
                // Scales with the cell: a 96 pixel icon gets a circle 112 across.
                Raylib.DrawCircleV(new Vector2(x + cell.W / 2f, y + cell.H / 2f), cell.W * 112f / 96f / 2f, new Color(255, 214, 227, 255));
                break;
            case ItemSheetBack.Card:
                Raylib.DrawRectangleRounded(new Rectangle(x, y, cell.W, cell.H), 0.08f, 8, new Color(255, 255, 255, 255));
                break;
            case ItemSheetBack.Stage:
                Raylib.DrawRectangleGradientV(x, y, cell.W, cell.H, new Color(255, 236, 214, 255), new Color(255, 222, 230, 255));
                Raylib.DrawRectangle(x, y + cell.H * 5 / 6, cell.W, cell.H / 6, new Color(232, 196, 170, 255));
                break;
            case ItemSheetBack.Header:
                Raylib.DrawRectangleRounded(new Rectangle(x - 10, y - 10, cell.W + 20, cell.H + 20), 0.25f, 8, new Color(13, 122, 150, 255));
                break;
            case ItemSheetBack.Button:
                Raylib.DrawCircleV(new Vector2(x + cell.W / 2f, y + cell.H / 2f), cell.W * 70f / 96f, new Color(255, 122, 162, 255));
                break;
            case ItemSheetBack.Portrait:
                Raylib.DrawCircleV(new Vector2(x + cell.W / 2f, y + cell.H / 2f), cell.W / 2f + 8, new Color(255, 255, 255, 255));
                break;
        }
    }

    private static Picture Read(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        // Forces four bytes per pixel, which the length of the copy below depends on.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Copied into managed memory because UnloadImage frees the native pixels.
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        var picture = new Picture(image.Width, image.Height, bytes);
        Raylib.UnloadImage(image);
        return picture;
    }
}
