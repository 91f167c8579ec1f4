using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Featherweight.Desktop.Rendering;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>Drives the real X server with xdotool, as a player's mouse and keyboard would.</summary>
public static class Xdo
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs xdotool with the arguments and returns what it printed; it must succeed.</summary>
    public static string Run(params string[] args)
    {
        var (exit, output, errors) = Try(args);
        Assert.True(exit == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    /// <summary>Runs xdotool with the arguments: its status, what it printed and its errors.</summary>
    private static (int Exit, string Output, string Errors) Try(string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Patience))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The window of the process, waiting for it to appear. A search walks every window of the display, and
    /// one that another program closes meanwhile ends it with BadWindow: the search then starts again.
    /// </summary>
    public static string WindowOf(int pid)
    {
        string[] args = ["search", "--sync", "--pid", pid.ToString(CultureInfo.InvariantCulture)];
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var (exit, output, errors) = Try(args);
            if (exit == 0)
            {
                return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            }
            Assert.True(errors.Contains("BadWindow", StringComparison.Ordinal) && clock.Elapsed < Patience,
                $"xdotool {string.Join(' ', args)} failed: {errors}");
        }
    }

    /// <summary>Where a point of the reference screen is in the window, as it is sized now.</summary>
    public static (int X, int Y) InWindow(string window, Vector2 reference)
    {
        var shell = Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
        var box = Letterbox.Fit(int.Parse(shell["WIDTH"], CultureInfo.InvariantCulture), int.Parse(shell["HEIGHT"], CultureInfo.InvariantCulture));
        return ((int)MathF.Round(box.X + reference.X * box.Scale), (int)MathF.Round(box.Y + reference.Y * box.Scale));
    }

    /// <summary>Arguments that move the pointer onto a point of the window.</summary>
    public static string[] MoveTo(string window, (int X, int Y) at) =>
        ["mousemove", "--window", window, Num(at.X), Num(at.Y)];

    /// <summary>Arguments for <paramref name="count"/> clicks whose press and release go out together (no hold at all).</summary>
    public static string[] QuickClicks(int count) => ["click", "--repeat", Num(count), "--delay", "1", "1"];

    /// <summary>Arguments for clicks that hold the button <paramref name="holdSeconds"/> each.</summary>
    public static string[] HeldClicks(int count, double holdSeconds) =>
        Enumerable.Range(0, count).SelectMany(_ => new[] { "mousedown", "1", "sleep", Sec(holdSeconds), "mouseup", "1", "sleep", "0.03" }).ToArray();

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Sec(double s) => s.ToString("0.###", CultureInfo.InvariantCulture);
}
