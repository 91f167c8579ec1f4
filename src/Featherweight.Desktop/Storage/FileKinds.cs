using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// The save's own files told apart before anything opens them: opening a FIFO blocks, and a device such
/// as /dev/zero never ends. The kinds are <see cref="PlainFile"/>'s; this adds a link's presence and a size.
/// </summary>
public static partial class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>What the name leads to, following symbolic links (a dangling link is missing).</summary>
    public static FileKind Of(string path) => PlainFile.KindOf(path);

    /// <summary>What the name itself is, without following a link.</summary>
    public static FileKind OfName(string path) => PlainFile.KindOf(path, followLinks: false);

    /// <summary>Neither missing, nor a regular file, nor a folder: a FIFO, a device, a socket, a link.</summary>
    public static bool Special(FileKind kind) => kind is not (FileKind.Missing or FileKind.Regular or FileKind.Folder);

    /// <summary>The size of a regular file as its metadata gives it, following links; 0 for anything else.</summary>
    public static long SizeOf(string path) =>
        Stat(path, out var status) == 0 && (status.Mode & TypeMask) == RegularType ? status.Size : 0;

    /// <summary>True when the name is there, whatever it is (a dangling link counts).</summary>
    public static bool Present(string path) => LStat(path, out _) == 0;

    // The runtime's own native shim, which .NET's file classes use: its layout is the runtime's, the
    // same on every Unix, unlike libc's struct stat.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LStat(string path, out FileStatus status);

    [StructLayout(LayoutKind.Sequential)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;
        public long ATime;
        public long ATimeNsec;
        public long MTime;
        public long MTimeNsec;
        public long CTime;
        public long CTimeNsec;
        public long BirthTime;
        public long BirthTimeNsec;
        public long Dev;
        public long RDev;
        public long Ino;
        public uint UserFlags;

        // Room to spare, should a later runtime add fields at the end.
        public Spare Spare;
    }

    [System.Runtime.CompilerServices.InlineArray(32)]
    private struct Spare
    {
        private long element;
    }
}
