namespace Featherweight.Desktop.Settings;

/// <summary>Where the game keeps its settings and its save, by the freedesktop base-directory rules.</summary>
public sealed class UserFolders
{
    private readonly Func<string, string?> env;

    public UserFolders(Func<string, string?>? env = null)
    {
        this.env = env ?? Environment.GetEnvironmentVariable;
    }

    public string Home
    {
        get
        {
            string? home = env("HOME");
            return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
        }
    }

    public string ConfigHome => BaseFolder("XDG_CONFIG_HOME", ".config");
    public string DataHome => BaseFolder("XDG_DATA_HOME", Path.Combine(".local", "share"));
    public string StateHome => BaseFolder("XDG_STATE_HOME", Path.Combine(".local", "state"));

    public string SettingsFile => Path.Combine(ConfigHome, "featherweight", "settings.json");
    public string DefaultSave => Path.Combine(DataHome, "featherweight", "save.db");

    /// <summary>The window's place, size and full screen between launches.</summary>
    public string WindowStateFile => Path.Combine(StateHome, "featherweight", "window.json");

    /// <summary>A leading "~/" stands for the home folder, as in a shell.</summary>
    public string ExpandHome(string path) =>
        path == "~" ? Home : path.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(Home, path[2..]) : path;

    // A relative value is not valid for these variables and is ignored, as the rules ask.
    private string BaseFolder(string variable, string fallbackUnderHome)
    {
        string? value = env(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home, fallbackUnderHome);
    }
}
