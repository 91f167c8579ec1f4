using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// The save on disk. Reads come from memory; each write goes to memory at once and is queued,
/// and the queue of a frame is committed as one transaction by a writer thread. Use it from the game thread only.
/// When the save's folder cannot be written (read-only, full), play goes on from memory with a warning,
/// and the whole of memory is written once the folder can take it again.
/// </summary>
public sealed class SqlitePrefStore : IPrefStore, IDisposable
{
    private static readonly TimeSpan AttachInterval = TimeSpan.FromSeconds(2);

    private readonly MemoryPrefStore cache = new();
    private readonly TimeProvider time;
    private readonly Queue<SaveWarning> notices = new();
    private SaveLock? saveLock;
    private bool lockWritable;
    private SaveWriter? writer;
    private WriteBatch pending = new();
    private long frame;
    private long lastFrameWithWrites;
    private bool disposed;
    private bool inUseElsewhere;
    private DateTimeOffset nextAttach;
    private Task<(StoreOpenReport Report, SqliteConnection Connection)>? attaching;

    public SqlitePrefStore(string path)
        : this(path, TimeProvider.System)
    {
    }

    /// <param name="path">The save file; its folder is made if missing.</param>
    /// <param name="time">When backups are due and how set-aside files are stamped.</param>
    /// <exception cref="SaveInUseException">Another running game holds the save.</exception>
    /// <exception cref="SaveStoreException">The save cannot even be read, with a message naming it.</exception>
    public SqlitePrefStore(string path, TimeProvider time)
    {
        this.time = time;
        Files = new SaveFiles(path);
        try
        {
            // Before anything is made beside it: a folder named as the save leaves nothing behind.
            Files.RefuseWrongKinds();
            Files.EnsureFolder();
            saveLock = SaveLock.Acquire(Files);
            lockWritable = true;
            OpenReport = Attach();
        }
        catch (Exception e) when (SaveMedium.CannotWrite(e))
        {
            OpenReport = OpenDetached(e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            saveLock?.Dispose();
            throw new SaveStoreException(Files.Database, $"Cannot open the save '{Files.Database}': {e.Message}", e);
        }
        catch
        {
            saveLock?.Dispose();
            throw;
        }
    }

    /// <summary>A save failed to commit, a backup failed, or saving stopped. Raised on the game thread, from EndFrame, Flush or Dispose.</summary>
    public event Action<string>? Warning;

    /// <summary>What the player must be shown in the game about a warning (who holds the save, a full disk). Raised with it.</summary>
    public event Action<SaveNotice>? PlayerNotice;

    /// <summary>
    /// The store closed with progress it could not write (the reason is given): what was played since the
    /// last save is lost. Raised from Dispose, after the warning that says so.
    /// </summary>
    public event Action<string>? ProgressLost;

    /// <summary>The save can be written again after it could not be, and all of memory is on its way. Raised on the game thread.</summary>
    public event Action<string>? SavingResumed;

    public string Path => Files.Database;

    public SaveFiles Files { get; }

    /// <summary>What opening found; when the save was damaged its message is for the player.</summary>
    public StoreOpenReport OpenReport { get; }

    /// <summary>Why progress is kept in memory only (the folder cannot be written); null while the save is written.</summary>
    public string? NotSaving { get; private set; }

    /// <summary>How many frames have ended since the store opened.</summary>
    public long FrameNumber => frame;

    /// <summary>Every write of this frame and all before it is committed to disk.</summary>
    public long DurableFrame => writer?.DurableFrame ?? 0;

    public IEnumerable<string> Keys => cache.Keys;

    public int GetInt(string key) => cache.GetInt(key);

    public string GetString(string key) => cache.GetString(key);

    public bool HasKey(string key) => cache.HasKey(key);

    public PrefValue Peek(string key) => cache.Peek(key);

    public void SetInt(string key, int value)
    {
        cache.SetInt(key, value);
        pending.Set(key, PrefValue.OfInt(value));
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        cache.SetString(key, value);
        pending.Set(key, PrefValue.OfText(value));
    }

    public void DeleteAll()
    {
        cache.DeleteAll();
        pending.DeleteAll();
    }

    public void EndFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        frame++;
        if (!pending.IsEmpty)
        {
            lastFrameWithWrites = frame;
        }

        if (writer is null && time.GetUtcNow() >= nextAttach)
        {
            TryAttach();
        }

        if (writer is not null)
        {
            if (!pending.IsEmpty)
            {
                HandOff(frame);
            }
            else if (writer.RetryWanted)
            {
                writer.Kick();
            }
        }

        TellWarnings();
    }

    public void Flush()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (writer is null)
        {
            // A flush is a moment the player expects the save to be written: worth a try at once.
            TryAttach();
        }

        if (writer is not null)
        {
            if (!pending.IsEmpty)
            {
                // The frame is not over, so these writes vouch only for the frames before it; they must
                // still be on disk before the store may say that nothing was lost.
                lastFrameWithWrites = frame;
                HandOff(frame);
            }

            if (writer.RetryWanted)
            {
                // Failing already (a full disk, another program's lock): the game calls this from its frames,
                // so it only asks for another try instead of waiting on one.
                writer.Kick();
            }
            else
            {
                writer.Flush();
            }
        }

