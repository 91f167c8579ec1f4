using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Input;

/// <summary>
/// What happens when the X server reports a fault. Xlib's own handlers end the process on the spot,
/// so a window destroyed or a connection cut by another program (a task manager, xkill) would lose
/// the quit and the save's last writes. Here a fault on the game's window marks it lost, and the
/// frame loop quits properly; a connection that is gone runs the proper quit before the process ends.
/// </summary>
internal static unsafe class XErrors
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<nint> Own = new();
    private static bool installed;
    private static bool keepsProcess;
    private static int mainThread;
    private static volatile bool lost;
    private static volatile bool told;

    /// <summary>The game's window, once known.</summary>
    public static nuint Window { get; set; }

    /// <summary>True once the server reported a fault on the game's own connection.</summary>
    public static bool WindowLost => lost;

    /// <summary>Run on the loop's thread when the game's connection to the display is gone, before the process ends.</summary>
    public static Action? ConnectionLost { get; set; }

    /// <summary>Takes over the fault handlers; <paramref name="own"/> are this program's extra connections, whose faults are its own business.</summary>
    public static void Install(params nint[] own)
    {
        lock (Gate)
        {
            foreach (nint d in own)
            {
                Own.Add(d);
                NoExitOnLoss(d);
            }
            if (installed)
            {
                return;
            }
            installed = true;
            mainThread = Environment.CurrentManagedThreadId;
            X11.XSetErrorHandler(&OnError);
            X11.XSetIOErrorHandler(&OnConnectionLost);
        }
    }

    public static void Forget(params nint[] own)
    {
        lock (Gate)
        {
            foreach (nint d in own)
            {
                Own.Remove(d);
            }
        }
    }

    private static bool IsOwn(nint display)
    {
        lock (Gate)
        {
            return Own.Contains(display);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, X11.ErrorEvent* e)
    {
        if (IsOwn(display))
        {
            // Such as a window that closed while the tree was searched.
            return 0;
        }
        // Every fault on the game's connection used to end the process; the likely one is a window
        // destroyed from outside, and then every drawing call fails.
        lost = true;
        if (!told)
        {
            told = true;
            Console.Error.WriteLine($"featherweight: the display reported error {e->ErrorCode} (request {e->RequestCode}.{e->MinorCode}) on the game's window; quitting");
        }
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        if (IsOwn(display) && keepsProcess)
        {
            return 0;
        }
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            // Not the loop's thread: the loop will meet the same loss.
            Thread.Sleep(Timeout.Infinite);
        }
        Console.Error.WriteLine("featherweight: the connection to the display was closed; quitting");
        try
        {
            ConnectionLost?.Invoke();
        }
        finally
        {
            // Xlib ends the process if this returns, with a failure status and no chance to flush.
            Environment.Exit(0);
        }
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void KeepProcess(nint display, nint data)
    {
    }

    // Xlib ends the process after the fault handler when the connection is lost, unless the display
    // has an exit handler of its own (libX11 1.7 and later); without one, the thread that met the
    // loss waits for the process's end instead.
    private static void NoExitOnLoss(nint display)
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out nint lib)
            && NativeLibrary.TryGetExport(lib, "XSetIOErrorExitHandler", out nint set))
        {
            ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)set)(display, &KeepProcess, 0);
            keepsProcess = true;
        }
    }
}
