/*
 * Keeps a record of store traffic: each overridden read or write first adds its key, or its key
 * with the value, to a set and then passes to the base store, which does the actual work.
 */
using Featherweight.Platform;

namespace Featherweight.Tests.Fuzz;

/// <summary>A memory store that remembers every key read and every value written.</summary>
public sealed class KeyRecordingStore : MemoryPrefStore
{
    public HashSet<string> Read { get; } = new(StringComparer.Ordinal);

    /// <summary>Each distinct value written under each key.</summary>
    public HashSet<(string Key, PrefValue Value)> Written { get; } = new();

    public override int GetInt(string key)
    {
        Read.Add(key);
        return base.GetInt(key);
    }

    public override string GetString(string key)
    {
        Read.Add(key);
        return base.GetString(key);
    }

    /// <summary>
    /// Asking whether a key exists counts as reading it, even when the answer is no.
    /// </summary>
    public override bool HasKey(string key)
    {
        Read.Add(key);
        return base.HasKey(key);
    }

    public override void SetInt(string key, int value)
    {
        Written.Add((key, PrefValue.OfInt(value)));
        base.SetInt(key, value);
    }

    public override void SetString(string key, string value)
    {
        // A null text is noted as empty text, the same value the base store is given.
        Written.Add((key, PrefValue.OfText(value ?? "")));
        base.SetString(key, value ?? "");
    }
}
