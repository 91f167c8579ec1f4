namespace Featherweight.Desktop.Tests;

/// <summary>A table of cases that open a window: skipped without an X display (.ci/run starts Xvfb for it).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display: DISPLAY is unset (.ci/run starts Xvfb for it)"
            : null;
    }
}
