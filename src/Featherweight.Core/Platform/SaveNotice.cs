namespace Featherweight.Platform;

/// <summary>Something about the save that the player must hear of, shown in the game's own words.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged or missing and the newest good backup took its place.</summary>
    Restored,

    /// <summary>The save was damaged, no backup could be read, and a new game began; the old file was kept.</summary>
    Reset,

    /// <summary>Saving fails for now (a full or read-only disk); play goes on and is saved when it can be.</summary>
    WriteFailing,

    /// <summary>A saved count could not be read and was taken as 0; a backup holds it as it was.</summary>
    UnreadableCount,

    /// <summary>The save was missing (nothing to keep aside) and the newest good backup took its place.</summary>
    RestoredMissing,

    /// <summary>The save is damaged and its folder cannot be written: it was left as it is, and play goes on from the newest good backup.</summary>
    DamagedLeftRestored,

    /// <summary>The save is damaged, its folder cannot be written and no backup could be read: left as it is, a new game begins.</summary>
    DamagedLeftReset,

    /// <summary>Another program holds a lock on the save: saving waits until it lets go.</summary>
    HeldElsewhere,

    /// <summary>A journal beside the save did not belong to it (another database's, or not a file at all): kept aside, not played into it.</summary>
    ForeignJournal,

    /// <summary>A saved count could not be read and was taken as 0, and no backup of it could be made.</summary>
    UnreadableNotBackedUp,

    /// <summary>A journal beside the save did not belong to it, and the folder cannot be written: left as it is, not played in.</summary>
    ForeignJournalLeft,
}
