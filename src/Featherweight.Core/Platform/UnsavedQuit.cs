namespace Featherweight.Platform;

/// <summary>Why a quit could not write the save, as the player is told it.</summary>
public enum UnsavedQuitReason
{
    /// <summary>The disk (or the quota) is full.</summary>
    DiskFull,

    /// <summary>Another program holds a lock on the save.</summary>
    HeldElsewhere,

    /// <summary>The save or its folder is read-only.</summary>
    ReadOnly,

    /// <summary>The game may not write the save's folder.</summary>
    NotAllowed,

    /// <summary>Any other fault of the disk or the file.</summary>
    Other,
}

/// <summary>What the player chose on the card of a quit that could not write the save.</summary>
public enum QuitChoice
{
    None,
    TryAgain,
    QuitAnyway,
}
