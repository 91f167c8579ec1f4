namespace Featherweight.Desktop.Tests.Audio;

/// <summary>
/// A PulseAudio daemon of these tests' own, in a private runtime folder, with the null sink "test" that
/// every sound this process plays goes to. Any other daemon (a desktop's, a developer's) is left alone,
/// and this one is stopped again afterwards.
/// </summary>
public sealed class PulseAudioSession : IDisposable
{
    private readonly string? runtime;

    public PulseAudioSession()
    {
        if (PulseAudioTools.MissingReason() is not null)
        {
            return;
        }
        // Short, because the socket inside must fit a Unix socket's path.
        runtime = Path.Combine(Path.GetTempPath(), $"fw-pulse-{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}");
        Server = PulseAudioTools.StartServer(runtime);
        PulseAudioTools.SetNativeEnvironment("PULSE_SERVER", Server);
        PulseAudioTools.SetNativeEnvironment("PULSE_COOKIE", Path.Combine(runtime, "cookie"));
        PulseAudioTools.SetNativeEnvironment("PULSE_SINK", Sink);
    }

    /// <summary>The daemon's address, for PULSE_SERVER; empty where PulseAudio is not installed.</summary>
    public string Server { get; } = "";

    public string Sink => "test";

    public void Dispose()
    {
        if (runtime is null)
        {
            return;
        }
        PulseAudioTools.SetNativeEnvironment("PULSE_SERVER", null);
        PulseAudioTools.SetNativeEnvironment("PULSE_COOKIE", null);
        PulseAudioTools.SetNativeEnvironment("PULSE_SINK", null);
        PulseAudioTools.StopServer(runtime);
    }
}
