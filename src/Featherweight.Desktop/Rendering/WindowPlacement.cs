namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Where the window stands on the desktop, in the window system's pixels: its inside, without the frame.
/// Full screen or maximised, the place and size are those of the window it will be again when it leaves that.
/// </summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height, bool FullScreen = false, bool Maximized = false);

/// <summary>A monitor's place and size on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Brings a remembered window back onto the monitors there are now: onto the one it overlaps most, or
/// the first (the primary) when it overlaps none, as after the monitor it stood on was unplugged; too big
/// for that monitor, it shrinks keeping its shape, and it is moved until it lies wholly on it.
/// </summary>
public static class WindowPlacement
{
    /// <summary>Room kept free around a window that had to shrink: a title bar and a panel still fit.</summary>
    public const int Margin = 48;

    /// <summary>Fits <paramref name="saved"/> onto the monitors; null when there is no monitor to fit it to.</summary>
    public static WindowGeometry? Fit(WindowGeometry saved, IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
        {
            return null;
        }
        var m = monitors[0];
        long best = 0;
        foreach (var candidate in monitors)
        {
            long overlap = Overlap(saved, candidate);
            if (overlap > best)
            {
                best = overlap;
                m = candidate;
            }
        }
        bool moved = best == 0;

        int w = Math.Max(saved.Width, minWidth), h = Math.Max(saved.Height, minHeight);
        if (w > m.Width || h > m.Height)
        {
            double scale = Math.Min((m.Width - Margin) / (double)w, (m.Height - Margin) / (double)h);
            w = Math.Max(minWidth, (int)(w * scale));
            h = Math.Max(minHeight, (int)(h * scale));
            moved = true;
        }
        int x = saved.X, y = saved.Y;
        if (moved)
        {
            // Centred on the monitor it comes back to.
            x = m.X + (m.Width - w) / 2;
            y = m.Y + (m.Height - h) / 2;
        }
        x = (int)Math.Clamp((long)x, m.X, Math.Max(m.X, (long)m.X + m.Width - w));
        y = (int)Math.Clamp((long)y, m.Y, Math.Max(m.Y, (long)m.Y + m.Height - h));
        return saved with { X = x, Y = y, Width = w, Height = h };
    }

    /// <summary>
    /// The first window's size on a monitor whose desktop is scaled by <paramref name="scale"/> (2 on a
    /// high-DPI screen set to double size): the start size times the scale, so the game is as large to
    /// the eye as on any screen, and drawn at the screen's own pixels; never larger than the monitor.
    /// </summary>
    public static (int Width, int Height) FirstSize(int width, int height, float scale, MonitorArea? monitor)
    {
        float s = float.IsFinite(scale) && scale > 1f ? MathF.Min(scale, 4f) : 1f;
        int w = (int)MathF.Round(width * s), h = (int)MathF.Round(height * s);
        if (monitor is { } m && (w > m.Width - Margin || h > m.Height - Margin) && m.Width > Margin && m.Height > Margin)
        {
            double fit = Math.Min((m.Width - Margin) / (double)w, (m.Height - Margin) / (double)h);
            if (fit < 1)
            {
                w = (int)(w * fit);
                h = (int)(h * fit);
            }
        }
        return (w, h);
    }

    private static long Overlap(WindowGeometry g, MonitorArea m)
    {
        long w = Math.Min((long)g.X + g.Width, (long)m.X + m.Width) - Math.Max(g.X, m.X);
        long h = Math.Min((long)g.Y + g.Height, (long)m.Y + m.Height) - Math.Max(g.Y, m.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
