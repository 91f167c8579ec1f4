using Featherweight.Platform;

namespace Featherweight.Tests.Fixtures;

/// <summary>Saves of returning players, the time spent away, and saves with keys taken out.</summary>
public static class PlayerSaves
{
    /// <summary>A returning player past the tutorial in language 1, 2 or 3, whose save then gets <paramref name="seedSave"/>.</summary>
    public static TestGame Returning(int language, Action<MemoryPrefStore>? seedSave = null, TimeZoneInfo? zone = null)
    {
        var t = new TestGame(zone: zone);
        t.Press($"DataManager.ButtonSelectLan({language})");
        t.Press("DataManager.ButtonTutoQuit");
        if (seedSave != null)
        {
            seedSave(t.Store);
            t.Relaunch();
        }
        return t;
    }

    /// <summary>Quits properly, lets the clock run for <paramref name="away"/> (back, if negative), then starts again.</summary>
    public static void QuitAndReturnAfter(this TestGame t, TimeSpan away)
    {
        t.Game.Quit();
        t.Clock.Advance(away);
        t.Relaunch();
    }

    /// <summary>A copy of a save without some of its keys, as an older or damaged save would be.</summary>
    public static MemoryPrefStore Without(this MemoryPrefStore store, params string[] keys)
    {
        var copy = new MemoryPrefStore();
        foreach (var key in store.Keys)
        {
            if (Array.IndexOf(keys, key) >= 0)
            {
                continue;
            }
            var v = store.Peek(key);
            if (v.Kind == PrefKind.Int)
            {
                copy.SetInt(key, v.Int);
            }
            else
            {
                copy.SetString(key, v.Text);
            }
        }
        return copy;
    }

    /// <summary>Job levels as "job:level" pairs, e.g. "0:2,3:10".</summary>
    public static void SetJobLevels(this MemoryPrefStore store, string levels)
    {
        foreach (var pair in levels.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            store.SetInt("PlayerAlbaLevel" + parts[0].Trim(), int.Parse(parts[1].Trim(), System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
