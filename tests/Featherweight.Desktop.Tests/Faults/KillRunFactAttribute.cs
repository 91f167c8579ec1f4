namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The long kill run, opt-in: FEATHERWEIGHT_KILL_RUN=N kills the real game N times in each of its cases.
/// Skipped without it, so that the suite's own run stays short.
/// </summary>
public sealed class KillRunFactAttribute : FactAttribute
{
    public KillRunFactAttribute()
    {
        if (KillRun.Kills == 0)
        {
            Skip = "the long kill run is opt-in: set FEATHERWEIGHT_KILL_RUN to the kills of each case";
        }
    }
}

public static class KillRun
{
    public static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("FEATHERWEIGHT_KILL_RUN"), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>
    /// The sqlite3 client's integrity check of the save exactly as a kill left it: the database and its
    /// WAL are copied first, since the client folds the WAL in and would change what the game opens next.
    /// </summary>
    public static string IntegrityAsLeft(string database)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "featherweight-kill-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            var copy = Path.Combine(scratch, "save.db");
            File.Copy(database, copy);
            if (File.Exists(database + "-wal"))
            {
                File.Copy(database + "-wal", copy + "-wal");
            }
            return SqliteClient.Integrity(copy);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
