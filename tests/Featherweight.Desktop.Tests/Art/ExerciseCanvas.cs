using Featherweight.Desktop.Art;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Platform;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>Draws exercise art into an off-screen picture, the way the renderer draws it, and reads it back.</summary>
internal sealed unsafe class ExerciseCanvas
{
    private readonly ArtContext ctx = new(null);

    public ArtRegistry Registry { get; } = ArtRegistry.CreateDefault();

    /// <summary>A picture of the given size on a plain background; <paramref name="draw"/> gets the context to draw with.</summary>
    public Picture Render(int width, int height, Rgba background, Action<ArtContext> draw, string? savePath = null)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(background.R, background.G, background.B, (byte)255));
            Rlgl.DisableBackfaceCulling();
            draw(ctx);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
            if (savePath != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
                Assert.True(Raylib.ExportImage(image, savePath), $"could not write {savePath}");
            }
            Raylib.UnloadImage(image);
            return new Picture(width, height, bytes);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>One exercise at a point of its loop, in <paramref name="box"/>.</summary>
    public void Figure(ArtContext c, int exercise, float phase, float intensity, Rect box, float time = 0)
    {
        var holder = new Element("figure", box);
        c.Begin(holder, time, 1f, false);
        ExerciseFigureArt.Draw(c, exercise, phase, intensity, box, time);
        c.End();
    }

    /// <summary>An element as the renderer draws it: its own art key, through the registry.</summary>
    public void Element(ArtContext c, Element e, Rect box, float time = 0)
    {
        c.Begin(e, time, 1f, false);
        Registry.Draw(c, e, e.ArtKey!, box);
        c.End();
    }

    /// <summary>How many pixels of a box differ clearly between two pictures of the same size.</summary>
    public static int Differing(Picture a, Picture b, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * a.Width + x) * 4;
                int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
                count += d > 24 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>Pixels outside a box that are not the plain background.</summary>
    public static int Outside(Picture p, Rgba background, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = 0; y < p.Height; y++)
        {
            for (int x = 0; x < p.Width; x++)
            {
                if (x >= x0 && x < x1 && y >= y0 && y < y1)
                {
                    continue;
                }
                int i = (y * p.Width + x) * 4;
                bool plain = p.Rgba[i] == background.R && p.Rgba[i + 1] == background.G && p.Rgba[i + 2] == background.B;
                count += plain ? 0 : 1;
            }
        }
        return count;
    }
}
