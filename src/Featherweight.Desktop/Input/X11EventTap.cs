using System.Runtime.InteropServices;
using Featherweight.Screens;

namespace Featherweight.Desktop.Input;

/// <summary>
/// A copy of every event the X server delivers to the game's own window, read on connections of its
/// own beside the window library's, in the order the server sent them. The window library keeps only
/// the state at the moment it is polled, so a press and a release that both arrive between two frames
/// vanish there; here each one is kept. It records only what is delivered to this program's window
/// (the RECORD extension, limited to the window's own client), never other programs' input.
/// </summary>
internal sealed unsafe class X11EventTap : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private readonly List<RawEvent> pending = new();
    private readonly ManualResetEventSlim arrived = new(false, 0);
    private readonly ManualResetEventSlim started = new(false);
    private readonly nint control;
    private readonly nint data;
    private readonly nuint window;
    private readonly nuint context;
    private readonly XKeyMap keys;
    private readonly Thread reader;
    private readonly HeldKeys held = new();
    private GCHandle self;
    private int fullScreenPresses;
    private bool exposed;
    private volatile bool destroyed;
    private volatile bool stopped;
    private bool disposed;

    private X11EventTap(nint control, nint data, nuint window, nuint context, XKeyMap keys)
    {
        this.control = control;
        this.data = data;
        this.window = window;
        this.context = context;
        this.keys = keys;
        self = GCHandle.Alloc(this);
        reader = new Thread(Read) { IsBackground = true, Name = "X events" };
    }

    /// <summary>One event as the window received it, the pointer in window pixels; a key's game key.</summary>
    public readonly record struct RawEvent(PointerEventKind Kind, float X, float Y, GameKey Key = GameKey.Back);

    /// <summary>True once the server told the window it was destroyed (by another program).</summary>
    public bool WindowDestroyed => destroyed;

    /// <summary>The presses of F11 since the last call, however quick each was; held keys' repeats not counted.</summary>
    public int TakeFullScreenPresses()
    {
        lock (gate)
        {
            int n = fullScreenPresses;
            fullScreenPresses = 0;
            return n;
        }
    }

    /// <summary>
    /// True when part of the window was uncovered (its pixels lost on the server) since the last call:
    /// the next frame must show the whole window again.
    /// </summary>
    public bool TakeExposed()
    {
        lock (gate)
        {
            bool was = exposed;
            exposed = false;
            return was;
        }
    }

    /// <summary>False once the recording has stopped (the connection was lost).</summary>
    public bool Running => !stopped;

    /// <summary>
    /// Starts recording the events of this process's window, or returns null with the reason when the
    /// display cannot (not X, no RECORD extension, libXtst missing).
    /// </summary>
    public static X11EventTap? Start(out string? why)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "the display is not an X display";
            return null;
        }
        nint control = 0, data = 0;
        try
        {
            control = X11.XOpenDisplay(0);
            data = control == 0 ? 0 : X11.XOpenDisplay(0);
            if (control == 0 || data == 0)
            {
                why = "cannot open a second connection to the display";
                Close(control, data);
                return null;
            }
            // Before anything can fail on the server: a window that vanishes while the tree is searched
            // raises an error, and Xlib's own handler would end the process.
            XErrors.Install(control, data);
            if (X11.XRecordQueryVersion(control, out _, out _) == 0)
            {
                why = "the X server has no RECORD extension";
                Close(control, data);
                return null;
            }
            nuint window = FindOwnWindow(control);
            if (window == 0)
            {
                why = "the game's window was not found on the display";
                Close(control, data);
                return null;
            }
            XErrors.Window = window;
            byte* range = X11.XRecordAllocRange();
            range[X11.RangeDeliveredFirst] = X11.KeyPress;
            range[X11.RangeDeliveredLast] = X11.MappingNotify;
            nuint client = window;
            nuint context = X11.XRecordCreateContext(control, 0, &client, 1, &range, 1);
            X11.XFree(range);
            // The context must exist on the server before the other connection enables it.
            X11.XSync(control, 0);
            if (context == 0)
            {
                why = "the X server refused to record the window's events";
                Close(control, data);
                return null;
            }
            var tap = new X11EventTap(control, data, window, context, XKeyMap.Load(control));
            tap.reader.Start();
            if (!tap.started.Wait(StartPatience) || tap.stopped)
            {
                why = "the X server did not start recording the window's events";
                tap.Dispose();
                return null;
            }
            why = null;
            return tap;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = $"the X libraries are missing ({e.Message})";
            Close(control, data);
            return null;
        }
    }

    /// <summary>Moves every event that has arrived since the last call into <paramref name="into"/>, in order.</summary>
    public void Drain(List<RawEvent> into)
    {
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }

    /// <summary>
    /// Waits until the window has received anything (input, exposure, a resize, a close request) or
    /// <see cref="Wake"/> was called, at most <paramref name="timeout"/>. True when woken.
    /// </summary>
    public bool Wait(TimeSpan timeout)
    {
        bool woke = arrived.Wait(timeout);
        // Whatever arrives from here on wakes the next wait; what arrived before is drained by the frame that follows.
        arrived.Reset();
        return woke;
    }

    /// <summary>
    /// Ends a wait, whichever way the loop waits: this tap's <see cref="Wait"/>, or the window library
    /// waiting on its own connection (an empty message to the window reaches it, and it ignores it).
    /// </summary>
    public void Wake()
    {
        lock (gate)
        {
            arrived.Set();
            if (stopped || disposed)
            {
                return;
            }
            var e = default(X11.Event);
            e.Client.Type = X11.ClientMessage;
            e.Client.Window = window;
            e.Client.Format = 32;
            X11.XSendEvent(control, window, 0, 0, &e);
            X11.XFlush(control);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            if (!stopped)
            {
                X11.XRecordDisableContext(control, context);
                X11.XSync(control, 0);
            }
        }
        if (reader.IsAlive && !reader.Join(StartPatience))
        {
            // Still inside the server's reply: leave both connections to the process's end.
            return;
        }
        X11.XRecordFreeContext(control, context);
        Close(control, data);
        self.Free();
    }

    private void Read()
    {
        X11.XRecordEnableContext(data, context, &OnRecorded, GCHandle.ToIntPtr(self));
        stopped = true;
        started.Set();
    }

    [UnmanagedCallersOnly]
    private static void OnRecorded(nint closure, X11.InterceptData* recorded)
    {
        try
        {
            if (GCHandle.FromIntPtr(closure).Target is X11EventTap tap)
            {
                tap.Take(recorded);
            }
        }
        finally
        {
            X11.XRecordFreeData(recorded);
        }
    }

    private void Take(X11.InterceptData* recorded)
    {
        if (recorded->Category == X11.RecordStartOfData)
        {
            started.Set();
            return;
        }
        // Events are 32 bytes: 8 units of four.
        if (recorded->Category != X11.RecordFromServer || recorded->DataLength < 8)
        {
            return;
        }
        var bytes = new ReadOnlySpan<byte>(recorded->Data, 32);
        int type = bytes[0] & 0x7f;
        bool swapped = recorded->ClientSwapped != 0;
        lock (gate)
        {
            switch (type)
            {
                case X11.ButtonPress or X11.ButtonRelease or X11.MotionNotify when Card32(bytes, 12, swapped) == window:
                    Pointer(type, bytes, swapped);
                    break;
                case X11.KeyPress when Card32(bytes, 12, swapped) == window:
                    KeyPressed(bytes[1], Card32(bytes, 4, swapped), Card16(bytes, 28, swapped));
                    break;
                case X11.KeyRelease:
                    held.Release(bytes[1], Card32(bytes, 4, swapped));
                    break;
                case X11.FocusIn or X11.FocusOut when Card32(bytes, 4, swapped) == window:
                    // A key let go while another window had the keyboard is never heard of here.
                    held.Clear();
                    break;
                case X11.Expose when Card32(bytes, 4, swapped) == window:
                    exposed = true;
                    break;
                case X11.DestroyNotify when Card32(bytes, 8, swapped) == window:
                    destroyed = true;
                    break;
            }
            arrived.Set();
        }
    }

    private void KeyPressed(byte code, uint time, uint state)
    {
        bool fresh = held.Press(code, time);
        if (code == keys.FullScreen)
        {
            fullScreenPresses += fresh ? 1 : 0;
            return;
        }
        if (keys.Find(code, state) is not { } key || !(fresh || KeyboardPlay.Repeats(key)))
        {
            return;
        }
        pending.Add(key == GameKey.Back ? new RawEvent(PointerEventKind.Back, 0, 0) : new RawEvent(PointerEventKind.Key, 0, 0, key));
    }

    private void Pointer(int type, ReadOnlySpan<byte> e, bool swapped)
    {
        float x = Int16(e, 24, swapped), y = Int16(e, 26, swapped);
        int button = e[1];
        if (type == X11.MotionNotify)
        {
            // Moves matter only while the button is held: they make a drag.
            if ((Card16(e, 28, swapped) & X11.Button1Mask) != 0)
            {
                pending.Add(new RawEvent(PointerEventKind.Move, x, y));
            }
        }
        else if (button == 1)
        {
            pending.Add(new RawEvent(type == X11.ButtonPress ? PointerEventKind.Press : PointerEventKind.Release, x, y));
        }
    }

    private static uint Card32(ReadOnlySpan<byte> b, int at, bool swapped)
    {
        uint v = BitConverter.ToUInt32(b[at..]);
        return swapped ? System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(v) : v;
    }

    private static ushort Card16(ReadOnlySpan<byte> b, int at, bool swapped)
    {
        ushort v = BitConverter.ToUInt16(b[at..]);
        return swapped ? System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(v) : v;
    }

    private static short Int16(ReadOnlySpan<byte> b, int at, bool swapped) => (short)Card16(b, at, swapped);

    /// <summary>The top-level window that names this process as its owner.</summary>
    private static nuint FindOwnWindow(nint display)
    {
        nuint pidAtom = X11.XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
        {
            return 0;
        }
        uint pid = (uint)Environment.ProcessId;
        // The window library has made the window by now, but may not have flushed every property yet.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            nuint found = Search(display, X11.XDefaultRootWindow(display), pidAtom, pid, depth: 0);
            if (found != 0)
            {
                return found;
            }
            Thread.Sleep(50);
        }
        return 0;
    }

    private static nuint Search(nint display, nuint parent, nuint pidAtom, uint pid, int depth)
    {
        if (X11.XQueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0)
        {
            return 0;
        }
        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (PidOf(display, children[i], pidAtom) == pid)
                {
                    return children[i];
                }
            }
            // A window manager puts the window inside a frame of its own: look one or two levels down.
            for (uint i = 0; depth < 2 && i < count; i++)
            {
                nuint found = Search(display, children[i], pidAtom, pid, depth + 1);
                if (found != 0)
                {
                    return found;
                }
            }
            return 0;
        }
        finally
        {
            if (children != null)
            {
                X11.XFree(children);
            }
        }
    }

    private static uint PidOf(nint display, nuint window, nuint pidAtom)
    {
        const nuint cardinal = 6;
        if (X11.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out int format, out nuint items, out _, out byte* value) != 0)
        {
            return 0;
        }
        try
        {
            // Format-32 properties come back as longs.
            return format == 32 && items == 1 ? (uint)*(nuint*)value : 0;
        }
        finally
        {
            if (value != null)
            {
                X11.XFree(value);
            }
        }
    }

    private static void Close(nint control, nint data)
    {
        XErrors.Forget(control, data);
        if (data != 0)
        {
            X11.XCloseDisplay(data);
        }
        if (control != 0)
        {
            X11.XCloseDisplay(control);
        }
    }
}
