using System.Collections.Concurrent;
using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// Commits the store's batches on a thread of its own, so a frame never waits for the disk.
/// The handoff holds one batch: a frame that ends while the writer is busy merges into it,
/// so memory stays bounded and each commit still holds whole frames.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan BackupInterval = TimeSpan.FromMinutes(1);

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly SaveFiles files;
    private readonly TimeProvider time;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand clear;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;
    private readonly Stack<WriteBatch> spares = new();
    private readonly Thread thread;

    private WriteBatch? queued;
    private bool queuedReady;
    private long flushesAsked;
    private long flushesDone;
    private bool stopping;
    private Action<SqliteConnection>? errand;
    private Exception? errandFault;
    private long durableFrame;
    private volatile bool retryWanted;
    private readonly ConcurrentQueue<SaveWarning> warnings = new();
    private readonly SqliteCommand bumpCommits;
    private readonly SqliteCommand markSave;
    private volatile string? failure;

    // Writer thread only.
    private bool failing;
    private bool marked;
    private bool lastFailureHeld;
    private DateTimeOffset? lastBackup;

    public SaveWriter(SqliteConnection connection, SaveFiles files, TimeProvider time)
    {
        this.connection = connection;
        this.files = files;
        this.time = time;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) "
            + "ON CONFLICT (key) DO UPDATE SET value = excluded.value;";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        // No declared type: the binder stores an int as an integer and a string as a text.
        valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM prefs;";
        // Every commit touches meta, so a journal holding this save's commits always carries its id:
        // a journal of another save is told apart by it at the next open.
        bumpCommits = connection.CreateCommand();
        bumpCommits.CommandText = "UPDATE meta SET value = value + 1 WHERE name = 'commits';";
        markSave = connection.CreateCommand();
        markSave.CommandText = "INSERT OR IGNORE INTO meta (name, value) VALUES ('save_id', $id), ('commits', 0);";
        // Saves made before the id was kept get one with their first commit.
        markSave.Parameters.AddWithValue("$id", SaveDatabase.NewSaveId());
        thread = new Thread(Run) { Name = "save writer", IsBackground = true };
        thread.Start();
    }

    public long DurableFrame => Interlocked.Read(ref durableFrame);

    /// <summary>The last commit failed and is waiting to be tried again.</summary>
    public bool RetryWanted => retryWanted;

    /// <summary>Why the last commit failed, in a few words; null once one has succeeded.</summary>
    public string? Failure => failure;


    /// <summary>Hands a batch to the writer and gives back an empty one to fill next.</summary>
    public WriteBatch Submit(WriteBatch batch)
    {
        lock (gate)
        {
            if (queued is null)
            {
                queued = batch;
                batch = spares.Count > 0 ? spares.Pop() : new WriteBatch();
            }
            else
            {
                queued.Absorb(batch);
                batch.Reset();
            }

            queuedReady = true;
            Monitor.PulseAll(gate);
        }

        return batch;
    }

    /// <summary>Asks for the failed commit to be tried again.</summary>
    public void Kick()
    {
        lock (gate)
        {
            queuedReady = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Commits what is queued and checkpoints; returns once done (or failed, with a warning).</summary>
    public void Flush()
    {
        lock (gate)
        {
            var mine = ++flushesAsked;
            queuedReady = true;
            Monitor.PulseAll(gate);
            while (flushesDone < mine)
            {
                Monitor.Wait(gate);
            }
        }
    }

    public bool WaitDurable(long frame, TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (durableFrame < frame)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }

            return true;
        }
    }

    /// <summary>A warning not yet shown, if any. A run of failed commits warns once.</summary>
    public SaveWarning? TakeWarning() => warnings.TryDequeue(out var message) ? message : null;


    /// <summary>Runs a job on the writer's connection between commits (tests use it to make the disk fail).</summary>
    public void RunErrand(Action<SqliteConnection> job)
    {
        lock (gate)
        {
            errand = job;
            errandFault = null;
            Monitor.PulseAll(gate);
            while (errand is not null)
            {
                Monitor.Wait(gate);
            }

            if (errandFault is not null)
            {
                throw new InvalidOperationException("The job on the save connection failed.", errandFault);
            }
        }
    }

    /// <summary>Commits what is queued, stops the thread and closes the database.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        upsert.Dispose();
        clear.Dispose();
        bumpCommits.Dispose();
        markSave.Dispose();
        connection.Dispose();
    }

    private bool HasWork() =>
        errand is not null || stopping || flushesDone < flushesAsked || (queued is not null && queuedReady);

    private void Run()
    {
        while (true)
        {
            WriteBatch? batch = null;
            bool flush;
            long flushTarget;
            bool stop;
            Action<SqliteConnection>? job;
            lock (gate)
            {
                while (!HasWork())
                {
                    Monitor.Wait(gate);
                }

                job = errand;
                flush = flushesDone < flushesAsked;
                flushTarget = flushesAsked;
                stop = stopping;
                if (job is null && queued is not null && (queuedReady || flush || stop))
                {
                    batch = queued;
                    queued = null;
                }
            }

            if (job is not null)
            {
                RunJob(job);
                continue;
            }

            var committed = batch is null || Commit(batch);
            // The last chance before the save closes: a lock another program holds may be let go in a moment.
            for (var attempt = 0; stop && !committed && lastFailureHeld && attempt < 4; attempt++)
            {
                Thread.Sleep(250);
                committed = Commit(batch!);
            }

            if (batch is not null)
            {
                Settle(batch, committed);
            }

            if (flush)
            {
                if (committed)
                {
                    Checkpoint();
                    MaybeBackUp();
                }

                lock (gate)
                {
                    flushesDone = flushTarget;
                    Monitor.PulseAll(gate);
                }
            }

            if (stop)
            {
                return;
            }
        }
    }

    private void RunJob(Action<SqliteConnection> job)
    {
        Exception? fault = null;
        try
        {
            job(connection);
        }
        catch (Exception e)
        {
            fault = e;
        }

        lock (gate)
        {
            errand = null;
            errandFault = fault;
            Monitor.PulseAll(gate);
        }
    }

    private bool Commit(WriteBatch batch)
    {
        var fault = TryCommit(batch);
        if (fault is not null && SaveMedium.Full(fault))
        {
            // Give back what can be given back (the journal's slack, a half-made backup), then try once more.
            FreeSpace();
            fault = TryCommit(batch);
        }

        if (fault is null)
        {
            failing = false;
            retryWanted = false;
            failure = null;
            lastFailureHeld = false;
            return true;
        }

        // The writer must outlive any fault: the game keeps its state in memory and tries again on a later frame.
        lastFailureHeld = SaveMedium.HeldByAnother(fault);
        var reason = SaveMedium.Reason(fault);
        failure = reason;
        WarnOnce(new SaveWarning(
            $"Saving to '{files.Database}' failed: {reason} ({FirstLine(fault.Message)}). "
                + "What was played since the last save is held in memory only, and saving is tried again.",
            SaveMedium.Notice(fault)));
        return false;
    }

    private Exception? TryCommit(WriteBatch batch)
    {
        SqliteTransaction? transaction = null;
        try
        {
            transaction = connection.BeginTransaction(deferred: false);
            if (!marked)
            {
                markSave.Transaction = transaction;
                markSave.ExecuteNonQuery();
            }

            if (batch.ClearFirst)
            {
                clear.Transaction = transaction;
                clear.ExecuteNonQuery();
            }

            upsert.Transaction = transaction;
            foreach (var pair in batch.Values)
            {
                keyParameter.Value = pair.Key;
                valueParameter.Value = pair.Value.Kind == PrefKind.Int ? pair.Value.Int : pair.Value.Text;
                upsert.ExecuteNonQuery();
            }

            bumpCommits.Transaction = transaction;
            bumpCommits.ExecuteNonQuery();
            transaction.Commit();
            marked = true;
            return null;
        }
        catch (Exception e)
        {
            RollBack(transaction);
            return e;
        }
        finally
        {
            DisposeQuietly(transaction);
        }
    }

    private void FreeSpace()
    {
        try
        {
            SaveDatabase.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException)
        {
            // Nothing to give back this way; the retry tells.
        }

        try
        {
            SaveDatabase.DeleteWithJournal(files.BackupTemp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The retry tells.
        }
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return (end < 0 ? message : message[..end]).TrimEnd('.');
    }

    private void Settle(WriteBatch batch, bool committed)
    {
        lock (gate)
        {
            if (committed)
            {
                durableFrame = Math.Max(durableFrame, batch.LastFrame);
                spares.Push(batch.Reset());
            }
            else
            {
                // Newer frames queued meanwhile go on top of the failed one, which is older.
                if (queued is not null)
                {
                    batch.Absorb(queued);
                    spares.Push(queued.Reset());
                }

                queued = batch;
                queuedReady = false;
                retryWanted = true;
            }

            Monitor.PulseAll(gate);
        }
    }

    private void Checkpoint()
    {
        try
        {
            SaveDatabase.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (Exception e)
        {
            // The commit is already safe in the journal; only the fold into the main file waits.
            Warn(new SaveWarning($"The save '{files.Database}' could not be checkpointed: {e.Message}", null));
        }
    }

    private void MaybeBackUp()
    {
        var now = time.GetUtcNow();
        if (lastBackup is { } last && now - last < BackupInterval)
        {
            return;
        }

        var problem = SaveBackups.Make(connection, files);
        if (problem.Length == 0)
        {
            lastBackup = now;
        }
        else
        {
            Warn(new SaveWarning($"A backup of the save '{files.Database}' could not be made: {problem} The earlier backups are kept.", null));
        }
    }

    private void WarnOnce(SaveWarning message)
    {
        if (!failing)
        {
            failing = true;
            warnings.Enqueue(message);
        }
    }

    private void Warn(SaveWarning message) => warnings.Enqueue(message);

    private static void RollBack(SqliteTransaction? transaction)
    {
        try
        {
            transaction?.Rollback();
        }
        catch (Exception)
        {
            // SQLite may have rolled back by itself already (a full disk does that).
        }
    }

    private static void DisposeQuietly(SqliteTransaction? transaction)
    {
        try
        {
            transaction?.Dispose();
        }
        catch (Exception)
        {
            // Already rolled back or committed; nothing is left to release.
        }
    }
}
