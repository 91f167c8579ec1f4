using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Puts rectangles of the back buffer on screen without a swap, where the GLX driver can
/// (GLX_MESA_copy_sub_buffer): a frame that changed a few small regions then sends only those to the
/// display server, not the whole window. Anywhere else (another driver, EGL, no X) it is not there,
/// and the window swaps whole buffers as usual.
/// </summary>
internal sealed unsafe class SubBufferPresent
{
    public const string Extension = "GLX_MESA_copy_sub_buffer";

    /// <summary>Set to present whole buffers even where rectangles could be copied (to compare the two ways).</summary>
    public const string DisableVariable = "FEATHERWEIGHT_WHOLE_PRESENT";

    private static readonly string[] Libraries = ["libGLX.so.0", "libGL.so.1"];

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    private SubBufferPresent(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>
    /// The copy for the window whose context is current, or null with the reason when the driver has none.
    /// Call once the window is open, on the thread that draws.
    /// </summary>
    public static SubBufferPresent? TryOpen(out string why)
    {
        if (Environment.GetEnvironmentVariable(DisableVariable) is { Length: > 0 })
        {
            why = $"{DisableVariable} is set";
            return null;
        }
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "the window is not on an X display";
            return null;
        }
        nint library = 0;
        foreach (string name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out library))
            {
                break;
            }
        }
        if (library == 0)
        {
            why = "there is no GLX library";
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out nint currentDisplay)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out nint currentDrawable)
            || !NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out nint extensions)
            || !NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out nint procAddress))
        {
            why = "the GLX library lacks the calls needed";
            return null;
        }
        // The window library's own connection and drawable: the driver knows the drawable only through it.
        nint display = ((delegate* unmanaged<nint>)currentDisplay)();
        nuint drawable = ((delegate* unmanaged<nuint>)currentDrawable)();
        if (display == 0 || drawable == 0)
        {
            why = "the window's context is not a GLX one";
            return null;
        }
        int screen = DefaultScreen(display);
        string list = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen)) ?? "";
        if (!list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(Extension))
        {
            why = $"the GLX driver has no {Extension}";
            return null;
        }
        nint entry;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
        {
            entry = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
        }
        if (entry == 0)
        {
            why = $"the GLX driver names {Extension} but has no entry point for it";
            return null;
        }
        why = "";
        return new SubBufferPresent(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)entry);
    }

    /// <summary>
    /// Puts a rectangle of the back buffer on screen, in window pixels counted from the top left. The
    /// driver finishes what was drawn before it copies.
    /// </summary>
    public void Copy(int x, int y, int width, int height, int windowHeight)
    {
        if (width > 0 && height > 0)
        {
            // GL counts rows from the bottom.
            copy(display, drawable, x, windowHeight - y - height, width, height);
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static extern int DefaultScreen(nint display);
}
