using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>Tells a folder that cannot be written for now (read-only, full, not ours) from other faults.</summary>
internal static class SaveMedium
{
    // errno values as .NET reports them on Linux: EPERM, EACCES, ENOSPC, EROFS, EDQUOT.
    private static readonly int[] Unwritable = [1, 13, 28, 30, 122];

    // SQLite's primary codes for the same: PERM, BUSY and LOCKED (another program's lock), READONLY,
    // IOERR, FULL, CANTOPEN.
    private static readonly int[] SqliteUnwritable = [3, 5, 6, 8, 10, 13, 14];

    public static bool CannotWrite(Exception e) => e switch
    {
        SaveInUseException => false,
        SaveStoreException { InnerException: { } inner } => CannotWrite(inner),
        UnauthorizedAccessException => true,
        SqliteException s => Array.IndexOf(SqliteUnwritable, s.SqliteErrorCode) >= 0,
        IOException io => Array.IndexOf(Unwritable, io.HResult) >= 0,
        _ => false,
    };

    public const string HeldReason = "another program holds the save";

    /// <summary>Another program (an outside sqlite3, a backup tool) holds a lock on the save file.</summary>
    public static bool HeldByAnother(Exception e) => e switch
    {
        SaveStoreException { InnerException: { } inner } => HeldByAnother(inner),
        SqliteException s => s.SqliteErrorCode is 5 or 6,
        _ => false,
    };

    /// <summary>The disk (or the quota) is full: freeing space may let the write through.</summary>
    public static bool Full(Exception e) => e switch
    {
        SaveStoreException { InnerException: { } inner } => Full(inner),
        SqliteException s => s.SqliteErrorCode == 13,
        IOException io => io.HResult is 28 or 122,
        _ => false,
    };

    /// <summary>What the player should be shown for this fault.</summary>
    public static Featherweight.Platform.SaveNotice Notice(Exception e) =>
        HeldByAnother(e) ? Featherweight.Platform.SaveNotice.HeldElsewhere : Featherweight.Platform.SaveNotice.WriteFailing;

    /// <summary>A reason as <see cref="Reason"/> words it, as the player is told it when a quit could not save.</summary>
    public static Featherweight.Platform.UnsavedQuitReason QuitReason(string reason) => reason switch
    {
        "the disk is full" => Featherweight.Platform.UnsavedQuitReason.DiskFull,
        HeldReason => Featherweight.Platform.UnsavedQuitReason.HeldElsewhere,
        "the folder is read-only" or "the save is read-only" => Featherweight.Platform.UnsavedQuitReason.ReadOnly,
        "the folder may not be written" => Featherweight.Platform.UnsavedQuitReason.NotAllowed,
        _ => Featherweight.Platform.UnsavedQuitReason.Other,
    };

    /// <summary>The reason in a few words, as the player reads it.</summary>
    public static string Reason(Exception e) => e switch
    {
        SaveStoreException { InnerException: { } inner } => Reason(inner),
        IOException { HResult: 28 or 122 } => "the disk is full",
        IOException { HResult: 30 } => "the folder is read-only",
        UnauthorizedAccessException or IOException { HResult: 1 or 13 } => "the folder may not be written",
        SqliteException { SqliteErrorCode: 13 } => "the disk is full",
        SqliteException { SqliteErrorCode: 5 or 6 } => HeldReason,
        SqliteException { SqliteErrorCode: 8 } => "the save is read-only",
        _ => e.Message,
    };
}
