namespace Featherweight.Desktop.Tests.Text;

/// <summary>A test that reads the system's CJK font; skipped with the reason when it is not installed.</summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        Skip = FontFiles.MissingReason;
    }
}
