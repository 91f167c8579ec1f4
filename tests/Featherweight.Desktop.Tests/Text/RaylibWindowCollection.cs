namespace Featherweight.Desktop.Tests.Text;

/// <summary>Raylib has one window and one graphics context per process: tests that open it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    public const string Name = "Raylib window (text)";
}
