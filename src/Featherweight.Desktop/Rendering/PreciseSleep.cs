using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Sleeps to a moment on the monotonic clock to within the kernel's timer slack (tens of microseconds).
/// Timed waits in .NET count whole milliseconds, so a loop that waits for the rest of a frame with them
/// either wakes up to a millisecond late or polls the clock until its turn; this does neither.
/// </summary>
internal static partial class PreciseSleep
{
    private const int Monotonic = 1;
    private const int Absolute = 1;
    private const int Interrupted = 4;

    private static bool unavailable;

    /// <summary>Returns at <paramref name="timestamp"/> (a <see cref="Stopwatch"/> reading) or just after it.</summary>
    public static void Until(long timestamp)
    {
        long left = timestamp - Stopwatch.GetTimestamp();
        if (left <= 0)
        {
            return;
        }
        if (!unavailable)
        {
            try
            {
                // The target on the kernel's own monotonic clock, so the sleep is absolute and a signal
                // that interrupts it resumes it without drift.
                if (clock_gettime(Monotonic, out var now) == 0)
                {
                    long ns = now.Seconds * 1_000_000_000 + now.Nanoseconds + left * 1_000_000_000 / Stopwatch.Frequency;
                    var target = new TimeSpec(ns / 1_000_000_000, ns % 1_000_000_000);
                    while (clock_nanosleep(Monotonic, Absolute, in target, 0) == Interrupted)
                    {
                    }
                    return;
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                unavailable = true;
            }
        }
        // Without the call: whole milliseconds, then yield the last one away.
        Thread.Sleep((int)(left * 1000 / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < timestamp)
        {
            Thread.Yield();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec now);

    [LibraryImport("libc.so.6", EntryPoint = "clock_nanosleep")]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, nint remaining);
}
