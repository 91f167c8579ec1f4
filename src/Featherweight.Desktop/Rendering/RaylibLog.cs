using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Raylib's own messages go to standard error: standard output belongs to the automation console's dumps.
/// Only warnings and errors are shown.
/// </summary>
public static unsafe class RaylibLog
{
    public static void ToStandardError()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        string tag = level >= (int)TraceLogLevel.Error ? "error" : "warning";
        Console.Error.WriteLine($"raylib {tag}: {message}");
    }
}
