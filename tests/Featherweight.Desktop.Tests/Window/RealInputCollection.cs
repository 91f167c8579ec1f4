namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// Tests that move the one pointer of the display, or need the focus: alone, so that no other test's
/// window opens over theirs where the clicks land or takes the focus from them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealInputCollection
{
    public const string Name = "Real X input";
}
