namespace Featherweight.Desktop.Storage;

/// <summary>What opening the save found and did. <see cref="Message"/> is for the player when it is not empty.</summary>
public sealed record StoreOpenReport(
    StoreOpenOutcome Outcome,
    string? SetAsidePath,
    string? RestoredFrom,
    string Problem,
    string Message)
{
    public bool PlayerMustBeTold => Message.Length > 0;

    public static StoreOpenReport Opened { get; } = new(StoreOpenOutcome.Opened, null, null, "", "");

    public static StoreOpenReport Created { get; } = new(StoreOpenOutcome.Created, null, null, "", "");

    public static StoreOpenReport Restored(string setAside, string backup, string problem) => new(
        StoreOpenOutcome.Restored,
        setAside,
        backup,
        problem,
        $"The save file was damaged and has been kept aside as {System.IO.Path.GetFileName(setAside)}. "
        + $"Your progress was restored from the backup {System.IO.Path.GetFileName(backup)}.");

    public static StoreOpenReport RestoredMissing(string backup, string? strayJournal) => new(
        StoreOpenOutcome.Restored,
        strayJournal,
        backup,
        "the file is missing",
        $"The save file was missing. Your progress was restored from the backup {System.IO.Path.GetFileName(backup)}.");

    /// <summary>A damaged save in a folder that cannot be written: left as it is, and played from its newest good backup if any.</summary>
    public static StoreOpenReport LeftInPlace(string? backup, string problem) => new(
        backup is null ? StoreOpenOutcome.Reset : StoreOpenOutcome.Restored,
        null,
        backup,
        problem,
        "The save file is damaged, and its folder cannot be written, so it was left as it is. "
        + (backup is null
            ? "No good backup was found, so the game starts anew."
            : $"Your progress was loaded from the backup {System.IO.Path.GetFileName(backup)}."));

    public static StoreOpenReport Reset(string setAside, string problem) => new(
        StoreOpenOutcome.Reset,
        setAside,
        null,
        problem,
        $"The save file was damaged and has been kept aside as {System.IO.Path.GetFileName(setAside)}. "
        + "No good backup was found, so the game starts anew.");
}
