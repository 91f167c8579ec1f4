/*
 * Starts real PulseAudio daemons in temporary folders and checks that PulseAudioTools stops only
 * the one belonging to the folder it is given, and that it refuses a folder already in use.
 * Answers asks a daemon for its info to tell whether it is up. The tests are skipped where the
 * PulseAudio programs are missing.
 */
namespace Featherweight.Desktop.Tests.Audio;

/// <summary>The sound tests' own daemon: started in its folder, and stopping it stops nothing else.</summary>
public sealed class PulseAudioServerTests
{
    [PulseAudioFact]
    public void StoppingADaemonLeavesAnotherOneRunning()
    {
        string bystander = Folder("bystander");
        string ours = Folder("ours");
        string bystanderServer = PulseAudioTools.StartServer(bystander);
        try
        {
            string server = PulseAudioTools.StartServer(ours);
            // Read now, because stopping the daemon removes the folder and its pid file.
            int pid = int.Parse(File.ReadAllText(Path.Combine(ours, "pid")).Trim());
            Assert.NotEqual(bystanderServer, server);
            Assert.True(Answers(server));

            PulseAudioTools.StopServer(ours);

            Assert.False(Directory.Exists(ours));
            Assert.False(Directory.Exists($"/proc/{pid}"), $"daemon {pid} still runs");
            Assert.True(Answers(bystanderServer), "the other daemon was stopped too");
        }
        finally
        {
            // Repeats the stop in case an assertion failed before it; after a passing run the
            // folder is already gone.
            PulseAudioTools.StopServer(ours);
            PulseAudioTools.StopServer(bystander);
        }
    }

    [PulseAudioFact]
    public void AFolderThatHoldsSomethingIsRefused()
    {
        string folder = Folder("full");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "keep"), "mine");
        try
        {
            var e = Assert.Throws<InvalidOperationException>(() => PulseAudioTools.StartServer(folder));

            Assert.Contains("new or empty folder", e.Message);
            // A refusal must also leave the existing contents as they were.
            Assert.Equal("mine", File.ReadAllText(Path.Combine(folder, "keep")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Only makes up a path and creates nothing, so StartServer is given a folder that doesn't
    /// exist yet.
    /// </summary>
    private static string Folder(string name) =>
        Path.Combine(Path.GetTempPath(), $"fw-pulse-{name}-{Guid.NewGuid().ToString("N")[..8]}");

    private static bool Answers(string server)
    {
        var (code, _) = PulseAudioTools.Run(10000, "env", $"PULSE_SERVER={server}", "pactl", "info");
        return code == 0;
    }
}
