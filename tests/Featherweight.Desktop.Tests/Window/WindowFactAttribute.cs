namespace Featherweight.Desktop.Tests.Window;

/// <summary>A test that opens the real window: skipped where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (DISPLAY is unset); .ci/run starts Xvfb for it";
        }
    }
}
