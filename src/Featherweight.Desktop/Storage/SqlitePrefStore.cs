using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// The save on disk. Reads come from memory; each write goes to memory at once and is queued,
/// and the queue of a frame is committed as one transaction by a writer thread. Use it from the game thread only.
/// </summary>
public sealed class SqlitePrefStore : IPrefStore, IDisposable
{
    private readonly MemoryPrefStore cache = new();
    private readonly SaveLock saveLock;
    private readonly SaveWriter writer;
    private WriteBatch pending = new();
    private long frame;
    private long lastFrameWithWrites;
    private bool disposed;

    public SqlitePrefStore(string path)
        : this(path, TimeProvider.System)
    {
    }

    /// <param name="path">The save file; its folder is made if missing.</param>
    /// <param name="time">When backups are due and how set-aside files are stamped.</param>
    public SqlitePrefStore(string path, TimeProvider time)
    {
        Files = new SaveFiles(path);
        Files.EnsureFolder();
        saveLock = SaveLock.Acquire(Files);
        SqliteConnection? connection = null;
        try
        {
            OpenReport = SaveRecovery.Prepare(Files, time);
            connection = SaveDatabase.OpenForWriting(Files.Database);
            SaveDatabase.Load(connection, cache);
            writer = new SaveWriter(connection, Files, time);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            saveLock.Dispose();
            throw new SaveStoreException(Files.Database, $"Cannot open the save '{Files.Database}': {e.Message}", e);
        }
        catch
        {
            connection?.Dispose();
            saveLock.Dispose();
            throw;
        }
    }

    /// <summary>A save failed to commit, or a backup failed. Raised on the game thread, from EndFrame, Flush or Dispose.</summary>
    public event Action<string>? Warning;

    public string Path => Files.Database;

    public SaveFiles Files { get; }

    /// <summary>What opening found; when the save was damaged its message is for the player.</summary>
    public StoreOpenReport OpenReport { get; }

    /// <summary>How many frames have ended since the store opened.</summary>
    public long FrameNumber => frame;

    /// <summary>Every write of this frame and all before it is committed to disk.</summary>
    public long DurableFrame => writer.DurableFrame;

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
            HandOff(frame);
        }
        else if (writer.RetryWanted)
        {
            writer.Kick();
        }

        TellWarnings();
    }

    public void Flush()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!pending.IsEmpty)
        {
            // The frame is not over, so these writes vouch only for the frames before it.
            HandOff(frame);
        }

        writer.Flush();
        TellWarnings();
    }

    /// <summary>Waits until every frame that wrote something is on disk.</summary>
    public bool WaitUntilDurable(TimeSpan timeout) => writer.WaitDurable(lastFrameWithWrites, timeout);

    /// <summary>Commits what is queued and closes the save; a quit should <see cref="Flush"/> first.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!pending.IsEmpty)
        {
            HandOff(frame);
        }

        writer.Dispose();
        saveLock.Dispose();
        TellWarnings();
    }

    internal void OnWriterConnection(Action<SqliteConnection> job) => writer.RunErrand(job);

    private void HandOff(long lastFrame)
    {
        pending.LastFrame = lastFrame;
        pending = writer.Submit(pending);
    }

    private void TellWarnings()
    {
        while (writer.TakeWarning() is { } message)
        {
            Warning?.Invoke(message);
        }
    }
}
