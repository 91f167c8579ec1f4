using System.Diagnostics;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>The real sqlite3 command-line client, as another program on the machine would use it.</summary>
public static class SqliteClient
{
    /// <summary>Runs SQL on a database file and returns what the client printed; fails on any error.</summary>
    public static string Run(string database, string sql)
    {
        using var p = Start(database);
        p.StandardInput.Write(sql);
        p.StandardInput.Close();
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "sqlite3 did not finish");
        Assert.True(p.ExitCode == 0 && errors.Result.Length == 0, $"sqlite3 failed ({p.ExitCode}): {errors.Result}");
        return output.Result.Trim();
    }

    /// <summary>The client's own integrity check: "ok" for a sound file.</summary>
    public static string Integrity(string database) => Run(database, "PRAGMA integrity_check;\n");

    /// <summary>
    /// An outside client holding the save's write lock (BEGIN IMMEDIATE, with a write not yet committed)
    /// until disposed, when it rolls back and quits.
    /// </summary>
    public static IDisposable HoldWriteLock(string database)
    {
        var p = Start(database);
        p.StandardInput.Write(".timeout 10000\nBEGIN IMMEDIATE;\nUPDATE prefs SET value = value WHERE key = 'PlayerGold';\nSELECT 'held';\n");
        p.StandardInput.Flush();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(30_000) || line.Result != "held")
        {
            p.Kill();
            var errors = p.StandardError.ReadToEnd();
            p.Dispose();
            throw new InvalidOperationException($"sqlite3 did not take the lock: {errors}");
        }
        return new Holder(p);
    }

    private static Process Start(string database)
    {
        var info = new ProcessStartInfo("sqlite3")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-batch");
        info.ArgumentList.Add(database);
        return Process.Start(info) ?? throw new InvalidOperationException("sqlite3 did not start");
    }

    private sealed class Holder(Process process) : IDisposable
    {
        public void Dispose()
        {
            try
            {
                process.StandardInput.Write("ROLLBACK;\n.quit\n");
                process.StandardInput.Close();
                if (!process.WaitForExit(10_000))
                {
                    process.Kill();
                }
            }
            finally
            {
                process.Dispose();
            }
        }
    }
}
