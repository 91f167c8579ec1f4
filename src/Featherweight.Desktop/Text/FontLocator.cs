using System.ComponentModel;
using System.Diagnostics;
using Featherweight.Automation;
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Text;

/// <summary>
/// Finds one sans face that carries Hangul and Kana, through fontconfig, or takes the player's own file.
/// Coverage is read from the face's character map, since fontconfig answers every query with something.
/// </summary>
public sealed class FontLocator
{
    public const string InstallHint = "install one, e.g. `sudo apt-get install fonts-noto-cjk`, or set fontPath in settings.json";

    private static readonly string[] Patterns =
    [
        "Noto Sans CJK KR:style=Regular",
        "Noto Sans CJK JP:style=Regular",
        "sans-serif:lang=ko",
        "sans-serif:lang=ja",
    ];

    private static readonly int[] HangulProbe = ['가', '한', '글', '힣'];
    private static readonly int[] KanaProbe = ['あ', 'ん', 'ア', 'ン', 'ー'];
    private const int MaxListedFiles = 24;

    /// <summary>The largest font file read: the biggest CJK collections are some tens of megabytes.</summary>
    public const long MaxFontBytes = 128 << 20;

    private readonly Func<string, IReadOnlyList<string>, string?> run;

    /// <param name="run">Runs a program with arguments and returns its standard output, or null when it cannot run.</param>
    public FontLocator(Func<string, IReadOnlyList<string>, string?>? run = null)
    {
        this.run = run ?? RunProcess;
    }

    /// <summary>
    /// The best face: the override when it can be read, else the first system face with both scripts,
    /// else one with either, else any sans face for Latin text; null when there is no usable font file at all.
    /// </summary>
    public FontFace? Locate(string? overridePath, TextWriter? errors = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            var chosen = FromOverride(overridePath, errors);
            if (chosen != null)
            {
                return chosen;
            }
        }

        FontFace? partial = null;
        foreach (var pattern in Patterns)
        {
            var face = Inspect(Match(pattern));
            if (face == null)
            {
                continue;
            }

            if (face.CoversKoreanAndJapanese)
            {
                return face;
            }

            if ((face.HasHangul || face.HasKana) && partial == null)
            {
                partial = face;
            }
        }

        foreach (var candidate in ListWithLanguage("ko").Concat(ListWithLanguage("ja")).Distinct().Take(MaxListedFiles))
        {
            var face = Inspect(candidate);
            if (face is { CoversKoreanAndJapanese: true })
            {
                return face;
            }

            if (face != null && (face.HasHangul || face.HasKana) && partial == null)
            {
                partial = face;
            }
        }

        return partial ?? Inspect(Match("sans-serif"));
    }

    /// <summary>What to tell the player about a missing script, or null when the face carries both.</summary>
    public static string? MissingFontMessage(FontFace? face)
    {
        string? what = (face?.HasHangul ?? false, face?.HasKana ?? false) switch
        {
            (true, true) => null,
            (true, false) => "Japanese",
            (false, true) => "Korean",
            _ => "Korean/Japanese",
        };
        return what == null ? null : $"No {what} font found: {InstallHint}";
    }

    /// <summary>
    /// A font file's bytes. Only a regular file is read, and only so much: a pipe named in the settings
    /// would block the start and /dev/zero would fill the memory.
    /// </summary>
    public static byte[] ReadFont(string path) => PlainFile.ReadAllBytes(path, MaxFontBytes, "a font");

    /// <summary>Reads a face and which scripts it carries; null when the file cannot be used.</summary>
    public static FontFace? Inspect(string path, int index, TextWriter? errors = null)
    {
        try
        {
            return Inspect(path, ReadFont(path), index, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors?.WriteLine($"Font {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private static FontFace? Inspect(string path, byte[] file, int index, TextWriter? errors)
    {
        try
        {
            var font = SfntFont.Parse(path, file, index);
            return new FontFace(path, index, HangulProbe.All(font.Cmap.Has), KanaProbe.All(font.Cmap.Has));
        }
        catch (InvalidDataException e)
        {
            errors?.WriteLine($"Font {path} (face {index}) cannot be used: {e.Message}");
            return null;
        }
    }

    private static FontFace? FromOverride(string path, TextWriter? errors)
    {
        byte[] file;
        int faces;
        try
        {
            file = ReadFont(path);
            faces = TrueTypeCollection.FaceCount(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors?.WriteLine($"Font {MessageText.Quote(path)} from settings cannot be used: {e.Message}; looking for a system font instead");
            return null;
        }

        // The player names a file, not a face: in a collection take the first face with both scripts.
        FontFace? first = null;
        for (int i = 0; i < faces; i++)
        {
            var face = Inspect(path, file, i, errors);
            if (face is { CoversKoreanAndJapanese: true })
            {
                return face;
            }

            first ??= face;
        }

        if (first == null)
        {
            errors?.WriteLine($"Font {MessageText.Quote(path)} from settings cannot be used; looking for a system font instead");
        }

        return first;
    }

    private FontFace? Inspect((string Path, int Index)? found) =>
        found is { } f && File.Exists(f.Path) ? Inspect(f.Path, f.Index) : null;

    private (string Path, int Index)? Match(string pattern)
    {
        string? output = run("fc-match", ["-f", "%{file}\\n%{index}\\n", pattern]);
        var lines = output?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines is not { Length: >= 1 } || lines[0].Length == 0)
        {
            return null;
        }

        int index = lines.Length >= 2 && int.TryParse(lines[1], out int i) && i >= 0 ? i : 0;
        return (lines[0], index);
    }

    private IEnumerable<(string Path, int Index)?> ListWithLanguage(string lang)
    {
        string? output = run("fc-list", ["-f", "%{file}\\t%{index}\\n", $":lang={lang}"]);
        if (output == null)
        {
            yield break;
        }

        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            int index = parts.Length >= 2 && int.TryParse(parts[1], out int i) && i >= 0 ? i : 0;
            yield return (parts[0].Trim(), index);
        }
    }

    private static string? RunProcess(string file, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }

            // Both streams are read to their end before the process is let go: a pipe closed while a read
            // on it is still pending can leave a pool thread spinning for as long as the game runs.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            bool exited = process.WaitForExit(5000);
            if (!exited)
            {
                process.Kill();
            }
            bool read = Task.WaitAll([output, errors], 5000);
            return exited && read && process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
