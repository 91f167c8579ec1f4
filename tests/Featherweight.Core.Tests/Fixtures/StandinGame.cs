using Featherweight.Automation;
using Featherweight.Platform;
using Featherweight.Screens;
using Featherweight.Services.Standins;

namespace Featherweight.Tests.Fixtures;

/// <summary>
/// The real game with the stand-in advert and social services registered, as the desktop program
/// registers them: a returning player past the tutorial, launched once, driven by presses and waits.
/// </summary>
public sealed class StandinGame
{
    public StandinGame(AdReadiness clip, AdReadiness reel, int language = 2, int videoSeconds = 5)
    {
        Clip = new PlacementAdStandin(clip, videoSeconds);
        Reel = new UnitAdStandin(reel, videoSeconds);
        Social = new SocialStandin(Log);
        // A returning player's save, so that the game under test starts with one scene load.
        Store = PlayerSaves.Returning(language).Store;
        Clock = new ManualClock(TestGame.DefaultStart);
        Host = new HeadlessHost(Clock, () => Store, s => new GameServices
        {
            Store = s,
            Clock = Clock,
            Random = Random,
            Audio = Audio,
            Extras = new Dictionary<Type, object>
            {
                [typeof(IPlacementAdService)] = Clip,
                [typeof(IUnitAdService)] = Reel,
                [typeof(ISocialService)] = Social,
            },
        });
    }

    public PlacementAdStandin Clip { get; }
    public UnitAdStandin Reel { get; }
    public SocialStandin Social { get; }
    public RecordingEventLog Log { get; } = new();

    public MemoryPrefStore Store { get; }
    public ManualClock Clock { get; }
    public SeededRandom Random { get; } = new(1);
    public RecordingAudio Audio { get; } = new();
    public HeadlessHost Host { get; }

    public Game Game => Host.Game;
    public MainScene Main => Game.Main;

    public PressResult Press(string name) => Game.Press(name);

    public void Wait(double seconds) => Host.Wait(seconds);

    public void Frame() => Host.Frame();

    public bool Shown(string name) => (Game.Scene.Find(name) ?? throw new KeyNotFoundException(name)).ShownInHierarchy;

    public bool Enabled(string name) => Game.Scene.Get<Button>(name).Interactable;

    public string Text(string name) => Game.Scene.Get<Label>(name).Text;

    public int SfxPlays(string clip) => Audio.Plays.Count(p => p.Source == "sfx" && p.Clip == clip);

    /// <summary>Opens the TV panel and presses its video button.</summary>
    public PressResult WatchVideo()
    {
        Assert.Equal(PressResult.Clicked, Press("RewardAdsManager.ButtonTv"));
        return Press("RewardAdsManager.ButtonShowClipAds");
    }

    /// <summary>Reloads the scene the way a returning player's language change does.</summary>
    public void ReloadScene()
    {
        int loads = Game.SceneLoads;
        Assert.Equal(PressResult.Clicked, Press("UIManager.ButtonSet"));
        Assert.Equal(PressResult.Clicked, Press("DataManager.ButtonLanguage"));
        Assert.Equal(PressResult.Clicked, Press("DataManager.ButtonSelectLan(2)"));
        Assert.Equal(loads + 1, Game.SceneLoads);
    }
}
