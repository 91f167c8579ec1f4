namespace Featherweight.Desktop.Storage;

public enum StoreOpenOutcome
{
    /// <summary>The save was there and sound.</summary>
    Opened,

    /// <summary>No save yet: a new one was made.</summary>
    Created,

    /// <summary>The save was damaged and set aside, or missing, and the newest good backup took its place.</summary>
    Restored,

    /// <summary>The save was damaged and set aside, and no good backup was there: a new save was made.</summary>
    Reset,
}