        TellWarnings();
    }

    /// <summary>
    /// For a quit the player can still be asked about: tries once more to write everything played, and
    /// waits for that one try (another program's lock makes it wait about a second). Null when all of it
    /// is on disk; otherwise why not, in the words the warnings use.
    /// </summary>
    public string? SaveForQuit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (writer is null && NotSaving is not null)
        {
            TryAttach(wait: true);
        }

        string? reason = null;
        if (writer is not null)
        {
            if (!pending.IsEmpty)
            {
                lastFrameWithWrites = frame;
                HandOff(frame);
            }

            writer.Flush();
            if (writer.DurableFrame < lastFrameWithWrites)
            {
                reason = writer.Failure ?? "the last commit did not finish";
            }
        }
        else if (lastFrameWithWrites > 0 || !pending.IsEmpty)
        {
            reason = NotSaving ?? "the save could not be written";
        }

        TellWarnings();
        return reason;
    }

    /// <summary>Waits until every frame that wrote something is on disk; false at once while nothing can be written.</summary>
    public bool WaitUntilDurable(TimeSpan timeout) => writer?.WaitDurable(lastFrameWithWrites, timeout) ?? false;

    /// <summary>Commits what is queued and closes the save; a quit should <see cref="Flush"/> first.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (writer is null && NotSaving is not null)
        {
            // The last chance: the folder may take it now, or the other program may have let go.
            TryAttach(wait: true);
        }

        long wanted = pending.IsEmpty ? lastFrameWithWrites : frame;
        string? lost = null;
        if (writer is not null)
        {
            if (!pending.IsEmpty)
            {
                HandOff(frame);
            }

            writer.Dispose();
            if (writer.DurableFrame < wanted)
            {
                lost = writer.Failure ?? "the last commit did not finish";
            }
        }
        else if (wanted > 0 || !pending.IsEmpty)
        {
            lost = NotSaving ?? "the save could not be written";
        }

        saveLock?.Dispose();
        TellWarnings();
        if (lost is not null)
        {
            Warning?.Invoke($"The progress since the last save could not be written to '{Files.Database}' ({lost}) and is lost: "
                + "the save holds what was last written.");
            ProgressLost?.Invoke(lost);
        }
    }

    /// <summary>
    /// Commits what is queued, then keeps a checked copy of the save beside it (save.replaced-STAMP.db).
    /// Returns the copy's path, or null when it could not be made (a warning says why).
    /// </summary>
    public string? KeepCopy(string stamp)
    {
        Flush();
        if (writer is null)
        {
            Warning?.Invoke($"A copy of the save '{Files.Database}' could not be made: {NotSaving}.");
            return null;
        }

        var target = Files.Replaced(stamp, 0);
        for (var attempt = 1; File.Exists(target); attempt++)
        {
            target = Files.Replaced(stamp, attempt);
        }

        var problem = "";
        writer.RunErrand(c => problem = SaveBackups.Keep(c, Files, target));
        if (problem.Length > 0)
        {
            Warning?.Invoke($"A copy of the save '{Files.Database}' could not be made: {problem}");
            return null;
        }
        return target;
    }

    internal void OnWriterConnection(Action<SqliteConnection> job) =>
        (writer ?? throw new InvalidOperationException("the save is not open for writing")).RunErrand(job);

    /// <summary>Checks the save, opens it, reads it into memory and starts the writer.</summary>
    private StoreOpenReport Attach()
    {
        var (report, connection) = OpenConnection();
        List<string> unreadable;
        try
        {
            unreadable = SaveDatabase.Load(connection, cache);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        writer = new SaveWriter(connection, Files, time);
        return unreadable.Count > 0 ? KeepUnreadable(report, unreadable) : report;
    }

    /// <summary>Gets the save in place and opens it for writing, with a write probed; may run off the game thread.</summary>
    private (StoreOpenReport Report, SqliteConnection Connection) OpenConnection()
    {
        var report = SaveRecovery.Prepare(Files, time);
        return (report, SaveDatabase.OpenForWriting(Files.Database));
    }

    /// <summary>
    /// Values the game will read as 0: a checked copy of the save as it was found is kept beside it, outside
    /// the rotation of backups, so that what could not be read stays recoverable however long the player plays on.
    /// </summary>
    private StoreOpenReport KeepUnreadable(StoreOpenReport report, List<string> unreadable)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = Files.Unreadable(stamp, 0);
        for (var attempt = 1; FileKinds.Present(target); attempt++)
        {
            target = Files.Unreadable(stamp, attempt);
        }

        var problem = "";
        var keys = unreadable.Select(u => u[..u.IndexOf(" (", StringComparison.Ordinal)]).ToList();
        writer!.RunErrand(c =>
        {
            // A copy already kept of these very values (the game never wrote over them) is not made again.
            var held = SaveDatabase.RawValues(c, keys);
            var earlier = Files.UnreadableCopies().FirstOrDefault(f => SaveDatabase.RawValuesOf(f, keys) == held);
            if (earlier is not null)
            {
                target = earlier;
            }
            else
            {
                problem = SaveBackups.Keep(c, Files, target);
            }
        });
        var which = string.Join(", ", unreadable);
        return report with
        {
            Unreadable = unreadable,
            UnreadableNotice = problem.Length == 0 ? SaveNotice.UnreadableCount : SaveNotice.UnreadableNotBackedUp,
            UnreadableMessage = problem.Length == 0
                ? $"The save '{Files.Database}' holds values the game cannot read, which it takes as 0: {which}. "
                    + $"A backup of the save as it was is kept as {System.IO.Path.GetFileName(target)}."
                : $"The save '{Files.Database}' holds values the game cannot read, which it takes as 0: {which}. "
                    + $"No backup of them could be made ({problem}); the save itself holds them until the game writes over them.",
        };
    }

    private StoreOpenReport OpenDetached(Exception why)
    {
        try
        {
            // The lock file can be held read-only: a second game on this save is still refused.
            saveLock ??= SaveLock.HoldReadOnly(Files);
            cache.DeleteAll();
            var unreadable = new List<string>();
            var report = SaveSnapshot.Load(Files, cache, unreadable);
            if (unreadable.Count > 0)
            {
                report = report with
                {
                    Unreadable = unreadable,
                    UnreadableNotice = SaveNotice.UnreadableNotBackedUp,
                    UnreadableMessage = $"The save '{Files.Database}' holds values the game cannot read, which it takes as 0: "
                        + $"{string.Join(", ", unreadable)}. No backup of them can be made while the save cannot be written; the save itself still holds them.",
                };
            }

            NotSaving = SaveMedium.Reason(why);
            notices.Enqueue(new SaveWarning($"The save '{Files.Database}' cannot be written ({NotSaving}). You can play on, "
                + "but your progress is not saved until it can be written again.", SaveMedium.Notice(why)));
            nextAttach = time.GetUtcNow() + AttachInterval;
            return report;
        }
        catch
        {
            saveLock?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Tries to start writing again. The checks and the probe run off the game thread (another program's
    /// lock makes the probe wait), so a frame only starts a try or picks up its result;
    /// <paramref name="wait"/> waits for it, for the last chance at close.
    /// </summary>
    private void TryAttach(bool wait = false)
    {
        if (inUseElsewhere)
        {
            return;
        }

        if (attaching is null)
        {
            nextAttach = time.GetUtcNow() + AttachInterval;
            try
            {
                if (!lockWritable)
                {
                    // Our own read-only hold would block the read-write lock.
                    saveLock?.Dispose();
                    saveLock = null;
                    Files.EnsureFolder();
                    saveLock = SaveLock.Acquire(Files);
                    lockWritable = true;
                }
            }
            catch (Exception e) when (e is SaveInUseException || SaveMedium.CannotWrite(e))
            {
                HoldLockReadOnly();
                return;
            }

            attaching = Task.Run(OpenConnection);
        }

        if (wait)
        {
            ((IAsyncResult)attaching).AsyncWaitHandle.WaitOne();
        }

        if (!attaching.IsCompleted)
        {
            return;
        }

        var task = attaching;
        attaching = null;
        nextAttach = time.GetUtcNow() + AttachInterval;
        if (!task.IsCompletedSuccessfully)
        {
            if (task.Exception?.InnerException is { } e && SaveMedium.CannotWrite(e))
            {
                NotSaving = SaveMedium.Reason(e);
            }

            // Anything else (a folder in the way of a temporary file) is tried again too: nothing is written meanwhile.
            return;
        }

        var (report, connection) = task.Result;
        writer = new SaveWriter(connection, Files, time);
        // This session's memory is the save now: all of it goes down in one transaction.
        pending.DeleteAll();
        foreach (var key in cache.Keys)
        {
            pending.Set(key, cache.Peek(key));
        }

        lastFrameWithWrites = frame;
        NotSaving = null;
        if (report.Message.Length > 0)
        {
            notices.Enqueue(new SaveWarning(report.Message, report.Notice));
        }

        SavingResumed?.Invoke($"The save '{Files.Database}' can be written again: what was played is on its way to it.");
    }

    private void HoldLockReadOnly()
    {
        try
        {
            saveLock ??= SaveLock.HoldReadOnly(Files);
        }
        catch (SaveInUseException)
        {
            InUseElsewhere();
        }
    }

    private void InUseElsewhere()
    {
        inUseElsewhere = true;
        notices.Enqueue(new SaveWarning($"Another copy of the game has opened the save '{Files.Database}': the progress of this one is not saved.", SaveNotice.WriteFailing));
    }

    private void HandOff(long lastFrame)
    {
        pending.LastFrame = lastFrame;
        pending = writer!.Submit(pending);
    }

    private void TellWarnings()
    {
        while (notices.TryDequeue(out var notice))
        {
            Tell(notice);
        }

        while (writer?.TakeWarning() is { } message)
        {
            Tell(message);
        }
    }

    private void Tell(SaveWarning warning)
    {
        Warning?.Invoke(warning.Message);
        if (warning.Notice is { } notice)
        {
            PlayerNotice?.Invoke(notice);
        }
    }
}
