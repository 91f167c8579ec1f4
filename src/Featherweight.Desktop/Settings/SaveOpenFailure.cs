namespace Featherweight.Desktop.Settings;

/// <summary>The save cannot be opened: in use by another copy, a folder that cannot be made, a file that cannot be read.</summary>
public sealed class SaveOpenFailure : Exception
{
    public SaveOpenFailure(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
