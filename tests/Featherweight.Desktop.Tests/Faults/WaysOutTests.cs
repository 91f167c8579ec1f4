using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Tests.Window;
using Featherweight.State;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Every way a desktop ends the game from outside: the signals of a logout, a shutdown, a task
/// manager and Ctrl+C, the window's close request, the window destroyed and its connection cut. Each
/// must quit as the exit button does: the quit handler runs, the save is flushed, exit status 0.
/// The save is read afterwards with the sqlite3 client, as anyone could.
/// </summary>
public sealed partial class WaysOutTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayTheory]
    [InlineData("SIGTERM", false)]
    [InlineData("SIGHUP", false)]
    [InlineData("SIGINT", false)]
    [InlineData("close request", false)]
    [InlineData("window destroyed", false)]
    [InlineData("connection killed", false)]
    // Without the focus the loop rests between wakes: each way out still ends the rest.
    [InlineData("SIGTERM", true)]
    [InlineData("close request", true)]
    [InlineData("window destroyed", true)]
    public void EveryWayOutOfThePlayedWindowQuitsProperlyAndFlushesTheSave(string way, bool focusElsewhere)
    {
        var made = GameProcess.Run(folder, Plays.Start + "quit\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
        string quitBefore = Read("SaveTime");
        Assert.Equal("1", Read("CheckTime"));
        var launched = new DateTime(2026, 12, 23, 12, 0, 0);

        using var game = GameProcess.Start(folder, "--save", folder.SavePath, "--now", launched.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
        // The launch clears the quit mark; once that is on disk the game is playing.
        WaitUntil(() => Saved("CheckTime") == "0", game);
        string window = Xdo.WindowOf(game.Id);
        if (focusElsewhere)
        {
            TakeFocus();
            // Time for the loop to see it and rest.
            Thread.Sleep(1000);
        }

        switch (way)
        {
            case "SIGTERM":
                Assert.Equal(0, Kill(game.Id, Sigterm));
                break;
            case "SIGHUP":
                Assert.Equal(0, Kill(game.Id, Sighup));
                break;
            case "SIGINT":
                Assert.Equal(0, Kill(game.Id, Sigint));
                break;
            case "close request":
                AskToClose(window);
                break;
            case "window destroyed":
                Xdo.Run("windowclose", window);
                break;
            case "connection killed":
                Xdo.Run("windowkill", window);
                break;
        }

        int exit = game.WaitForExit();
        if (focusElsewhere)
        {
            TakeFocus(back: true);
        }
        Assert.True(exit == 0, game.Errors);
        Assert.Equal("1", Read("CheckTime"));
        string quit = Read("SaveTime");
        Assert.NotEqual(quitBefore, quit);
        Assert.True(DateCode.TryDecodeLocal(long.Parse(quit, CultureInfo.InvariantCulture), TimeZoneInfo.Utc, out var at), quit);
        Assert.InRange(at, launched, launched.AddMinutes(10));
        Assert.DoesNotContain("Unhandled", game.Errors);
    }

    [Fact]
    public void AHeadlessScriptWaitingForItsNextLineQuitsProperlyOnASignal() => ScriptQuitsOnASignal("--headless");

    [DisplayFact]
    public void AWindowScriptWaitingForItsNextLineQuitsProperlyOnASignal() => ScriptQuitsOnASignal();

    private void ScriptQuitsOnASignal(params string[] mode)
    {
        using var game = GameProcess.Start(folder, [.. mode, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now]);
        game.Send(Plays.Start + "dump store CheckTime");
        Assert.Equal("store CheckTime = missing", game.NextLine());

        Assert.Equal(0, Kill(game.Id, Sigterm));

        Assert.True(game.WaitForExit() == 0, game.Errors);
        Assert.Equal("1", Read("CheckTime"));
        Assert.NotEqual("", Read("SaveTime"));
    }

    private string Read(string key) => Saved(key) ?? throw new InvalidOperationException($"sqlite3 could not read {key} from the save");

    /// <summary>One saved value as the sqlite3 client reads it; null while the file is busy.</summary>
    private string? Saved(string key)
    {
        var info = new ProcessStartInfo("sqlite3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-readonly");
        info.ArgumentList.Add(folder.SavePath);
        info.ArgumentList.Add($"SELECT value FROM prefs WHERE key = '{key}'");
        using var p = Process.Start(info) ?? throw new InvalidOperationException("sqlite3 did not start");
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(Patience), "sqlite3 did not finish");
        return p.ExitCode == 0 ? output.Trim() : null;
    }

    private static void WaitUntil(Func<bool> condition, GameProcess game)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited)
            {
                // Read to the end first: what it printed last tells why.
                int exit = game.WaitForExit();
                Assert.Fail($"the game ended early with status {exit}; stdout:\n{string.Join('\n', game.Lines)}\nstderr:\n{game.Errors}");
            }
            Assert.True(clock.Elapsed < Patience, $"the game did not start playing; stderr:\n{game.Errors}");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Gives the keyboard focus to no window, as clicking another program's window takes it from the
    /// game; <paramref name="back"/> gives it back to the window under the pointer, as the display starts.
    /// </summary>
    private static void TakeFocus(bool back = false)
    {
        const nuint pointerRoot = 1;
        nint display = X11.XOpenDisplay(0);
        Assert.NotEqual(0, display);
        X11.XSetInputFocus(display, back ? pointerRoot : 0, back ? (int)pointerRoot : 0, 0);
        X11.XSync(display, 0);
        X11.XCloseDisplay(display);
    }

    /// <summary>What a window manager's close button sends: WM_DELETE_WINDOW in a WM_PROTOCOLS message.</summary>
    internal static unsafe void AskToClose(string window)
    {
        nint display = X11.XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var e = default(X11.Event);
            e.Client.Type = X11.ClientMessage;
            e.Client.Window = nuint.Parse(window, CultureInfo.InvariantCulture);
            e.Client.MessageType = X11.XInternAtom(display, "WM_PROTOCOLS", 0);
            e.Client.Format = 32;
            e.Client.Data[0] = (long)X11.XInternAtom(display, "WM_DELETE_WINDOW", 0);
            Assert.NotEqual(0, X11.XSendEvent(display, e.Client.Window, 0, 0, &e));
            X11.XSync(display, 0);
        }
        finally
        {
            X11.XCloseDisplay(display);
        }
    }

    private const int Sighup = 1;
    private const int Sigint = 2;
    private const int Sigterm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
