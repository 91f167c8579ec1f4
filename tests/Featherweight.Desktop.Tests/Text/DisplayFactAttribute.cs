namespace Featherweight.Desktop.Tests.Text;

/// <summary>A test that opens a window: skipped without an X display (CI runs it under Xvfb) or without the fonts.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display: DISPLAY is unset (run under Xvfb)"
            : FontFiles.MissingReason;
    }
}
