namespace Featherweight.Desktop.Settings;

/// <summary>The settings file cannot be used; the message names the file and the fault.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    public string Path { get; }
}
