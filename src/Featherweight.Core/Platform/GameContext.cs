using Featherweight.Languages;

namespace Featherweight.Platform;

/// <summary>
/// Everything a manager may reach during one scene build: the scene and its scheduler, the host that
/// runs it, this frame's input and the world's services. Managers reach the world only through this,
/// so the rules run the same headless, in the window and in the tests.
/// </summary>
public sealed class GameContext
{
    public GameContext(GameServices services, Scene scene, Scheduler scheduler, IAppHost host, FrameInput input)
    {
        Services = services;
        Scene = scene;
        Scheduler = scheduler;
        Host = host;
        Input = input;
    }

    public GameServices Services { get; }
    public Scene Scene { get; }
    public Scheduler Scheduler { get; }
    public IAppHost Host { get; }
    public FrameInput Input { get; }

    public IPrefStore Store => Services.Store;
    public IClock Clock => Services.Clock;
    public IGameRandom Random => Services.Random;
    public IAudioOutput Audio => Services.Audio;
    public GameSettings Settings => Services.Settings;
    public IReadOnlyList<Language> Languages => Services.Languages;

    /// <summary>The device's local time now.</summary>
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(Clock.UtcNow, Clock.Zone);
}
