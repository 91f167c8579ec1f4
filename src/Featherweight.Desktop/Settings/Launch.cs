using Featherweight.Desktop.Services;
using Featherweight.Desktop.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Settings;

/// <summary>What every launch of the game in this run shares: the settings, the save file and where to complain.</summary>
public sealed class Launch
{
    private readonly UrlOpener opener;

    /// <param name="savePath">The save file; null for a run without one (headless, in memory).</param>
    /// <param name="openLinks">False when web addresses are only checked and told, never opened (headless).</param>
    /// <param name="settingsPath">Where the player's choices in the settings panel are kept; null keeps them for this run only (headless).</param>
    public Launch(AppSettings settings, string? savePath, TextWriter errors, bool openLinks = true, string? settingsPath = null)
    {
        Settings = settings;
        SavePath = savePath;
        Errors = errors;
        opener = openLinks ? new UrlOpener(errors: errors) : new UrlOpener(TellInstead, errors);
        NumberStyle = new NumberStyleChoice(settings.NumberStyle, settingsPath == null ? null : style => KeepNumberStyle(settingsPath, style));
    }

    /// <summary>The number style, shared by every launch of this run.</summary>
    public NumberStyleChoice NumberStyle { get; }

    public AppSettings Settings { get; }

    /// <summary>What the store has to tell the player, shown by the game in its own words.</summary>
    public NoticeBoard Notices { get; } = new();
    public string? SavePath { get; }
    public TextWriter Errors { get; }

    /// <summary>A save closed with progress it could not write (standard error has said why): the run must not end as a success.</summary>
    public bool ProgressLost { get; private set; }

    /// <exception cref="SaveOpenFailure">With a message that names the save and what is wrong.</exception>
    public SqlitePrefStore OpenStore()
    {
        string path = SavePath ?? throw new InvalidOperationException("this run has no save file");
        SqlitePrefStore store;
        try
        {
            store = new SqlitePrefStore(path);
        }
        catch (SaveStoreException e)
        {
            throw new SaveOpenFailure(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveOpenFailure($"cannot open the save '{path}': {e.Message}", e);
        }
        var report = store.OpenReport;
        if (report.Message.Length > 0)
        {
            Errors.WriteLine($"featherweight: {report.Message}");
        }
        if (report.Notice is { } notice)
        {
            Notices.Post(notice);
        }
        if (report.UnreadableNotice is { } unreadable)
        {
            Errors.WriteLine($"featherweight: {report.UnreadableMessage}");
            Notices.Post(unreadable);
        }
        store.Warning += message => Errors.WriteLine($"featherweight: {message}");
        store.PlayerNotice += Notices.Post;
        store.ProgressLost += _ => ProgressLost = true;
        return store;
    }

    public GameServices Services(IPrefStore store, IClock clock, IGameRandom random, IAudioOutput audio) => new()
    {
        Store = store,
        Clock = clock,
        Random = random,
        Audio = audio,
        Settings = Settings.ToGameSettings(),
        NumberStyle = NumberStyle,
        OpenUrl = url => opener.Open(url),
        Notices = Notices,
        Extras = StandinServices.Create(Settings.Ads.ClipReadiness, Settings.Ads.ReelReadiness,
            SavePath != null ? StandinServices.ReportPathFor(SavePath) : null, Errors),
    };

    // The choice holds for this run whatever happens to the file; a failure to keep it is told, not fatal.
    private void KeepNumberStyle(string path, Languages.NumberStyle style)
    {
        if (SettingsEdit.Set(path, "numberStyle", "\"" + NumberStyleText.Of(style) + "\"") is { } fault)
        {
            Errors.WriteLine($"featherweight: {Automation.MessageText.Of(fault, 4096)}");
        }
    }

    private bool TellInstead(System.Diagnostics.ProcessStartInfo info)
    {
        Errors.WriteLine($"featherweight: headless, so not opening {info.ArgumentList[0]}");
        return true;
    }
}
