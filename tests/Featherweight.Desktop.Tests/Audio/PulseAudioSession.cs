namespace Featherweight.Desktop.Tests.Audio;

/// <summary>
/// A running PulseAudio server (started here if none runs, and stopped again afterwards) with a null sink
/// of this process's own, which every sound this process plays goes to.
/// </summary>
public sealed class PulseAudioSession : IDisposable
{
    private readonly bool startedServer;
    private readonly int module = -1;

    public PulseAudioSession()
    {
        if (PulseAudioTools.MissingReason() is not null)
        {
            return;
        }
        startedServer = PulseAudioTools.EnsureServer();
        Sink = $"featherweight_test_{Environment.ProcessId}";
        module = PulseAudioTools.LoadNullSink(Sink);
        PulseAudioTools.SetNativeEnvironment("PULSE_SINK", Sink);
    }

    public string Sink { get; } = "";

    public void Dispose()
    {
        if (module >= 0)
        {
            PulseAudioTools.UnloadModule(module);
        }
        if (startedServer)
        {
            PulseAudioTools.StopServer();
        }
    }
}
