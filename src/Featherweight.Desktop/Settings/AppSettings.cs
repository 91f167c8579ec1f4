using System.Text.Json;
using System.Text.Json.Serialization;
using Featherweight.Automation;
using Featherweight.Desktop.Services;
using Featherweight.Desktop.Storage;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Desktop.Settings;

/// <summary>
/// What the player may set in settings.json. Every value has a default, so the file is optional and
/// may hold only what differs. A file that cannot be read as settings is an error, never ignored.
/// </summary>
public sealed record AppSettings
{
    /// <summary>A settings file is a few hundred bytes; anything past this is not one.</summary>
    public const long MaxFileBytes = 1 << 20;

    public LinkSettings Links { get; set; } = new();
    public AdSettings Ads { get; set; } = new();

    /// <summary>This game's identifier, which the games portal address carries.</summary>
    public string ApplicationId { get; set; } = "com.featherweight.diet";

    /// <summary>A font file to use instead of the one fontconfig finds; null to let fontconfig choose.</summary>
    public string? FontPath { get; set; }

    /// <summary>The save file; empty in the file means the default under the user's data folder.</summary>
    public string SavePath { get; set; } = "";

    /// <summary>
    /// How counts are written: "game" (the game's own), "digits" or "words". The settings panel writes
    /// it. A value that names no style gives the game's own, with a warning, rather than stopping the game.
    /// </summary>
    [JsonConverter(typeof(NumberStyleText))]
    public NumberStyle NumberStyle { get; set; } = NumberStyle.Game;

    /// <summary>What was wrong with the file but did not stop the game, for standard error; null when nothing was.</summary>
    [JsonIgnore]
    public string? Warning { get; init; }

    public GameSettings ToGameSettings() => new()
    {
        StorePageUrl = Links.StorePage,
        GamesPortalUrl = Links.GamesPortal,
        SocialPageUrl = Links.SocialPage,
        SiblingGameUrl = Links.SiblingGame,
        ApplicationId = ApplicationId,
        SharePageUrl = Links.SharePage,
        RewardedPlacement = Ads.RewardedPlacement,
        ReelRewardedId = Ads.ReelRewardedId,
    };

    /// <summary>The defaults, with the save in its default place.</summary>
    public static AppSettings Defaults(UserFolders folders) => new() { SavePath = folders.DefaultSave };

    /// <summary>Reads the settings file; a missing file gives the defaults.</summary>
    /// <exception cref="SettingsException">The file exists but is unreadable, malformed or holds a bad value.</exception>
    public static AppSettings Load(string path, UserFolders folders)
    {
        string text;
        try
        {
            if (Directory.Exists(path))
            {
                throw new SettingsException(path, $"{path}: is a folder, not a settings file");
            }
            // Nothing there at all (not even a link to nothing) means the defaults.
            if (PlainFile.KindOf(path, followLinks: false) == FileKind.Missing)
            {
                return Defaults(folders);
            }
            // A pipe would block the start and a device never end: only a regular file, and not a huge one.
            text = PlainFile.ReadAllText(path, MaxFileBytes, "a settings file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, $"{path}: cannot read the settings: {e.Message}", e);
        }
        return Parse(text, path, folders);
    }

    public static AppSettings Parse(string json, string path, UserFolders folders)
    {
        AppSettings? read;
        try
        {
            read = JsonSerializer.Deserialize(json, SettingsJson.Default.AppSettings);
        }
        catch (JsonException e)
        {
            throw new SettingsException(path, $"{path}: {Where(e)}{Reason(e)}", e);
        }
        if (read == null)
        {
            throw new SettingsException(path, $"{path}: the settings must be a JSON object such as {{ \"fontPath\": \"...\" }}, not null");
        }
        return read.Checked(path, folders);
    }

    private AppSettings Checked(string path, UserFolders folders)
    {
        CheckLink(path, "links.storePage", Links.StorePage);
        CheckLink(path, "links.gamesPortal", Links.GamesPortal);
        CheckLink(path, "links.socialPage", Links.SocialPage);
        CheckLink(path, "links.siblingGame", Links.SiblingGame);
        CheckLink(path, "links.sharePage", Links.SharePage);
        CheckReadiness(path, "ads.clipReadiness", Ads.ClipReadiness);
        CheckReadiness(path, "ads.reelReadiness", Ads.ReelReadiness);
        string save = SavePath.Length == 0 ? folders.DefaultSave : folders.ExpandHome(SavePath);
        if (!Path.IsPathRooted(save))
        {
            throw new SettingsException(path, $"{path}: savePath \"{MessageText.Of(SavePath)}\" must be an absolute path (or start with ~/)");
        }
        string? font = FontPath is { Length: > 0 } f ? folders.ExpandHome(f) : null;
        var checkedSettings = this with { SavePath = save, FontPath = font };
        return NumberStyleChoice.Known(NumberStyle)
            ? checkedSettings
            : checkedSettings with
            {
                NumberStyle = NumberStyle.Game,
                Warning = $"{path}: numberStyle must be {NumberStyleText.Accepted}; the game's own style is used",
            };
    }

    private static void CheckLink(string path, string key, string value)
    {
        if (!UrlOpener.IsWebAddress(value))
        {
            throw new SettingsException(path, $"{path}: {key} \"{MessageText.Of(value)}\" is not an http or https address");
        }
    }

    private static void CheckReadiness(string path, string key, string value)
    {
        if (!AdReadiness.TryParse(value, out _))
        {
            throw new SettingsException(path, $"{path}: {key} \"{MessageText.Of(value)}\" must be {AdReadiness.Accepted}");
        }
    }

    private static string Where(JsonException e) =>
        e.LineNumber is long line ? $"line {line + 1}, position {e.BytePositionInLine + 1}: " : "";

    // The serializer's own message names .NET types and repeats the position; say it in the file's terms.
    private static string Reason(JsonException e)
    {
        string key = e.Path is { Length: > 2 } p ? p[2..] : "";
        string message = e.Message;
        if (message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return $"unknown setting {MessageText.Quote(UnmappedName(message) ?? key)}";
        }
        if (message.Contains("could not be converted", StringComparison.Ordinal) || message.Contains("null", StringComparison.Ordinal) && key.Length > 0)
        {
            return $"'{key}' must be {Expected(key)}";
        }
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }
        return (cut >= 0 ? message[..cut] : message).TrimEnd('.') + (key.Length > 0 ? $" (at '{key}')" : "");
    }

    private static string? UnmappedName(string message)
    {
        int a = message.IndexOf('\'');
        int b = a >= 0 ? message.IndexOf('\'', a + 1) : -1;
        return b > a ? message[(a + 1)..b] : null;
    }

    private static string Expected(string key) => key is "links" or "ads" ? "an object { ... }" : "a text in quotes";
}
