/*
 * Holds the native side of the event tap: protocol numbers, struct layouts that mirror the C ones,
 * and imports from libX11 and libXtst. X11EventTap opens two connections with them, creates a
 * recording context on one and enables it on the other, where the enabling call keeps its thread
 * busy and hands each record to a callback. Disabling the context through the first connection
 * ends that call, after which the context is freed and both connections are closed.
 */
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Input;

/// <summary>The few Xlib and RECORD calls the window's event tap needs.</summary>
internal static unsafe partial class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    /// <summary>
    /// Compared with the low seven bits of a recorded event's first byte, since the top bit only
    /// marks events sent by a client. KeyPress and MappingNotify also bound the recorded range, 2
    /// to 34.
    /// </summary>
    public const int KeyPress = 2;
    public const int KeyRelease = 3;
    public const int ButtonPress = 4;
    public const int ButtonRelease = 5;
    public const int MotionNotify = 6;
    public const int FocusIn = 9;
    public const int FocusOut = 10;
    public const int Expose = 12;
    public const int DestroyNotify = 17;
    public const int ClientMessage = 33;
    public const int MappingNotify = 34;

    public const int BadWindow = 3;
    public const int BadDrawable = 9;

    /// <summary>
    /// Bit 8 (256) of a motion event's state field; without it the tap drops the move.
    /// </summary>
    public const uint Button1Mask = 1 << 8;
    public const nuint EscapeKeysym = 0xff1b;

    public const int RecordFromServer = 0;
    public const int RecordStartOfData = 4;

    /// <summary>The layout of an XErrorEvent, as the error handler receives it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        /// <summary>
        /// Field order and widths must match the C struct, as native code fills it; nuint stands
        /// for C's unsigned long.
        /// </summary>
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>The layout of an XRecordInterceptData.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct InterceptData
    {
        public nuint IdBase;
        public nuint ServerTime;
        public nuint ClientSeq;
        public int Category;
        public int ClientSwapped;
        public byte* Data;
        /// <summary>
        /// Counted in units of four bytes, so one 32-byte event has length 8.
        /// </summary>
        public nuint DataLength;
    }

    /// <summary>XClientMessageEvent, sent to wake a loop waiting on the window's events.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        /// <summary>
        /// Xlib holds format-32 items as C longs, hence five longs and not five ints.
        /// </summary>
        public fixed long Data[5];
    }

    // XEvent is a union of 24 longs.
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct Event
    {
        [FieldOffset(0)]
        public ClientMessageEvent Client;
    }

    [LibraryImport(Xlib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    public static partial nuint XDefaultRootWindow(nint display);

    /// <summary>
    /// With onlyIfExists set to 1, a name nobody has interned gives 0 and creates nothing.
    /// </summary>
    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on failure; a non-null children list is the caller's to release with XFree.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    /// <summary>
    /// Returns 0 on success, the reverse of XQueryTree. The offset and length count 32-bit units,
    /// and the value needs XFree.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport(Xlib)]
    public static partial int XFree(void* data);

    [LibraryImport(Xlib)]
    public static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(Xlib)]
    public static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, Event* e);

    [LibraryImport(Xlib)]
    public static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    public static partial int XSetInputFocus(nint display, nuint focus, int revertTo, nuint time);

    /// <summary>
    /// Flushes requests and waits until the server has handled them, so a context created on one
    /// connection exists before another enables it.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    public static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    /// <summary>
    /// Xlib ends the process if this handler returns.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Xtst)]
    public static partial int XRecordQueryVersion(nint display, out int major, out int minor);

    [LibraryImport(Xtst)]
    public static partial byte* XRecordAllocRange();

    [LibraryImport(Xtst)]
    public static partial nuint XRecordCreateContext(nint display, int datumFlags, nuint* clients, int clientCount, byte** ranges, int rangeCount);

    /// <summary>
    /// Blocks until the context is disabled from another connection, so it needs a thread of its
    /// own.
    /// </summary>
    [LibraryImport(Xtst)]
    public static partial int XRecordEnableContext(nint display, nuint context, delegate* unmanaged<nint, InterceptData*, void> callback, nint closure);

    [LibraryImport(Xtst)]
    public static partial int XRecordDisableContext(nint display, nuint context);

    [LibraryImport(Xtst)]
    public static partial int XRecordFreeContext(nint display, nuint context);

    /// <summary>
    /// Owed once for each record passed to the callback, even when handling it throws.
    /// </summary>
    [LibraryImport(Xtst)]
    public static partial void XRecordFreeData(InterceptData* data);

    // Offsets in XRecordRange of the delivered-events range and of the client-died flag.
    public const int RangeDeliveredFirst = 16;
    public const int RangeDeliveredLast = 17;
    public const int RangeClientDied = 28;
}
