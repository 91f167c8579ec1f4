namespace Featherweight.Desktop.Tests.Faults;

/// <summary>A test that mounts a small file system: skipped, with the reason, where that cannot be done.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (TmpfsMount.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
