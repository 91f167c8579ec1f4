using System.Globalization;
using System.Text;
using Featherweight.Desktop.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>A whole save, key by key, compared by content.</summary>
public sealed class SaveState : IEquatable<SaveState>
{
    private readonly string canonical;

    private SaveState(SortedDictionary<string, PrefValue> values)
    {
        Values = values;
        var text = new StringBuilder();
        foreach (var (key, value) in values)
        {
            text.Append(key).Append('=').Append(value.Kind == PrefKind.Int ? "i" + value.Int.ToString(CultureInfo.InvariantCulture) : "t" + value.Text).Append('\n');
        }
        canonical = text.ToString();
    }

    public static SaveState Empty { get; } = new(new SortedDictionary<string, PrefValue>(StringComparer.Ordinal));

    public SortedDictionary<string, PrefValue> Values { get; }

    public static SaveState Of(IReadOnlyDictionary<string, PrefValue> values) =>
        new(new SortedDictionary<string, PrefValue>(values.ToDictionary(), StringComparer.Ordinal));

    public static SaveState Of(IPrefStore store) =>
        new(new SortedDictionary<string, PrefValue>(store.Keys.ToDictionary(k => k, store.Peek), StringComparer.Ordinal));

    /// <summary>Opens the save as the game would; the opening must find it sound.</summary>
    public static SaveState Open(string path, out StoreOpenReport report)
    {
        using var store = new SqlitePrefStore(path);
        report = store.OpenReport;
        return Of(store);
    }

    public PrefValue this[string key] => Values.TryGetValue(key, out var v) ? v : PrefValue.Missing;

    public bool Equals(SaveState? other) => other != null && other.canonical == canonical;

    public override bool Equals(object? obj) => Equals(obj as SaveState);

    public override int GetHashCode() => canonical.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => canonical;

    /// <summary>The keys that differ from <paramref name="other"/>, for a failure message.</summary>
    public string Difference(SaveState other)
    {
        var keys = Values.Keys.Union(other.Values.Keys).Where(k => this[k] != other[k]).Take(8);
        return string.Join(", ", keys.Select(k => $"{k}: {Show(this[k])} vs {Show(other[k])}"));
    }

    private static string Show(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Text => $"\"{v.Text}\"",
        _ => "missing",
    };
}
