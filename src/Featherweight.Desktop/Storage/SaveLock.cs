namespace Featherweight.Desktop.Storage;

/// <summary>
/// One game per save: an exclusive advisory lock (flock) on a file beside the save, held while the store is open.
/// The kernel drops it when the process dies, however it dies.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // EWOULDBLOCK as .NET reports a lock another descriptor holds (Linux 11, macOS 35).
    private static readonly int[] HeldElsewhere = [11, 35];

    private readonly FileStream stream;

    private SaveLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Holds an existing lock file opened for reading, for a folder that cannot be written: flock needs no
    /// write access, so a second game is still refused. Null when there is no lock file to hold.
    /// </summary>
    public static SaveLock? HoldReadOnly(SaveFiles files)
    {
        try
        {
            return new SaveLock(new FileStream(files.Lock, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            throw new SaveInUseException(files.Database, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static SaveLock Acquire(SaveFiles files)
    {
        try
        {
            return new SaveLock(new FileStream(files.Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            throw new SaveInUseException(files.Database, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(
                files.Database,
                $"Cannot lock the save '{files.Database}' (lock file '{files.Lock}'): {e.Message}",
                e);
        }
    }

    // The lock file stays: deleting it would let a second game lock a fresh file while the first still runs.
    public void Dispose() => stream.Dispose();
}
