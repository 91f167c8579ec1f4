namespace Featherweight.Desktop.Tests.Window;

/// <summary>A table of cases that open the real window: skipped where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (DISPLAY is unset); .ci/run starts Xvfb for it";
        }
    }
}
