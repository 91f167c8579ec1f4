using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>Tells a folder that cannot be written for now (read-only, full, not ours) from other faults.</summary>
internal static class SaveMedium
{
    // errno values as .NET reports them on Linux: EPERM, EACCES, ENOSPC, EROFS, EDQUOT.
    private static readonly int[] Unwritable = [1, 13, 28, 30, 122];

    // SQLite's primary codes for the same: PERM, READONLY, IOERR, FULL, CANTOPEN.
    private static readonly int[] SqliteUnwritable = [3, 8, 10, 13, 14];

    public static bool CannotWrite(Exception e) => e switch
    {
        SaveInUseException => false,
        SaveStoreException { InnerException: { } inner } => CannotWrite(inner),
        UnauthorizedAccessException => true,
        SqliteException s => Array.IndexOf(SqliteUnwritable, s.SqliteErrorCode) >= 0,
        IOException io => Array.IndexOf(Unwritable, io.HResult) >= 0,
        _ => false,
    };

    /// <summary>The reason in a few words, as the player reads it.</summary>
    public static string Reason(Exception e) => e switch
    {
        SaveStoreException { InnerException: { } inner } => Reason(inner),
        IOException { HResult: 28 or 122 } => "the disk is full",
        IOException { HResult: 30 } => "the folder is read-only",
        UnauthorizedAccessException or IOException { HResult: 1 or 13 } => "the folder may not be written",
        SqliteException { SqliteErrorCode: 13 } => "the disk is full",
        SqliteException { SqliteErrorCode: 8 } => "the save is read-only",
        _ => e.Message,
    };
}
