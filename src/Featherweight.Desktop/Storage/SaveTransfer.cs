using System.Globalization;
using System.Text;
using System.Text.Json;
using Featherweight.Automation;
using Featherweight.Platform;
using Featherweight.Saves;
using Featherweight.State;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// A save as JSON, for a player moving to another machine and for bug reports: every key with its type.
/// An import is checked whole against the save format before anything is written, and the save it
/// replaces is kept as a copy beside it.
/// </summary>
public static class SaveTransfer
{
    public const string FormatName = "featherweight-save";
    public const int Version = 1;

    private const int ProblemsShown = 40;

    /// <summary>The largest export an import reads: a played save is a few kilobytes.</summary>
    public const long MaxImportBytes = 16 << 20;

    private static readonly JsonDocumentOptions Strict = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 8,
    };

    /// <summary>The save as JSON, one key a line in ordinal order, so two exports compare line by line.</summary>
    public static string ToJson(IPrefStore store)
    {
        var keys = store.Keys.Order(StringComparer.Ordinal).ToList();
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"format\": {Quote(FormatName)},\n");
        text.Append($"  \"version\": {Version.ToString(CultureInfo.InvariantCulture)},\n");
        text.Append("  \"keys\": {");
        for (int i = 0; i < keys.Count; i++)
        {
            var value = store.Peek(keys[i]);
            string typed = value.Kind == PrefKind.Int
                ? $"\"type\": \"int\", \"value\": {value.Int.ToString(CultureInfo.InvariantCulture)}"
                : $"\"type\": \"text\", \"value\": {Quote(value.Text)}";
            text.Append(i == 0 ? "\n" : ",\n");
            text.Append($"    {Quote(keys[i])}: {{ {typed} }}");
        }
        text.Append(keys.Count > 0 ? "\n  }\n" : "}\n");
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>Reads and checks an exported save.</summary>
    /// <param name="source">The file's name, for the messages.</param>
    /// <exception cref="SaveTransferException">With every problem found, each naming its key.</exception>
    public static IReadOnlyList<KeyValuePair<string, PrefValue>> Parse(string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Strict);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is { } line
                ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}: "
                : "";
            throw new SaveTransferException(source, new[] { $"{where}not valid JSON ({FirstSentence(e.Message)})" });
        }

        using (document)
        {
            var problems = new List<string>();
            var values = ReadRoot(document.RootElement, problems);
            if (problems.Count > 0)
            {
                if (problems.Count > ProblemsShown)
                {
                    int more = problems.Count - ProblemsShown;
                    problems.RemoveRange(ProblemsShown, more);
                    problems.Add($"and {more} more");
                }
                throw new SaveTransferException(source, problems);
            }
            return values;
        }
    }

    /// <summary>Writes the save at <paramref name="savePath"/> as JSON to <paramref name="target"/> ("-" for standard output).</summary>
    /// <returns>The program's exit status.</returns>
    public static int Export(string savePath, string target, TextWriter output, TextWriter errors)
    {
        var files = new SaveFiles(savePath);
        if (!File.Exists(files.Database) && !Enumerable.Range(1, SaveFiles.BackupCount).Any(n => File.Exists(files.Backup(n))))
        {
            errors.WriteLine($"featherweight: there is no save at '{files.Database}' to export");
            return Program.BadInput;
        }

        string json;
        int count;
        try
        {
            using var store = Open(files.Database, errors);
            json = ToJson(store);
            count = store.Keys.Count();
        }
        catch (SaveStoreException e)
        {
            errors.WriteLine($"featherweight: {e.Message}");
            return Program.BadInput;
        }

        if (target == "-")
        {
            output.Write(json);
            output.Flush();
            return Program.Ok;
        }
        string path = Path.GetFullPath(target);
        try
        {
            WriteExport(path, new UTF8Encoding(false).GetBytes(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"featherweight: cannot write the export {MessageText.Quote(path)}: {e.Message}");
            return Program.BadInput;
        }
        output.WriteLine($"Exported {Keys(count)} from {files.Database} to {path}.");
        return Program.Ok;
    }

    /// <summary>
    /// Writes the export where the player asked. A pipe or a device (/dev/stdout) is written into, as a shell
    /// would; a regular file, or none, gets a new file beside it that is renamed over it, so an earlier export
    /// is never left half overwritten; a link to a regular file replaces the file it points at and stays a
    /// link. Anything else (a folder, a disk, a socket, a link to nothing) is refused, never replaced.
    /// </summary>
    private static void WriteExport(string path, byte[] bytes)
    {
        var kind = PlainFile.KindOf(path, followLinks: false);
        if (kind == FileKind.Link)
        {
            // The kernel follows the link (/dev/stdout's too, into whatever standard output is).
            kind = PlainFile.KindOf(path, followLinks: true);
            if (kind == FileKind.Missing)
            {
                throw new IOException($"it is a link to {MessageText.Quote(new FileInfo(path).LinkTarget ?? "")}, which does not exist");
            }
            if (kind == FileKind.Regular)
            {
                path = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
            }
        }
        switch (kind)
        {
            case FileKind.Fifo or FileKind.CharacterDevice:
                using (var into = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1, FileOptions.None))
                {
                    into.Write(bytes);
                }
                return;
            case FileKind.Regular or FileKind.Missing:
                break;
            default:
                throw new IOException($"it is {PlainFile.Describe(kind)}, and only a file, a pipe or a device is written to");
        }

        PlainFile.ReplaceWhole(path, bytes, "the export");
    }

    /// <summary>Replaces the save at <paramref name="savePath"/> with an exported one ("-" reads standard input).</summary>
    /// <returns>The program's exit status.</returns>
    public static int Import(string savePath, string source, TextReader input, TextWriter output, TextWriter errors)
    {
        string name = source == "-" ? "<stdin>" : Path.GetFullPath(source);
        IReadOnlyList<KeyValuePair<string, PrefValue>> values;
        try
        {
            // Only a regular file, and never more than an export can be: a pipe or /dev/zero would never end.
            string text = source == "-"
                ? PlainFile.ReadToEnd(input, MaxImportBytes, "a save to import")
                : PlainFile.ReadAllText(name, MaxImportBytes, "a save to import");
            values = Parse(text, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string hint = source != "-" && PlainFile.KindOf(name) == FileKind.Fifo ? " (to pipe a save in, use --import-save -)" : "";
            errors.WriteLine($"featherweight: cannot read the save to import {MessageText.Quote(name)}: {e.Message}{hint}");
            return Program.BadInput;
        }
        catch (SaveTransferException e)
        {
            errors.WriteLine($"featherweight: {MessageText.Of(name, 4096)} was not imported, and nothing was written:");
            foreach (var problem in e.Problems)
            {
                // Keys are already cut; what else an outside file put in a message is escaped here.
                errors.WriteLine($"  {MessageText.Of(problem, 1000)}");
            }
            return Program.BadInput;
        }

        SqlitePrefStore store;
        try
        {
            store = Open(savePath, errors);
        }
        catch (SaveStoreException e)
        {
            errors.WriteLine($"featherweight: {e.Message}");
            return Program.BadInput;
        }
        using (store)
        {
            var warnings = new List<string>();
            store.Warning += warnings.Add;
            string? kept = null;
            if (store.Keys.Any())
            {
                string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                kept = store.KeepCopy(stamp);
                if (kept == null)
                {
                    errors.WriteLine($"featherweight: the save '{store.Path}' could not be copied before the import, so it was left as it is: {string.Join(" ", warnings)}");
                    return Program.CannotRun;
                }
            }

            var old = store.Keys.Select(k => new KeyValuePair<string, PrefValue>(k, store.Peek(k))).ToList();
            // One batch: the old keys go and the new ones land in the same transaction, or neither does.
            Replace(store, values);
            if (!Commit(store))
            {
                // The old keys go back into memory too, so the last try when the save closes cannot land the import after all.
                Replace(store, old);
                errors.WriteLine($"featherweight: the import could not be written to '{store.Path}', which keeps what it held: {string.Join(" ", warnings.Distinct())}");
                return Program.CannotRun;
            }
            store.Flush();
            output.WriteLine($"Imported {Keys(values.Count)} from {name} into {store.Path}.");
            if (kept != null)
            {
                output.WriteLine($"The save it replaced is kept as {kept}.");
            }
        }
        return Program.Ok;
    }

    private static void Replace(SqlitePrefStore store, IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        store.DeleteAll();
        foreach (var (key, value) in values)
        {
            if (value.Kind == PrefKind.Int)
            {
                store.SetInt(key, value.Int);
            }
            else
            {
                store.SetString(key, value.Text);
            }
        }
    }

    /// <summary>Ends frames until what is queued is on disk, retrying a failed commit, for at most ten seconds.</summary>
    private static bool Commit(SqlitePrefStore store)
    {
        var deadline = Environment.TickCount64 + 10_000;
        do
        {
            store.EndFrame();
            if (store.WaitUntilDurable(TimeSpan.FromMilliseconds(250)))
            {
                return true;
            }
            if (store.NotSaving != null)
            {
                Thread.Sleep(250);
            }
        }
        while (Environment.TickCount64 < deadline);
        return false;
    }

    private static SqlitePrefStore Open(string savePath, TextWriter errors)
    {
        var store = new SqlitePrefStore(savePath);
        if (store.OpenReport.PlayerMustBeTold)
        {
            errors.WriteLine($"featherweight: {store.OpenReport.Message}");
        }
        return store;
    }

    private static List<KeyValuePair<string, PrefValue>> ReadRoot(JsonElement root, List<string> problems)
    {
        var values = new List<KeyValuePair<string, PrefValue>>();
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"the file must hold one JSON object with \"format\", \"version\" and \"keys\", not {Kind(root)}");
            return values;
        }

        JsonElement? keys = null;
        bool format = false, version = false;
        var fields = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in root.EnumerateObject())
        {
            // A second "keys" (or "format", "version") would leave it to chance which one is the save.
            if (!fields.Add(field.Name))
            {
                problems.Add($"\"{Shown(field.Name)}\" appears more than once: which one holds the save cannot be told");
                continue;
            }
            switch (field.Name)
            {
                case "format":
                    format = true;
                    if (field.Value.ValueKind != JsonValueKind.String || field.Value.GetString() != FormatName)
                    {
                        problems.Add($"\"format\" must be \"{FormatName}\": this is not a save exported by this game");
                    }
                    break;
                case "version":
                    version = true;
                    if (field.Value.ValueKind != JsonValueKind.Number || !field.Value.TryGetInt32(out int v) || v < 1)
                    {
                        problems.Add($"\"version\" must be {Version}");
                    }
                    else if (v > Version)
                    {
                        problems.Add($"\"version\" is {v}: the save was exported by a newer version of the game");
                    }
                    break;
                case "keys":
                    keys = field.Value;
                    break;
                default:
                    problems.Add($"unknown field \"{Shown(field.Name)}\" (only \"format\", \"version\" and \"keys\" belong here)");
                    break;
            }
        }
        if (!format)
        {
            problems.Add("\"format\" is missing: this is not a save exported by this game");
        }
        if (!version)
        {
            problems.Add("\"version\" is missing");
        }
        if (keys is not { } k || k.ValueKind != JsonValueKind.Object)
        {
            problems.Add(keys == null ? "\"keys\" is missing" : $"\"keys\" must be an object of keys, not {Kind(keys.Value)}");
            return values;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in k.EnumerateObject())
        {
            if (!seen.Add(entry.Name))
            {
                problems.Add($"\"{Shown(entry.Name)}\" appears more than once");
                continue;
            }
            if (ReadValue(entry, problems) is not { } value)
            {
                continue;
            }
            string problem = SaveFormat.Check(entry.Name, value);
            if (problem.Length > 0)
            {
                problems.Add(problem.Replace($"\"{entry.Name}\"", $"\"{Shown(entry.Name)}\"", StringComparison.Ordinal));
                continue;
            }
            values.Add(new(entry.Name, value));
        }
        // Without the started-game key the next launch would take the save for a new player's and start over it.
        if (seen.Count == 0)
        {
            problems.Add("\"keys\" is empty: there is no game in it to import");
        }
        else if (!seen.Contains(SaveKeys.Marker))
        {
            problems.Add($"\"{SaveKeys.Marker}\" is missing: it marks a game that has started, and without it the next launch would start a new game over the imported one");
        }
        return values;
    }

    private static PrefValue? ReadValue(JsonProperty entry, List<string> problems)
    {
        string key = Shown(entry.Name);
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"\"{key}\" must be an object with \"type\" and \"value\", not {Kind(entry.Value)}");
            return null;
        }
        string? type = null;
        JsonElement? value = null;
        foreach (var field in entry.Value.EnumerateObject())
        {
            switch (field.Name)
            {
                case "type":
                    type = field.Value.ValueKind == JsonValueKind.String ? field.Value.GetString() : null;
                    break;
                case "value":
                    value = field.Value;
                    break;
                default:
                    problems.Add($"\"{key}\": unexpected field \"{Shown(field.Name)}\" (a key holds \"type\" and \"value\")");
                    return null;
            }
        }
        if (value is not { } v)
        {
            problems.Add($"\"{key}\" has no \"value\"");
            return null;
        }
        switch (type)
        {
            case "int":
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n))
                {
                    return PrefValue.OfInt(n);
                }
                problems.Add($"\"{key}\" is of type int, so its value must be a whole number from -2147483648 to 2147483647, not {Kind(v)}");
                return null;
            case "text":
                if (v.ValueKind == JsonValueKind.String)
                {
                    return PrefValue.OfText(v.GetString()!);
                }
                problems.Add($"\"{key}\" is of type text, so its value must be a string, not {Kind(v)}");
                return null;
            default:
                problems.Add($"\"{key}\" must have \"type\" \"int\" or \"text\"");
                return null;
        }
    }

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "the number " + e.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };

    private static string Quote(string s) => JsonSerializer.Serialize(s, TextJson.Default.String);

    // A key or field name as a message shows it: cut and escaped, since the file comes from outside.
    private static string Shown(string name) => MessageText.Of(name, 80);

    private static string Keys(int n) => n == 1 ? "1 key" : n.ToString(CultureInfo.InvariantCulture) + " keys";

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
