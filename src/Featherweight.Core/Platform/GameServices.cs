using Featherweight.Languages;

namespace Featherweight.Platform;

/// <summary>What the world gives one run of the game.</summary>
public sealed class GameServices
{
    public required IPrefStore Store { get; init; }
    public required IClock Clock { get; init; }
    public required IGameRandom Random { get; init; }
    public IAudioOutput Audio { get; init; } = new RecordingAudio();
    public GameSettings Settings { get; init; } = new();

    /// <summary>How counts are written; shared by every build of the scene in this run.</summary>
    public NumberStyleChoice NumberStyle { get; init; } = new();

    /// <summary>The languages on offer, in the order of the language choice; each has its own saved number.</summary>
    public IReadOnlyList<Language> Languages { get; init; } = LanguageTable.Standard;

    /// <summary>Opens a web address; the desktop program checks it and hands it to the browser.</summary>
    public Action<string> OpenUrl { get; init; } = static _ => { };

    /// <summary>Save notices for the player (a restored backup, failing writes).</summary>
    public NoticeBoard Notices { get; init; } = new();

    public Action<bool> KeepScreenAwake { get; init; } = static _ => { };

    /// <summary>Outside services (adverts, the social network), looked up by their interface type.</summary>
    public IReadOnlyDictionary<Type, object> Extras { get; init; } = new Dictionary<Type, object>();

    public T? Extra<T>() where T : class => Extras.TryGetValue(typeof(T), out var o) ? o as T : null;
}
