/*
 * Checks where the settings and the save are looked for, and how a settings file becomes an
 * AppSettings and then the game's own settings. UserFolders takes its variables from a lookup
 * function, so the tests supply an environment from a SettingsFolder and leave the process's own
 * alone. AppSettings.Load then lays the file's values over the defaults. A missing file is fine,
 * but one that can't be read or understood throws a SettingsException.
 */
using Featherweight.Desktop.Settings;

namespace Featherweight.Desktop.Tests.Settings;

public sealed class AppSettingsTests : IDisposable
{
    private readonly SettingsFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// With the XDG variables set, settings and save go below separate base folders; without them
    /// both fall back to their usual places below the home.
    /// </summary>
    [Theory]
    [InlineData(true, "config/featherweight/settings.json", "data/featherweight/save.db")]
    [InlineData(false, "home/.config/featherweight/settings.json", "home/.local/share/featherweight/save.db")]
    public void FoldersFollowTheBaseDirectoryVariablesOrTheHome(bool xdgSet, string settings, string save)
    {
        var folders = new UserFolders(dir.Env(xdgSet));

        Assert.Equal(Path.Combine(dir.Root, settings), folders.SettingsFile);
        Assert.Equal(Path.Combine(dir.Root, save), folders.DefaultSave);
    }

    [Fact]
    public void ARelativeBaseDirectoryIsIgnoredAsTheRulesSay()
    {
        // Only the home and a relative data folder are given. Taken as it stands, the relative
        // path would make the save depend on the directory the game was started from, so the
        // home's .local/share must be used.
        var folders = new UserFolders(name => name switch
        {
            "HOME" => dir.Home,
            "XDG_DATA_HOME" => "relative/data",
            _ => null,
        });

        Assert.Equal(Path.Combine(dir.Home, ".local", "share", "featherweight", "save.db"), folders.DefaultSave);
    }

    [Fact]
    public void NoFileGivesEveryDefaultWithTheSaveInTheDataFolder()
    {
        var folders = new UserFolders(dir.Env());

        // No settings file has been written at this point, so the path leads nowhere.
        var s = AppSettings.Load(folders.SettingsFile, folders);

        Assert.Equal(folders.DefaultSave, s.SavePath);
        Assert.Null(s.FontPath);
        // A freshly made LinkSettings can equal the loaded one only because they are compared by
        // value.
        Assert.Equal(new LinkSettings(), s.Links);
        Assert.Equal("ready", s.Ads.ClipReadiness);
        Assert.Equal("ready", s.Ads.ReelReadiness);
        var game = s.ToGameSettings();
        Assert.Equal(s.Links.GamesPortal, game.GamesPortalUrl);
        // The portal's address carries a Parent parameter, which has to reach the game along with
        // the rest.
        Assert.Contains("Parent=", game.GamesPortalUrl);
    }

    /// <summary>
    /// An empty section must leave its defaults standing, just as a section that is absent does.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{ \"links\": {}, \"ads\": {} }")]
    public void AFileThatNamesNothingGivesEveryDefault(string json)
    {
        var folders = new UserFolders(dir.Env());

        var s = AppSettings.Load(dir.WriteSettings(json), folders);

        Assert.Equal(AppSettings.Defaults(folders), s);
    }

    [Fact]
    public void AFileChangesOnlyWhatItNamesAndReachesTheGame()
    {
        var folders = new UserFolders(dir.Env());
        // "~/" at the start of a path stands for the home folder. Of each section only some keys
        // are given, to show that a section is merged key by key and not replaced whole.
        string path = dir.WriteSettings("""
            {
              // comments and a trailing comma are forgiven
              "fontPath": "~/fonts/Cjk.ttc",
              "savePath": "~/saves/fw.db",
              "links": { "socialPage": "https://social.example/us", "siblingGame": "http://store.example/other" },
              "ads": { "clipReadiness": "never" },
            }
            """);

        var s = AppSettings.Load(path, folders);

        Assert.Equal(Path.Combine(dir.Home, "fonts", "Cjk.ttc"), s.FontPath);
        Assert.Equal(Path.Combine(dir.Home, "saves", "fw.db"), s.SavePath);
        Assert.Equal("never", s.Ads.ClipReadiness);
        // The ads section names only clipReadiness, so its other values stay at their defaults;
        // the store page below shows the same for links.
        Assert.Equal(new AdSettings().RewardedPlacement, s.Ads.RewardedPlacement);
        var game = s.ToGameSettings();
        Assert.Equal("https://social.example/us", game.SocialPageUrl);
        Assert.Equal("http://store.example/other", game.SiblingGameUrl);
        Assert.Equal(new LinkSettings().StorePage, game.StorePageUrl);
    }

    /// <summary>
    /// Keys are matched by exact case, so savepath is unknown and not a spelling of savePath. Lines
    /// and positions count from one: in the second row the closing brace stands where a value is
    /// due, on the fourth line at its first character. Links are held to http and https and the
    /// save to an absolute path, and the message quotes the refused value.
    /// </summary>
    [Theory]
    [InlineData("{ \"fontPath\": \"a\" ", "line 1")]
    [InlineData("{\n  \"fontPath\": \"a\",\n  \"savePath\": \n}", "line 4, position 1")]
    [InlineData("{ \"savepath\": \"/x/save.db\" }", "unknown setting 'savepath'")]
    [InlineData("{ \"links\": { \"storepage\": \"https://a.example\" } }", "unknown setting 'storepage'")]
    [InlineData("{ \"fontPath\": 12 }", "'fontPath' must be a text")]
    [InlineData("{ \"links\": \"https://a.example\" }", "'links' must be an object")]
    [InlineData("{ \"savePath\": null }", "'savePath' must be a text")]
    [InlineData("null", "must be a JSON object")]
    [InlineData("", "line 1")]
    [InlineData("{ \"links\": { \"gamesPortal\": \"javascript:alert(1)\" } }", "links.gamesPortal \"javascript:alert(1)\" is not an http or https address")]
    [InlineData("{ \"links\": { \"storePage\": \"file:///etc/passwd\" } }", "links.storePage")]
    [InlineData("{ \"savePath\": \"saves/fw.db\" }", "savePath \"saves/fw.db\" must be an absolute path")]
    public void AMalformedFileIsRefusedWithItsPathAndTheFault(string json, string fault)
    {
        var folders = new UserFolders(dir.Env());
        string path = dir.WriteSettings(json);

        var e = Assert.Throws<SettingsException>(() => AppSettings.Load(path, folders));

        // The path comes first so that the player knows which file to mend, and no .NET type name
        // may show in the text.
        Assert.StartsWith(path + ": ", e.Message);
        Assert.Contains(fault, e.Message);
        Assert.DoesNotContain("System.", e.Message);
        Assert.Equal(path, e.Path);
    }

    [Fact]
    public void AnUnreadableSettingsFileIsAnErrorNotTheDefaults()
    {
        var folders = new UserFolders(dir.Env());
        // A folder where the file should be cannot be read as one.
        Directory.CreateDirectory(dir.SettingsFile);

        // File.Exists is false for a folder, so a loader that relied on it alone would take this
        // for a missing file and quietly start with the defaults.
        var e = Assert.Throws<SettingsException>(() => AppSettings.Load(dir.SettingsFile, folders));

        Assert.Contains(dir.SettingsFile, e.Message);
    }
}
