/*
 * Gives a test its own directory tree under the temp path and an environment lookup that points
 * into it, so code handed that lookup resolves home, config and data there. The constructor
 * creates the root alone; WriteSettings adds the config folders when a test needs a settings file.
 */
namespace Featherweight.Desktop.Tests.Settings;

/// <summary>A throwaway home with its own config and data folders, removed after the test.</summary>
public sealed class SettingsFolder : IDisposable
{
    public SettingsFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "fw-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string Home => Path.Combine(Root, "home");
    public string Config => Path.Combine(Root, "config");
    public string Data => Path.Combine(Root, "data");
    public string SettingsFile => Path.Combine(Config, "featherweight", "settings.json");

    /// <summary>
    /// With xdg false both XDG names answer null, as unknown names do, leaving HOME alone to
    /// resolve from.
    /// </summary>
    public Func<string, string?> Env(bool xdg = true) => name => name switch
    {
        "HOME" => Home,
        "XDG_CONFIG_HOME" when xdg => Config,
        "XDG_DATA_HOME" when xdg => Data,
        _ => null,
    };

    public string WriteSettings(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsFile)!);
        File.WriteAllText(SettingsFile, json);
        return SettingsFile;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
