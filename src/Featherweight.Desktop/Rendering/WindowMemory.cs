using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Keeps the window where the player left it: the size, the place and full screen are read from the
/// state file before the window opens, fitted to the monitors there are, and written back when it closes.
/// Full screen (F11) is a borderless window over the whole monitor, not a change of the monitor's mode;
/// what is kept for it is the window it came from, so leaving it after a relaunch finds that window again.
/// </summary>
internal sealed class WindowMemory
{
    private readonly string? path;
    private readonly WindowGeometry? saved;
    private WindowGeometry windowed;

    private WindowMemory(string? path, WindowGeometry? saved)
    {
        this.path = path;
        this.saved = saved;
    }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Reads the state (none when <paramref name="path"/> is null) and says how big the window opens.</summary>
    public static WindowMemory Read(string? path, out int width, out int height)
    {
        var saved = path != null ? WindowStateFile.Load(path) : null;
        width = saved?.Width ?? GameWindow.StartWidth;
        height = saved?.Height ?? GameWindow.StartHeight;
        return new WindowMemory(path, saved);
    }

    /// <summary>Hidden until placed, where there is a place to restore, so it does not open once elsewhere first.</summary>
    public bool OpensHidden => saved != null;

    /// <summary>Right after the window opened: brings it to its place, or sizes a first window for the screen's scale.</summary>
    public void Place(int minWidth, int minHeight)
    {
        var monitors = Monitors();
        if (saved is { } s && WindowPlacement.Fit(s, monitors, minWidth, minHeight) is { } fit)
        {
            Raylib.SetWindowSize(fit.Width, fit.Height);
            Raylib.SetWindowPosition(fit.X, fit.Y);
            windowed = fit with { FullScreen = false, Maximized = false };
            if (fit.Maximized)
            {
                Raylib.MaximizeWindow();
            }
            if (fit.FullScreen)
            {
                ToggleFullScreen();
            }
        }
        else
        {
            int current = Raylib.GetCurrentMonitor();
            MonitorArea? monitor = current >= 0 && current < monitors.Count ? monitors[current] : null;
            var scale = Raylib.GetWindowScaleDPI();
            var (w, h) = WindowPlacement.FirstSize(GameWindow.StartWidth, GameWindow.StartHeight, scale.Y, monitor);
            if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight())
            {
                Raylib.SetWindowSize(w, h);
                if (monitor is { } m)
                {
                    Raylib.SetWindowPosition(m.X + (m.Width - w) / 2, m.Y + (m.Height - h) / 2);
                }
            }
            Track();
        }
        if (Raylib.IsWindowHidden())
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }

    /// <summary>Notes the window's place and size while it is an ordinary window (the position is a round trip to the display server).</summary>
    public void Track()
    {
        if (FullScreen || Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized() || Raylib.IsWindowHidden())
        {
            return;
        }
        var at = Raylib.GetWindowPosition();
        windowed = new WindowGeometry((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Into full screen on the monitor the window is on, or back to the window it was.</summary>
    public void ToggleFullScreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Writes the state as the window closes.</summary>
    public void Save(TextWriter errors)
    {
        Track();
        if (path != null && windowed.Width > 0 && windowed.Height > 0)
        {
            WindowStateFile.Save(path, windowed with { FullScreen = FullScreen, Maximized = Raylib.IsWindowMaximized() }, errors);
        }
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0)
            {
                list.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
            }
        }
        return list;
    }
}
