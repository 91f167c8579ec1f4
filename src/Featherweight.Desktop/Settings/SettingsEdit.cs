using System.Text;
using System.Text.Json;
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Settings;

/// <summary>
/// Changes one top-level value of settings.json in place. The rest of the file stays as the player
/// wrote it, comments and all; the new file replaces the old one whole (written beside it, then
/// renamed), so a crash leaves the old file or the new one, never half of one. A link is followed and
/// its target rewritten, so the link stays a link.
/// </summary>
public static class SettingsEdit
{
    private static readonly JsonReaderOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Sets <paramref name="key"/> to the JSON text <paramref name="jsonValue"/>; null when done, else what went wrong.</summary>
    public static string? Set(string path, string key, string jsonValue)
    {
        try
        {
            string target = PlainFile.KindOf(path, followLinks: false) == FileKind.Link
                ? File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path
                : path;
            string text = PlainFile.KindOf(target) == FileKind.Missing ? "{}" : PlainFile.ReadAllText(target, AppSettings.MaxFileBytes, "a settings file");
            string? edited = With(text, key, jsonValue);
            if (edited == null)
            {
                return $"{path}: not written, as it is not a JSON object";
            }
            Replace(target, edited);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path}: cannot write the settings: {e.Message}";
        }
    }

    /// <summary>The text with the key's value replaced, or the key added first; null when the text is not a JSON object.</summary>
    public static string? With(string text, string key, string jsonValue)
    {
        bool bom = text.StartsWith('\uFEFF');
        byte[] bytes = Encoding.UTF8.GetBytes(bom ? text[1..] : text);
        (int Start, int End)? found = null;
        bool members = false;
        int open;
        try
        {
            var reader = new Utf8JsonReader(bytes, Reading);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }
            open = (int)reader.BytesConsumed;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                members = true;
                bool match = reader.ValueTextEquals(key);
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                // The reader takes the last of two equal keys, so that is the one to change.
                if (match)
                {
                    found = (start, (int)reader.BytesConsumed);
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }
        string result;
        if (found is var (s, e))
        {
            result = Encoding.UTF8.GetString(bytes, 0, s) + jsonValue + Encoding.UTF8.GetString(bytes, e, bytes.Length - e);
        }
        else
        {
            string member = $"\n  \"{key}\": {jsonValue}" + (members ? "," : "\n");
            result = Encoding.UTF8.GetString(bytes, 0, open) + member + Encoding.UTF8.GetString(bytes, open, bytes.Length - open);
        }
        return (bom ? "\uFEFF" : "") + result;
    }

    private static void Replace(string target, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        PlainFile.ReplaceWhole(target, Encoding.UTF8.GetBytes(text), "the settings");
    }
}
