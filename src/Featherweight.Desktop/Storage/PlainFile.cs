using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Featherweight.Desktop.Storage;

/// <summary>What a path names, as the file system tells it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    Unknown,
}

/// <summary>
/// Files the player names (an import, an export, the settings, a font) are read only when they are
/// regular files, and never past a bound: a named pipe would block the game for ever, a device such as
/// /dev/zero never ends, and either can sit behind a link. The check is made on the opened file itself
/// (opened without waiting for a pipe's writer), so nothing can be swapped in between.
/// </summary>
public static partial class PlainFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int NoControllingTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;
    private const uint WantSize = 0x200;
    private const int NoEntry = 2;
    private const int Denied = 13;

    /// <summary>What <paramref name="path"/> names; with <paramref name="followLinks"/> false a link is a <see cref="FileKind.Link"/>.</summary>
    public static FileKind KindOf(string path, bool followLinks = true)
    {
        if (!OperatingSystem.IsLinux())
        {
            return ManagedKindOf(path, followLinks);
        }
        var info = new StatX();
        if (StatXAt(CurrentFolder, path, followLinks ? 0 : DoNotFollow, WantType, ref info) != 0)
        {
            return FileKind.Missing;
        }
        return KindOfMode(info.Mode);
    }

    /// <summary>How a message names a kind: "a folder", "a named pipe (FIFO)".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.Fifo => "a named pipe (FIFO)",
        FileKind.CharacterDevice => "a device",
        FileKind.BlockDevice => "a disk device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "nothing",
        _ => "not a regular file",
    };

    /// <summary>The whole of a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <param name="what">What the file is for, in the size message ("an import").</param>
    /// <exception cref="IOException">Not a regular file (after links), larger than the bound, or unreadable; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes, string what = "the file")
    {
        using var stream = OpenRegular(path, maxBytes, what);
        // Read straight into an array of the size the file says it has (a font is tens of megabytes);
        // a file that grows meanwhile, or says 0 as /proc does, goes on in chunks up to the bound.
        var bytes = new byte[stream.Length];
        int read = 0, n;
        while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0)
        {
            read += n;
        }
        if (read < bytes.Length)
        {
            return bytes[..read];
        }
        var chunk = new byte[81920];
        if ((n = stream.Read(chunk, 0, chunk.Length)) == 0)
        {
            return bytes;
        }
        var rest = new MemoryStream();
        rest.Write(bytes);
        do
        {
            rest.Write(chunk, 0, n);
            if (rest.Length > maxBytes)
            {
                throw TooLarge(maxBytes, what);
            }
        }
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0);
        return rest.ToArray();
    }

    /// <summary>A regular file's text (UTF-8, a byte order mark honoured), bounded as <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes, string what = "the file")
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes, what)), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>At most <paramref name="maxChars"/> characters of a reader (standard input); more is refused.</summary>
    public static string ReadToEnd(TextReader reader, long maxChars, string what = "the input")
    {
        var text = new StringBuilder();
        var chunk = new char[16384];
        int n;
        while ((n = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Append(chunk, 0, n);
            if (text.Length > maxChars)
            {
                throw TooLarge(maxChars, what);
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// A new file for writing, made only if nothing (not even a link) is at <paramref name="path"/>, so a
    /// link left where a temporary file goes cannot send the write elsewhere.
    /// </summary>
    public static FileStream CreateNew(string path) =>
        new(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None });

    /// <summary>
    /// Puts <paramref name="bytes"/> at <paramref name="path"/> whole: written beside it under a name of its
    /// own, made where nothing is (not even a link, so a stale or planted one is neither written through nor
    /// taken for ours), flushed, then renamed over it, so a crash leaves the old file or the new one. A
    /// folder or a pipe put at the path meanwhile is not replaced.
    /// </summary>
    public static void ReplaceWhole(string path, ReadOnlySpan<byte> bytes, string what)
    {
        string temp = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            using (var stream = CreateNew(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            var now = KindOf(path, followLinks: false);
            if (now is not (FileKind.Regular or FileKind.Missing))
            {
                throw new IOException($"it became {Describe(now)} while {what} was written, so it was left as it is");
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (KindOf(temp, followLinks: false) == FileKind.Regular)
            {
                File.Delete(temp);
            }
            throw;
        }
    }

    private static FileStream OpenRegular(string path, long maxBytes, string what)
    {
        if (!OperatingSystem.IsLinux())
        {
            var kind = ManagedKindOf(path, followLinks: true);
            if (kind is not FileKind.Regular)
            {
                throw kind == FileKind.Missing ? new FileNotFoundException("no such file", path) : NotRegular(kind);
            }
            var managed = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (managed.Length > maxBytes)
            {
                managed.Dispose();
                throw TooLarge(maxBytes, what);
            }
            return managed;
        }

        // Opened without waiting: a pipe with no writer opens at once, and is then refused below.
        int fd = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw errno switch
            {
                NoEntry => new FileNotFoundException("no such file", path),
                Denied => new UnauthorizedAccessException("permission denied"),
                _ => new IOException(Marshal.GetPInvokeErrorMessage(errno)),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var info = new StatX();
            if (StatXAt(fd, "", EmptyPath, WantType | WantSize, ref info) != 0)
            {
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            }
            var kind = KindOfMode(info.Mode);
            if (kind != FileKind.Regular)
            {
                throw NotRegular(kind);
            }
            if ((long)info.Size > maxBytes)
            {
                throw TooLarge(maxBytes, what);
            }
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static IOException NotRegular(FileKind kind) => new($"it is {Describe(kind)}, not a regular file");

    private static IOException TooLarge(long max, string what) =>
        new($"it is larger than {Size(max)}, more than {what} can be");

    private static string Size(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private static FileKind KindOfMode(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Fifo,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    // Without statx the kinds a managed program can tell apart.
    private static FileKind ManagedKindOf(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null)
        {
            return FileKind.Link;
        }
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatXAt(int folder, string path, int flags, uint mask, ref StatX info);

    // The kernel's statx record: the same layout on every architecture.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatX
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }
}
