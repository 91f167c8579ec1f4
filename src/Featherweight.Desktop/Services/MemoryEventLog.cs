namespace Featherweight.Desktop.Services;

/// <summary>The social reports of a run without a save (headless scripts): kept, never written.</summary>
public sealed class MemoryEventLog : Platform.IAppEventLog
{
    public List<string> Lines { get; } = new();

    public void Append(string line) => Lines.Add(line);
}
