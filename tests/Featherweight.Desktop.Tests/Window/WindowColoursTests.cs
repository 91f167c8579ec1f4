using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// What the window shows, read back from the X server. Alone, so that no other test's window covers it.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed partial class WindowColoursTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The window shows what the scene means: the exit dialog's dim and panels in the window are the shot's
    /// colours (the shot drawn at 1080 x 1920, the window at 540 x 960), not paler.
    /// </summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowShowsTheColoursOfTheShotBehindADialog(bool plainShapes)
    {
        var env = plainShapes ? new Dictionary<string, string> { [ShapeShader.DisableVariable] = "1" } : null;
        using var game = GameProcess.Start(folder, env, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        string shot = Path.Combine(folder.Root, "dialog.png");
        game.Send(Plays.Start + $"key escape\nwait 1\nshot {shot}\ndump store PlayerGold\n");
        Assert.StartsWith("store PlayerGold", game.NextLine());
        string window = Xdo.WindowOf(game.Id);
        string grab = Path.Combine(folder.Root, "window.png");
        Grab(window, grab);
        game.CloseInput();
        Assert.Equal(0, game.WaitForExit());

        using var scene = new Screenshot(shot);
        using var seen = new Screenshot(grab);
        Assert.Equal((540, 960), (seen.Width, seen.Height));
        int far = 0, total = 0;
        long sum = 0;
        for (int y = 0; y < seen.Height; y += 3)
        {
            for (int x = 0; x < seen.Width; x += 3)
            {
                // The four shot pixels under one window pixel, averaged.
                var a = scene.At(2 * x, 2 * y);
                var b = scene.At(2 * x + 1, 2 * y);
                var c = scene.At(2 * x, 2 * y + 1);
                var d = scene.At(2 * x + 1, 2 * y + 1);
                var w = seen.At(x, y);
                int dr = Math.Abs(w.R - (a.R + b.R + c.R + d.R) / 4), dg = Math.Abs(w.G - (a.G + b.G + c.G + d.G) / 4);
                int db = Math.Abs(w.B - (a.B + b.B + c.B + d.B) / 4);
                int diff = Math.Max(dr, Math.Max(dg, db));
                sum += diff;
                far += diff > 12 ? 1 : 0;
                total++;
            }
        }
        // Edges and small detail come out a little differently at half the size; flat colour must match.
        Assert.True(far < total / 20, $"{far} of {total} window pixels differ from the shot by more than 12");
        Assert.True(sum / (double)total < 3.0, $"window pixels differ from the shot by {sum / (double)total:0.00} on average");
    }

    /// <summary>What happens to the window before the taps.</summary>
    public enum Before
    {
        Nothing,
        Uncovered,
        Resized,
    }

    /// <summary>
    /// The whole window on the display is exactly the frame the game drew, after frames that each put
    /// only a few small changes on screen (taps: the counter, floating texts); also after another window
    /// covered the still part of it and went away, and after the window was given a shape of its own (bars).
    /// And the frame drawn is the frame, where the window puts it: the same drawn again whole at once.
    /// </summary>
    [DisplayTheory]
    [InlineData(Before.Nothing)]
    [InlineData(Before.Uncovered)]
    [InlineData(Before.Resized)]
    public void TheDisplayShowsTheWholeDrawnFrameAfterSmallChanges(Before before)
    {
        var env = new Dictionary<string, string> { [GameWindow.WindowPictureVariable] = "1", [GameWindow.CanvasCheckVariable] = "1" };
        using var game = GameProcess.Start(folder, env, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Start + "wait 1\ndump store PlayerGold\n");
        Assert.StartsWith("store PlayerGold", game.NextLine());
        string window = Xdo.WindowOf(game.Id);
        // While the game waits for its next line: nothing below the cover moves once it has gone.
        if (before == Before.Uncovered)
        {
            CoverAndUncover(window, 0, 700, 540, 260);
        }
        else if (before == Before.Resized)
        {
            Xdo.Run("windowsize", window, "700", "800");
        }
        string shot = Path.Combine(folder.Root, "taps.png");
        game.Send("wait 0.5\n" + Plays.Taps(8) + $"shot {shot}\ndump store PlayerGold\n");
        Assert.StartsWith("store PlayerGold", game.NextLine());
        string grab = Path.Combine(folder.Root, "window.png");
        Grab(window, grab);
        game.CloseInput();
        Assert.Equal(0, game.WaitForExit());

        using var meant = new Screenshot(Path.ChangeExtension(shot, ".window.png"));
        using var seen = new Screenshot(grab);
        Assert.Equal((meant.Width, meant.Height), (seen.Width, seen.Height));
        int differ = 0;
        (int X, int Y)? first = null;
        for (int y = 0; y < seen.Height; y++)
        {
            for (int x = 0; x < seen.Width; x++)
            {
                if (seen.At(x, y) != meant.At(x, y))
                {
                    differ++;
                    first ??= (x, y);
                }
            }
        }
        Assert.True(differ == 0, $"{differ} window pixels differ from the frame drawn, the first at {first}");
        var check = CanvasChecked().Match(game.Errors);
        Assert.True(check.Success, game.Errors);
        // Shapes cut at a region's edge may differ in a pixel or two; a frame drawn out of place differs everywhere.
        Assert.True(int.Parse(check.Groups["count"].Value, CultureInfo.InvariantCulture) <= 20, check.Value);
        if (before == Before.Resized)
        {
            // 700 x 800 holds a scene 450 wide, with bars at both sides.
            Assert.Equal((0xF6, 0xDD, 0xE6), seen.At(0, 400));
            Assert.Equal((0xF6, 0xDD, 0xE6), seen.At(699, 400));
        }
    }

    [GeneratedRegex(@"shot taps\.png window against a whole redraw: (?<count>\d+) of \d+ pixels differ")]
    private static partial Regex CanvasChecked();

    /// <summary>Maps a black window over part of the game's window, then takes it away: the game's pixels there are lost.</summary>
    private static void CoverAndUncover(string window, int x, int y, int width, int height)
    {
        nint display = X11.XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            nuint cover = XCreateSimpleWindow(display, nuint.Parse(window, CultureInfo.InvariantCulture), x, y, (uint)width, (uint)height, 0, 0, 0);
            Assert.NotEqual(0u, cover);
            XMapRaised(display, cover);
            X11.XSync(display, 0);
            Thread.Sleep(200);
            XDestroyWindow(display, cover);
            X11.XSync(display, 0);
        }
        finally
        {
            X11.XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapRaised(nint display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nuint window);

    internal static void Grab(string window, string path)
    {
        var info = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { "-window", window, path })
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info) ?? throw new InvalidOperationException("ImageMagick's import did not start");
        Assert.True(p.WaitForExit(30_000), "import did not finish");
        Assert.True(p.ExitCode == 0, $"import failed: {p.StandardError.ReadToEnd()}");
    }
}
