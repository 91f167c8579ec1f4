namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// A home of its own for the game under test (settings, data, the save's folder), so that no fault
/// case touches the files of the person running the tests. Removed afterwards.
/// </summary>
public sealed class FaultFolder : IDisposable
{
    public FaultFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "featherweight-faults", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Saves);
    }

    public string Root { get; }

    public string Home => Path.Combine(Root, "home");

    public string Config => Path.Combine(Root, "config");

    public string Data => Path.Combine(Root, "data");

    /// <summary>The game's XDG_STATE_HOME (the window's place).</summary>
    public string State => Path.Combine(Root, "state");

    /// <summary>The folder the save lives in; a test may mount a small file system here.</summary>
    public string Saves => Path.Combine(Root, "saves");

    public string SavePath => Path.Combine(Saves, "save.db");

    /// <summary>The temp folder the game is given (TMPDIR), when a test must bound what it may write there.</summary>
    public string? Temp { get; set; }

    public string SettingsFile => Path.Combine(Config, "featherweight", "settings.json");

    public string File(string name) => Path.Combine(Root, name);

    public string Write(string name, string text)
    {
        var path = File(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Every file beside the save but its lock (which a running game holds), by name, with its bytes.</summary>
    public SortedDictionary<string, byte[]> SaveFiles() => new(
        Directory.GetFiles(Saves).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), System.IO.File.ReadAllBytes),
        StringComparer.Ordinal);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file system still mounted, or a killed child letting go: the temp folder is cleared anyway.
        }
    }
}
