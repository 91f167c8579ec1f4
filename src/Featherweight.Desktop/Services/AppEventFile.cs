namespace Featherweight.Desktop.Services;

/// <summary>
/// The social stand-in's report file: every event it records is appended as one line, so that a
/// player or a test can check the app-launch reports. A file that cannot be written is told once
/// and the game goes on; the reports are not the game's state.
/// </summary>
public sealed class AppEventFile : Platform.IAppEventLog
{
    private readonly TextWriter errors;
    private bool warned;

    public AppEventFile(string path, TextWriter errors)
    {
        Path = path;
        this.errors = errors;
    }

    public string Path { get; }

    public void Append(string line)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!warned)
            {
                warned = true;
                errors.WriteLine($"featherweight: cannot write the social report '{Path}': {e.Message}");
            }
        }
    }
}
