namespace Featherweight.Desktop.Tests.Art;

/// <summary>A test that draws in a hidden window: skipped without an X display (CI runs it under Xvfb).</summary>
public sealed class ItemDisplayFactAttribute : FactAttribute
{
    public ItemDisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display: DISPLAY is unset (run under Xvfb)";
        }
    }
}
