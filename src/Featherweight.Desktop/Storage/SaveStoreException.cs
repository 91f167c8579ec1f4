namespace Featherweight.Desktop.Storage;

/// <summary>The save cannot be opened at all; the message names the path and what is wrong.</summary>
public class SaveStoreException : Exception
{
    public SaveStoreException(string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    public string Path { get; }
}
