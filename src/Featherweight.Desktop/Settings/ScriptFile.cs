namespace Featherweight.Desktop.Settings;

/// <summary>An automation script to run, from a file or standard input, with the name its errors carry.</summary>
public sealed class ScriptFile : IDisposable
{
    private ScriptFile(string name, TextReader reader)
    {
        Name = name;
        Reader = reader;
    }

    public string Name { get; }
    public TextReader Reader { get; }

    /// <summary>Opens "-" as standard input, anything else as a file; null (after saying why) when it cannot be read.</summary>
    public static ScriptFile? Open(string path, TextWriter errors)
    {
        if (path == "-")
        {
            return new ScriptFile("<stdin>", Console.In);
        }
        try
        {
            return new ScriptFile(path, new StreamReader(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message;
            errors.WriteLine($"featherweight: cannot read the script '{path}': {why}");
            return null;
        }
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Reader, Console.In))
        {
            Reader.Dispose();
        }
    }
}
