namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// A test that mounts a small file system: skipped, with the reason, where that cannot be done;
/// <c>[MountFact(needsDisplay: true)]</c> also skips without an X display.
/// </summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute(bool needsDisplay = false)
    {
        if (TmpfsMount.Unavailable is { } why)
        {
            Skip = why;
        }
        else if (needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display: DISPLAY is unset (.ci/run starts Xvfb for it)";
        }
    }
}
