using Raylib_cs;

namespace Featherweight.Desktop.Tests.Text;

/// <summary>
/// A hidden window for its graphics context; drawing goes to a render texture that is read back.
/// The window opens once and stays open for the whole test run: opening and closing GLFW windows
/// again and again in one process crashes now and then inside the window system's setup.
/// </summary>
internal sealed unsafe class HiddenWindow : IDisposable
{
    private static readonly object Gate = new();
    private static bool open;

    public HiddenWindow()
    {
        lock (Gate)
        {
            if (!open)
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
                Raylib.InitWindow(64, 64, "text test");
                open = Raylib.IsWindowReady();
            }
        }
        Assert.True(open, "the window did not open");
    }

    /// <summary>Draws onto white and returns the picture as RGBA rows, top row first.</summary>
    public static Picture Render(int width, int height, Action draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            draw();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
            Raylib.UnloadImage(image);
            return new Picture(width, height, bytes);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The atlas texture's coverage (alpha) at full size.</summary>
    public static byte[] Alpha(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        var alpha = new byte[image.Width * image.Height];
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = rgba[i * 4 + 3];
        }

        Raylib.UnloadImage(image);
        return alpha;
    }

    /// <summary>Leaves the window open for the next test; the process closes it when the run ends.</summary>
    public void Dispose()
    {
    }
}
