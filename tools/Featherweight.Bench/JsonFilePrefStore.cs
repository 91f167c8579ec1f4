using System.Buffers;
using System.Text.Json;
using Featherweight.Platform;

namespace Featherweight.Bench;

/// <summary>
/// The usual way a small game saves, as the peer of the SQLite store: the whole save in one JSON file,
/// rewritten on every change on the game thread. <c>durable</c> also waits for the disk (fsync) after
/// each rewrite, which is what it takes for a change to survive a power cut.
/// </summary>
public sealed class JsonFilePrefStore : IPrefStore
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
    private readonly string path;
    private readonly bool durable;

    public JsonFilePrefStore(string path, bool durable)
    {
        this.path = path;
        this.durable = durable;
        if (File.Exists(path))
        {
            Load();
        }
    }

    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    public PrefValue Peek(string key) => values.TryGetValue(key, out var v) ? v : PrefValue.Missing;

    public void SetInt(string key, int value)
    {
        values[key] = PrefValue.OfInt(value);
        Save();
    }

    public void SetString(string key, string value)
    {
        values[key] = PrefValue.OfText(value);
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    public void Flush()
    {
    }

    public void EndFrame()
    {
    }

    private void Save()
    {
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value.Kind == PrefKind.Int)
                {
                    json.WriteNumber(key, value.Int);
                }
                else
                {
                    json.WriteString(key, value.Text);
                }
            }
            json.WriteEndObject();
        }
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        file.Write(buffer.WrittenSpan);
        if (durable)
        {
            file.Flush(flushToDisk: true);
        }
    }

    private void Load()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            values[p.Name] = p.Value.ValueKind == JsonValueKind.Number
                ? PrefValue.OfInt(p.Value.GetInt32())
                : PrefValue.OfText(p.Value.GetString() ?? "");
        }
    }
}
