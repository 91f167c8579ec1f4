namespace Featherweight.Desktop.Tests.Text;

/// <summary>A table of cases over the system's CJK font; skipped with the reason when it is not installed.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute()
    {
        Skip = FontFiles.MissingReason;
    }
}
