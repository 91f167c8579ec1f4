/*
 * Keeps integers and texts in one dictionary under ordinal keys, each tagged with its kind, so
 * writing a key replaces a value of either kind.
 */
namespace Featherweight.Platform;

/// <summary>The store contract held in memory: for tests and for the store's own write-through cache.</summary>
public class MemoryPrefStore : IPrefStore
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>
    /// The kind is tested too, since HasKey is also true for a key that holds a text.
    /// </summary>
    public virtual int GetInt(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;

    public virtual string GetString(string key) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text : "";

    public virtual void SetInt(string key, int value) => values[key] = PrefValue.OfInt(value);

    /// <summary>
    /// Null becomes an empty text, so the key still exists afterwards.
    /// </summary>
    public virtual void SetString(string key, string value) => values[key] = PrefValue.OfText(value ?? "");

    public virtual bool HasKey(string key) => values.ContainsKey(key);

    public virtual void DeleteAll() => values.Clear();

    /// <summary>
    /// Just counts the call: writes reach the dictionary at once.
    /// </summary>
    public virtual void Flush() => FlushCount++;

    public virtual void EndFrame()
    {
    }

    public PrefValue Peek(string key) => values.TryGetValue(key, out var v) ? v : PrefValue.Missing;

    public IEnumerable<string> Keys => values.Keys;
}
