using Featherweight.Automation;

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
        // A pipe or a terminal is read as it comes (a script may be fed line by line); the runner bounds each line.
        try
        {
            if (Directory.Exists(path))
            {
                throw new IOException("it is a folder");
            }
            return new ScriptFile(path, new StreamReader(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message;
            errors.WriteLine($"featherweight: cannot read the script {MessageText.Quote(path)}: {why}");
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
