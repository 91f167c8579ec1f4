using Featherweight.Desktop.Art;
using Featherweight.Desktop.Storage;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The game's icon as pictures: drawn by its own art at each size (never scaled from another size, so
/// every size is sharp), on a transparent background. Needs the graphics context of an open window.
/// </summary>
public static unsafe class AppIcons
{
    /// <summary>The name of the icon in the desktop's icon theme and in the menu entry.</summary>
    public const string Name = "featherweight";

    /// <summary>The sizes the hicolor theme commonly has, for the menu and the file manager.</summary>
    public static readonly int[] ThemeSizes = [16, 22, 24, 32, 48, 64, 96, 128, 192, 256, 512];

    /// <summary>The sizes handed to the window, from which the window system picks for the title bar and the task switcher.</summary>
    public static readonly int[] WindowSizes = [16, 24, 32, 48, 64, 128];

    /// <summary>The icon at <paramref name="size"/> x <paramref name="size"/> pixels, as RGBA with straight alpha; unload it with Raylib.</summary>
    internal static Image Draw(ArtRegistry art, ShapeShader? shapes, int size)
    {
        string key = size <= AppIconArt.SmallUpTo ? AppIconArt.SmallKey : AppIconArt.Key;
        var target = Raylib.LoadRenderTexture(size, size);
        try
        {
            var ctx = new ArtContext(null);
            var dest = new Rect(0, 0, size, size);
            var sprite = new Sprite(Name, dest, key);
            var list = shapes != null ? new DrawList() : null;
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            list?.Begin(size, size, Rlgl.GetTextureIdDefault());
            ctx.Target(list, 1f, 0f, stepped: false);
            Rlgl.DisableBackfaceCulling();
            if (list == null)
            {
                GameWindow.BeginSceneBlending();
            }
            ctx.Begin(sprite, 0f, 1f, false);
            art.Draw(ctx, sprite, key, dest);
            ctx.End();
            if (list != null)
            {
                Raylib.BeginShaderMode(shapes!.Shader);
                GameWindow.BeginSceneBlending();
                list.Replay(shapes, [dest], new Color(0, 0, 0, 0));
                Raylib.EndBlendMode();
                Raylib.EndShaderMode();
            }
            else
            {
                Raylib.EndBlendMode();
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Unpremultiply(image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Writes the icon at every theme size as <c>DIR/NxN/apps/featherweight.png</c>, the layout of an icon
    /// theme's folder, and returns the paths written.
    /// </summary>
    /// <exception cref="IOException">A folder or a file could not be made.</exception>
    internal static List<string> WriteAll(ArtRegistry art, ShapeShader? shapes, string dir)
    {
        var written = new List<string>();
        foreach (int size in ThemeSizes)
        {
            string folder = Path.Combine(dir, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, Name + ".png");
            var image = Draw(art, shapes, size);
            try
            {
                // Written beside and renamed over, so a reader never meets half an icon.
                PlainFile.ReplaceWhole(path, Png(image), "the icon");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            written.Add(path);
        }
        return written;
    }

    private static byte[] Png(Image image)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (png == null)
        {
            throw new IOException("the icon could not be made a PNG");
        }
        try
        {
            return new ReadOnlySpan<byte>(png, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>Gives the window its icon at every window size.</summary>
    internal static void SetOnWindow(ArtRegistry art, ShapeShader? shapes)
    {
        var images = new Image[WindowSizes.Length];
        for (int i = 0; i < images.Length; i++)
        {
            images[i] = Draw(art, shapes, WindowSizes[i]);
        }
        try
        {
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    // The scene's blending over a clear target leaves colour multiplied by coverage; a PNG and the
    // window system want it straight, or every soft edge would darken.
    private static void Unpremultiply(Image image)
    {
        var px = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a is 0 or 255)
            {
                continue;
            }
            px[i] = (byte)Math.Min(255, (px[i] * 255 + a / 2) / a);
            px[i + 1] = (byte)Math.Min(255, (px[i + 1] * 255 + a / 2) / a);
            px[i + 2] = (byte)Math.Min(255, (px[i + 2] * 255 + a / 2) / a);
        }
    }
}
