using System.Diagnostics;

namespace Featherweight.Desktop.Services;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http and https addresses go out, and
/// always as one argument of xdg-open, never through a shell, so that no address can become a command.
/// </summary>
public sealed class UrlOpener
{
    private readonly Func<ProcessStartInfo, bool> launch;
    private readonly TextWriter errors;

    /// <param name="launch">Starts the process; true when it started. The default starts it for real.</param>
    /// <param name="errors">Where refusals and failures are told.</param>
    public UrlOpener(Func<ProcessStartInfo, bool>? launch = null, TextWriter? errors = null)
    {
        this.launch = launch ?? StartDetached;
        this.errors = errors ?? Console.Error;
    }

    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && url.Trim() == url
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>True when the browser was asked to open it.</summary>
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            errors.WriteLine($"featherweight: not opening \"{url}\": only http and https web addresses are opened");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
        };
        info.ArgumentList.Add(new Uri(url).AbsoluteUri);
        try
        {
            if (launch(info))
            {
                return true;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            errors.WriteLine($"featherweight: cannot open \"{url}\": {e.Message} (is xdg-open installed?)");
            return false;
        }
        errors.WriteLine($"featherweight: cannot open \"{url}\": xdg-open did not start");
        return false;
    }

    private static bool StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
