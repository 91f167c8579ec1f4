using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// How many threads Mesa's software rasteriser (llvmpipe, where there is no GPU) is asked to start,
/// unless the player chose a number. It starts one a core by default and wakes every one of them for
/// each pass, however small; the game redraws a few small regions at a time, and on a machine of many
/// cores waking them all costs more than the drawing they share. Measured on 15 cores: the idle main
/// screen a fifth cheaper with 8, the busiest scene drawn a fifth cheaper too and well within a frame's
/// time. GPU drivers do not read the setting.
/// </summary>
internal static partial class SoftwareRaster
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The most threads asked for; a machine of fewer cores is asked for one a core, as the driver would.</summary>
    public const int Threads = 8;

    /// <summary>The value to set for a player's <paramref name="current"/> one, on a machine of <paramref name="cores"/>; null to leave it.</summary>
    public static string? ThreadsFor(string? current, int cores) =>
        string.IsNullOrWhiteSpace(current) ? Math.Clamp(cores, 1, Threads).ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Sets the variable where it is unset, before the graphics context reads it (the window's opening).</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || ThreadsFor(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) is not { } threads)
        {
            return;
        }
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        if (SetEnvironment(Variable, threads, 0) == 0)
        {
            Environment.SetEnvironmentVariable(Variable, threads);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
