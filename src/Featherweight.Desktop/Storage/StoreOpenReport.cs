using Featherweight.Platform;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// What opening the save found and did. <see cref="Message"/> is for standard error when it is not empty,
/// and <see cref="Notice"/> is what the player is shown in the game; each says only what was done.
/// </summary>
public sealed record StoreOpenReport(
    StoreOpenOutcome Outcome,
    string? SetAsidePath,
    string? RestoredFrom,
    string Problem,
    string Message)
{
    public bool PlayerMustBeTold => Message.Length > 0 || Notice is not null || Unreadable.Count > 0;

    /// <summary>The notice the player sees in the game, if any.</summary>
    public SaveNotice? Notice { get; init; }

    /// <summary>A journal beside the save that did not belong to it, kept aside unplayed.</summary>
    public string? JournalSetAsidePath { get; init; }

    /// <summary>Saved values of the format that could not be read (the game takes them as 0), each with what it held.</summary>
    public IReadOnlyList<string> Unreadable { get; init; } = [];

    /// <summary>The notice about <see cref="Unreadable"/>: a backup holds them, or none could be made.</summary>
    public SaveNotice? UnreadableNotice { get; init; }

    /// <summary>The line about <see cref="Unreadable"/> for standard error.</summary>
    public string UnreadableMessage { get; init; } = "";

    public static StoreOpenReport Opened { get; } = new(StoreOpenOutcome.Opened, null, null, "", "");

    public static StoreOpenReport Created { get; } = new(StoreOpenOutcome.Created, null, null, "", "");

    public static StoreOpenReport Restored(string setAside, string backup, string problem) => new(
        StoreOpenOutcome.Restored,
        setAside,
        backup,
        problem,
        $"The save file was damaged and has been kept aside as {System.IO.Path.GetFileName(setAside)}. "
        + $"Your progress was restored from the backup {System.IO.Path.GetFileName(backup)}." + Found(problem))
    {
        Notice = SaveNotice.Restored,
    };

    public static StoreOpenReport RestoredMissing(string backup, string? strayJournal) => new(
        StoreOpenOutcome.Restored,
        strayJournal,
        backup,
        "the file is missing",
        $"The save file was missing. Your progress was restored from the backup {System.IO.Path.GetFileName(backup)}."
        + Stray(strayJournal))
    {
        Notice = SaveNotice.RestoredMissing,
    };

    /// <summary>No save and no backup, but journal files of some other database lay there: kept aside, and a new save made.</summary>
    public static StoreOpenReport CreatedBesideStray(string strayJournal) => new(
        StoreOpenOutcome.Created,
        strayJournal,
        null,
        "",
        Stray(strayJournal).TrimStart())
    {
        Notice = SaveNotice.ForeignJournal,
    };

    /// <summary>The save is sound, and the journal beside it belonged to another database: kept aside unplayed.</summary>
    public static StoreOpenReport JournalSetAside(string journal) => new(
        StoreOpenOutcome.Opened,
        null,
        null,
        "",
        $"A journal file beside the save does not belong to it; it was kept aside as {System.IO.Path.GetFileName(journal)} "
        + "and not played into the save, which holds the progress last saved.")
    {
        Notice = SaveNotice.ForeignJournal,
        JournalSetAsidePath = journal,
    };

    /// <summary>The save is sound, its folder cannot be written, and the journal beside it is not its own: left there, not played in.</summary>
    public static StoreOpenReport JournalLeftInPlace { get; } = new(
        StoreOpenOutcome.Opened,
        null,
        null,
        "",
        "A journal file beside the save does not belong to it, and the save's folder cannot be written, so it was left "
        + "as it is and not played into the save, which holds the progress last saved.")
    {
        Notice = SaveNotice.ForeignJournalLeft,
    };

    /// <summary>A damaged save in a folder that cannot be written: left as it is, and played from its newest good backup if any.</summary>
    public static StoreOpenReport LeftInPlace(string? backup, string problem) => new(
        backup is null ? StoreOpenOutcome.Reset : StoreOpenOutcome.Restored,
        null,
        backup,
        problem,
        "The save file is damaged, and its folder cannot be written, so it was left as it is. "
        + (backup is null
            ? "No good backup was found, so the game starts anew."
            : $"Your progress was loaded from the backup {System.IO.Path.GetFileName(backup)}."))
    {
        Notice = backup is null ? SaveNotice.DamagedLeftReset : SaveNotice.DamagedLeftRestored,
    };

    public static StoreOpenReport Reset(string setAside, string problem) => new(
        StoreOpenOutcome.Reset,
        setAside,
        null,
        problem,
        $"The save file was damaged and has been kept aside as {System.IO.Path.GetFileName(setAside)}. "
        + "No good backup was found, so the game starts anew." + Found(problem))
    {
        Notice = SaveNotice.Reset,
    };

    private static string Found(string problem) => problem.Length == 0 ? "" : $" (What was wrong with it: {problem}.)";

    private static string Stray(string? strayJournal) => strayJournal is null
        ? ""
        : $" Journal files without their save were kept aside as {System.IO.Path.GetFileName(strayJournal)} and not played into it.";
}
