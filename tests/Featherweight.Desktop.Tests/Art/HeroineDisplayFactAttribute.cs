namespace Featherweight.Desktop.Tests.Art;

/// <summary>A picture test that needs a graphics context: skipped without an X display (CI runs it under Xvfb).</summary>
public sealed class HeroineDisplayFactAttribute : FactAttribute
{
    public HeroineDisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display: DISPLAY is unset (run under Xvfb)";
        }
    }
}
