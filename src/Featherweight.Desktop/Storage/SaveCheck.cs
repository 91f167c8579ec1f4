namespace Featherweight.Desktop.Storage;

/// <summary>What a look at a save file found. <see cref="Problem"/> is empty when the file is sound.</summary>
internal readonly record struct SaveCheck(string Problem, long SchemaVersion)
{
    public bool Sound => Problem.Length == 0;

    public static SaveCheck Bad(string problem) => new(problem, 0);
}
