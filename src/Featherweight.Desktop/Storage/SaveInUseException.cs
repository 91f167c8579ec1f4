namespace Featherweight.Desktop.Storage;

/// <summary>Another running game holds this save; two games writing one save would interleave.</summary>
public sealed class SaveInUseException : SaveStoreException
{
    public SaveInUseException(string path, Exception? inner = null)
        : base(path, $"The save '{path}' is in use by another running copy of the game. Close it first.", inner)
    {
    }
}
