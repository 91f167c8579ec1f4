using Featherweight.Desktop.Tests.Text;

namespace Featherweight.Desktop.Tests;

/// <summary>
/// A test that opens a window or draws into a hidden one: skipped without an X display (.ci/run starts
/// Xvfb for it). <c>[DisplayFact(needsFonts: true)]</c> also skips, with the reason, where the system's
/// CJK font is not installed.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsFonts = false)
    {
        Skip = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display: DISPLAY is unset (.ci/run starts Xvfb for it)"
            : needsFonts ? FontFiles.MissingReason : null;
    }
}
