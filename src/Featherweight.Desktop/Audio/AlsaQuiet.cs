using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// Keeps ALSA from writing its own errors to standard error while the sound device is looked for: without
/// a device it prints dozens of lines about cards and plugins it could not find, before the game's one line
/// that says the sound is off. The handler is the library's process-wide one, so it also holds for the copy
/// the audio backend loads later by the same name. Where there is no ALSA, there is nothing to quiet.
/// </summary>
public static unsafe class AlsaQuiet
{
    private static nint library;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || library != 0 || !NativeLibrary.TryLoad("libasound.so.2", out library))
        {
            return;
        }
        // Kept loaded, so that the handler stays set however often the backend opens and closes it.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
        }
        // Newer libraries log through a handler of their own as well.
        if (NativeLibrary.TryGetExport(library, "snd_lib_log_set_handler", out nint log))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, nint, int, nint, int, nint, nint, void>, void>)log)(&IgnoreLog);
        }
    }

    // The library's handlers take a format and its arguments (variadic, or a va_list): all are left unread.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreLog(int priority, int area, nint file, int line, nint function, int error, nint format, nint args)
    {
    }
}
