using System.Text;
using Featherweight.Automation;
using Featherweight.Desktop.Settings;
using Featherweight.Platform;
using Featherweight.Tests.Fuzz;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The headless program's twin in this process: the same host, services, seed and clock, on a store that
/// records every state the real save may pass through. A script played here first is then run by the real
/// program, and whatever its save holds after a kill can be found among these states.
/// </summary>
public sealed class ProgramTwin
{
    // The program's headless runs draw from this seed at every launch.
    private const ulong HeadlessSeed = 1;

    private readonly Dumps dumps;

    public ProgramTwin(SaveState start, DateTime now, int seed)
    {
        Store = new FrameRecordingStore(start);
        var clock = new ManualClock(now, TimeZoneInfo.Utc);
        var launch = new Launch(AppSettings.Defaults(new UserFolders(_ => null)), null, TextWriter.Null, openLinks: false);
        Host = new HeadlessHost(clock, () => Store, s => launch.Services(s, clock, new SeededRandom(HeadlessSeed), new RecordingAudio()));
        Store.Launch = () => Host.Launches;
        dumps = new Dumps(Store);
        Player = new RandomPlayer(Host, seed, dumps);
    }

    public FrameRecordingStore Store { get; }
    public HeadlessHost Host { get; }
    public RandomPlayer Player { get; }

    /// <summary>Each line the script printed, with the state the last flush before it had made permanent.</summary>
    public IReadOnlyList<(string Line, int Flushed)> Printed => dumps.Printed;

    /// <summary>Ends the script as the program does when it runs out of lines.</summary>
    public void End() => Host.Quit();

    public string Script => string.Join('\n', Player.Script) + "\n";

    private sealed class Dumps : TextWriter
    {
        private readonly FrameRecordingStore store;
        private readonly StringBuilder line = new();

        public Dumps(FrameRecordingStore store)
        {
            this.store = store;
        }

        public List<(string Line, int Flushed)> Printed { get; } = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            if (value == '\n')
            {
                Printed.Add((line.ToString(), store.LastFlushed));
                line.Clear();
            }
            else if (value != '\r')
            {
                line.Append(value);
            }
        }
    }
}
