namespace Featherweight.Desktop.Storage;

/// <summary>
/// What a look at a save file found. <see cref="Problem"/> is empty when the file is sound; then
/// <see cref="SaveId"/> and <see cref="Commits"/> tell which save it is and how far it got (null in
/// saves older than them), and <see cref="Digest"/> fingerprints its values.
/// </summary>
internal readonly record struct SaveCheck(string Problem, long SchemaVersion, long? SaveId = null, long? Commits = null, string Digest = "")
{
    public bool Sound => Problem.Length == 0;

    public static SaveCheck Bad(string problem) => new(problem, 0);
}
