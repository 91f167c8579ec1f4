using System.Diagnostics;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// What the window shows, read back from the X server. Alone, so that no other test's window covers it.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class WindowColoursTests : IDisposable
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
