namespace Featherweight.Desktop.Storage;

/// <summary>A save file to import that is refused, with every reason found.</summary>
public sealed class SaveTransferException : Exception
{
    public SaveTransferException(string source, IReadOnlyList<string> problems)
        : base($"{source}: {string.Join("; ", problems)}")
    {
        Source = source;
        Problems = problems;
    }

    public new string Source { get; }

    public IReadOnlyList<string> Problems { get; }
}
