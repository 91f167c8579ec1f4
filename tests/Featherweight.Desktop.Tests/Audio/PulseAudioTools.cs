using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>The PulseAudio programs the sound tests drive: the daemon, pactl and parec.</summary>
internal static partial class PulseAudioTools
{
    private static readonly string[] Programs = { "pulseaudio", "pactl", "parec" };

    /// <summary>Why the sound tests cannot run here, or null when they can.</summary>
    public static string? MissingReason()
    {
        string[] missing = Programs.Where(p => FindOnPath(p) is null).ToArray();
        return missing.Length == 0
            ? null
            : $"needs {string.Join(", ", missing)} (Debian: apt-get install pulseaudio pulseaudio-utils)";
    }

    /// <summary>Runs start-pulseaudio.sh beside this file; true when it had to start the daemon.</summary>
    public static bool EnsureServer()
    {
        var (code, output) = Run("bash", ScriptPath(), timeoutMs: 15000);
        if (code != 0)
        {
            throw new InvalidOperationException($"start-pulseaudio.sh failed ({code}): {output}");
        }
        return output.Trim() == "started";
    }

    public static void StopServer() => Run("pulseaudio", "--kill", timeoutMs: 10000);

    /// <summary>Loads a null sink of its own and returns the module's index, so tests never hear anyone else's sound.</summary>
    public static int LoadNullSink(string name)
    {
        var (code, output) = Run("pactl", $"load-module module-null-sink sink_name={name}", timeoutMs: 10000);
        if (code != 0 || !int.TryParse(output.Trim(), out int module))
        {
            throw new InvalidOperationException($"pactl could not load a null sink: {output}");
        }
        return module;
    }

    public static void UnloadModule(int module) => Run("pactl", $"unload-module {module}", timeoutMs: 10000);

    /// <summary>
    /// libpulse reads PULSE_SINK from the C environment when the device opens; .NET's
    /// Environment.SetEnvironmentVariable does not reach that environment, so it is set here through libc.
    /// </summary>
    public static void SetNativeEnvironment(string name, string value)
    {
        if (SetEnv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"setenv {name} failed");
        }
    }

    public static (int Code, string Output) Run(string program, string arguments, int timeoutMs)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {arguments} took longer than {timeoutMs} ms");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string ScriptPath([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "start-pulseaudio.sh");

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
