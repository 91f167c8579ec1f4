using Featherweight.Desktop.Tests.Text;

namespace Featherweight.Desktop.Tests;

/// <summary>
/// A table of cases that open a window: skipped without an X display (.ci/run starts Xvfb for it), and
/// with <c>needsFonts: true</c> where the system's CJK font is not installed.
/// </summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute(bool needsFonts = false)
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display: DISPLAY is unset (.ci/run starts Xvfb for it)"
            : needsFonts ? FontFiles.MissingReason : null;
    }
}
