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

    private static volatile string? quietPrefix;

    /// <summary>Leaves out the messages that start with the prefix until disposed.</summary>
    public static IDisposable Quiet(string prefix)
    {
        quietPrefix = prefix;
        return new Loud();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (quietPrefix is { } quiet && message.StartsWith(quiet, StringComparison.Ordinal))
        {
            return;
        }
        string tag = level >= (int)TraceLogLevel.Error ? "error" : "warning";
        Console.Error.WriteLine($"raylib {tag}: {message}");
    }

    private sealed class Loud : IDisposable
    {
        public void Dispose() => quietPrefix = null;
    }
}
