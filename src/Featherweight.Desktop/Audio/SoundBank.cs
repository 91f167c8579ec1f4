using System.Collections.Frozen;

namespace Featherweight.Desktop.Audio;

/// <summary>Every clip of the game by name, synthesised on first use and kept. Safe to use from several threads.</summary>
public sealed class SoundBank
{
    public static readonly IReadOnlyList<string> EffectNames = EffectTable.Effects.Select(e => e.Name).ToArray();
    public static readonly IReadOnlyList<string> LoopNames = SongTable.Songs.Select(s => s.Name).ToArray();
    public static readonly IReadOnlyList<string> AllNames = EffectNames.Concat(LoopNames).ToArray();

    private static readonly FrozenDictionary<string, EffectDefinition> Effects = EffectTable.Effects.ToFrozenDictionary(e => e.Name);

    private readonly FrozenDictionary<string, Lazy<SoundClip>> clips;

    public SoundBank()
    {
        var all = new Dictionary<string, Lazy<SoundClip>>();
        foreach (var effect in EffectTable.Effects)
        {
            all.Add(effect.Name, new Lazy<SoundClip>(() => Synthesizer.RenderEffect(effect)));
        }
        foreach (var song in SongTable.Songs)
        {
            all.Add(song.Name, new Lazy<SoundClip>(() => Synthesizer.RenderSong(song)));
        }
        clips = all.ToFrozenDictionary();
    }

    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>True once the clip is synthesised, so that getting it costs nothing.</summary>
    public bool IsReady(string name) => clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>True once every clip is synthesised.</summary>
    public bool AllReady => AllNames.All(IsReady);

    /// <summary>The effect's definition, or null for a loop or an unknown name.</summary>
    public EffectDefinition? Effect(string name) => Effects.GetValueOrDefault(name);

    public SoundClip Get(string name) =>
        clips.TryGetValue(name, out var clip)
            ? clip.Value
            : throw new KeyNotFoundException($"No sound clip named \"{name}\"");

    /// <summary>Synthesises whatever is not yet, one clip per thread.</summary>
    public void SynthesiseAll() => Parallel.ForEach(AllNames, name => Get(name));
}
