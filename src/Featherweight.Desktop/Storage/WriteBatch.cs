using Featherweight.Platform;

namespace Featherweight.Desktop.Storage;

/// <summary>Writes waiting to be committed together: the last value per key, after an optional clear.</summary>
internal sealed class WriteBatch
{
    public Dictionary<string, PrefValue> Values { get; } = new(StringComparer.Ordinal);

    public bool ClearFirst { get; private set; }

    /// <summary>The last frame whose writes this batch holds.</summary>
    public long LastFrame { get; set; }

    public bool IsEmpty => !ClearFirst && Values.Count == 0;

    public void Set(string key, PrefValue value) => Values[key] = value;

    public void DeleteAll()
    {
        Values.Clear();
        ClearFirst = true;
    }

    /// <summary>Lays a newer batch over this one, so two frames land in one transaction with the newer values.</summary>
    public void Absorb(WriteBatch newer)
    {
        if (newer.ClearFirst)
        {
            DeleteAll();
        }

        foreach (var pair in newer.Values)
        {
            Values[pair.Key] = pair.Value;
        }

        LastFrame = Math.Max(LastFrame, newer.LastFrame);
    }

    public WriteBatch Reset()
    {
        Values.Clear();
        ClearFirst = false;
        LastFrame = 0;
        return this;
    }
}
