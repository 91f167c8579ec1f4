namespace Featherweight.Desktop.Tests.Faults;

/// <summary>A table of cases that mount a small file system: skipped, with the reason, where that cannot be done.</summary>
public sealed class MountTheoryAttribute : TheoryAttribute
{
    public MountTheoryAttribute()
    {
        if (TmpfsMount.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
