using Featherweight.Platform;

namespace Featherweight.Tests.Fixtures;

/// <summary>The social stand-in's report file, kept in memory.</summary>
public sealed class RecordingEventLog : IAppEventLog
{
    public List<string> Lines { get; } = new();

    public void Append(string line) => Lines.Add(line);
}
