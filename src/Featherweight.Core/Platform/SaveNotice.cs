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

    /// <summary>A saved count could not be read and was taken as 0.</summary>
    UnreadableCount,
}
