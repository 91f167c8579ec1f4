using Featherweight.Automation;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Tests.Fixtures;

/// <summary>
/// The real game on a memory store, a manual clock and a seeded random, driven the way a player
/// drives it: press buttons by name, let time pass, read what the screen shows.
/// </summary>
public sealed class TestGame
{
    public static readonly DateTime DefaultStart = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    public TestGame(MemoryPrefStore? store = null, DateTime? utcNow = null, ulong seed = 1, TimeZoneInfo? zone = null, IReadOnlyList<Language>? languages = null)
    {
        Store = store ?? new MemoryPrefStore();
        Clock = new ManualClock(utcNow ?? DefaultStart, zone);
        Random = new SeededRandom(seed);
        NumberStyle = new NumberStyleChoice(keep: KeptStyles.Add);
        Host = new HeadlessHost(Clock, () => Store, s => new GameServices
        {
            Store = s,
            Clock = Clock,
            Random = Random,
            Audio = Audio,
            OpenUrl = url => OpenedUrls.Add(url),
            Languages = languages ?? LanguageTable.Standard,
            NumberStyle = NumberStyle,
        });
    }

    public MemoryPrefStore Store { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; }
    public RecordingAudio Audio { get; } = new();
    public List<string> OpenedUrls { get; } = new();

    /// <summary>The number style, kept across relaunches as the desktop program keeps it; each choice is recorded.</summary>
    public NumberStyleChoice NumberStyle { get; }

    public List<NumberStyle> KeptStyles { get; } = new();
    public HeadlessHost Host { get; }

    public Game Game => Host.Game;
    public MainScene Main => Game.Main;
    public Scene Scene => Game.Scene;

    /// <summary>A returning English player past the tutorial: the usual starting point of a rule test.</summary>
    public static TestGame English(Action<MemoryPrefStore>? seedSave = null)
    {
        var store = new MemoryPrefStore();
        var t = new TestGame(store);
        t.Press("DataManager.ButtonSelectLan(2)");
        t.Press("DataManager.ButtonTutoQuit");
        seedSave?.Invoke(store);
        if (seedSave != null)
        {
            t.Relaunch();
        }
        return t;
    }

    public PressResult Press(string name) => Game.Press(name);

    public void Back() => Game.PressBack();

    public void Wait(double seconds) => Host.Wait(seconds);

    public void Frame() => Host.Frame();

    public void Relaunch() => Host.Relaunch();

    public T Get<T>(string name) where T : Element => Scene.Get<T>(name);

    public string Text(string name) => Scene.Find(name) switch
    {
        Label l => l.Text,
        WorldText w => w.Text,
        var e => throw new InvalidOperationException($"{name} is not a text: {e}"),
    };

    public bool Shown(string name) => (Scene.Find(name) ?? throw new KeyNotFoundException(name)).ShownInHierarchy;

    public bool Enabled(string name) => Get<Button>(name).Interactable;

    public string DumpLine(string name) => Dump.Element(name, Scene.Find(name) ?? throw new KeyNotFoundException(name));

    public int SfxPlays(string clip) => Audio.Plays.Count(p => p.Source == "sfx" && p.Clip == clip);
}
