/*
 * Runs the game as a child process to export a save to JSON and import it back, then judges it by
 * exit code, output lines and what is on disk. Most tests put a played save in the folder, record
 * its state, run the import or export, and compare the save with that record. The rows of Refused
 * feed one theory that expects exit code 2 and an unchanged save folder. One test calls
 * SaveTransfer.Parse directly, so exact values can be checked without a process or a database in
 * between.
 */
using System.Text.Json;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// --export-save and --import-save through the real program: every key with its type out, every key and
/// value checked before anything goes in, and the save an import replaces kept beside it.
/// </summary>
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every run
    /// starts with its own folder and Dispose clears up after it. Tests that need a save must
    /// therefore make one first.
    /// </summary>
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AnExportedSaveImportedIntoAnotherPlaceHoldsEveryKeyWithItsType()
    {
        // The save must exist before it is read here, since this raw copy is what the export's key
        // count, the PlayerGold value and the imported database are compared with.
        PlayedSave.Make(folder);
        var original = RawSave.Read(folder.SavePath);
        var file = folder.File("moved.json");
        var elsewhere = folder.File("other-machine/save.db");

        var export = GameProcess.Run(folder, null, "--export-save", file, "--save", folder.SavePath);
        var import = GameProcess.Run(folder, null, "--import-save", file, "--save", elsewhere);
        // Exporting the second save to "-" sends the JSON to standard output, which allows a text
        // comparison of the two exports on top of the comparison of the two databases.
        var again = GameProcess.Run(folder, null, "--export-save", "-", "--save", elsewhere);

        // The exit code is checked with Assert.True rather than Assert.Equal so that a failure
        // shows what the game wrote to its error output.
        Assert.True(export.Exit == 0, export.Errors);
        Assert.Equal($"Exported {original.Count} keys from {folder.SavePath} to {file}.", Assert.Single(export.Lines));
        using (var json = JsonDocument.Parse(File.ReadAllText(file)))
        {
            var keys = json.RootElement.GetProperty("keys");
            Assert.Equal("featherweight-save", json.RootElement.GetProperty("format").GetString());
            Assert.Equal(original.Count, keys.EnumerateObject().Count());
            // Gold is stored as text and weight as an integer, so these two keys cover both types
            // the format has. A value exported under the wrong type would fail here even if its
            // digits were right.
            Assert.Equal("text", keys.GetProperty("PlayerGold").GetProperty("type").GetString());
            Assert.Equal(original["PlayerGold"].Text, keys.GetProperty("PlayerGold").GetProperty("value").GetString());
            Assert.Equal("int", keys.GetProperty("PlayerWeight").GetProperty("type").GetString());
            Assert.Equal(99, keys.GetProperty("PlayerWeight").GetProperty("value").GetInt32());
        }
        Assert.True(import.Exit == 0, import.Errors);
        Assert.Equal($"Imported {original.Count} keys from {file} into {elsewhere}.", Assert.Single(import.Lines));
        Assert.Equal(original, RawSave.Read(elsewhere));
        // Joining the lines with "\n" and adding one more rebuilds the text of the file. The check
        // thus also holds that the export ends in a newline and that no summary line is mixed into
        // the JSON when it goes to standard output.
        Assert.Equal(File.ReadAllText(file), string.Join("\n", again.Lines) + "\n");
        // Nothing was at the destination before the import, so there must be no copy of a replaced
        // save beside it.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(elsewhere)!, "*.replaced-*"));
    }

    [Fact]
    public void AnImportKeepsTheSaveItReplacesAsAWholeCopyBesideIt()
    {
        PlayedSave.Make(folder);
        // Read before the import, because afterwards the same path holds the new save and the old
        // content is found only in the kept copy.
        var before = RawSave.Read(folder.SavePath);
        // Test_1118_4 has to be among the keys, as an import without it is refused.
        // PlayerAlbaLevel0 is left out on purpose of the check below, which expects it to read as
        // int 0 after the launch.
        var file = folder.Write("new.json", """
            {
              "format": "featherweight-save",
              "version": 1,
              "keys": {
                "Test_1118_4": { "type": "int", "value": 1 },
                "PlayerLanguage": { "type": "int", "value": 3 },
                "PlayerGold": { "type": "text", "value": "123456789" },
                "PlayerWeight": { "type": "int", "value": 70 }
              }
            }
            """);

        var import = GameProcess.Run(folder, null, "--import-save", file, "--save", folder.SavePath);
        // A real launch on the imported save shows that the game itself accepts it. The script
        // goes in on standard input, which "--script -" reads, and each dump command prints one
        // line, in order.
        var game = GameProcess.Run(folder, "dump store PlayerGold\ndump DataManager.goldTxt\ndump store PlayerAlbaLevel0\n",
            "--headless", "--script", "-", "--save", folder.SavePath);

        Assert.True(import.Exit == 0, import.Errors);
        // Exactly one copy may exist, and its path must be the one the second output line tells
        // the player. It is then checked twice: as a sound database, and key by key against the
        // old save.
        var kept = Assert.Single(Directory.GetFiles(folder.Saves, "save.replaced-*.db"));
        Assert.Equal($"The save it replaced is kept as {kept}.", import.Lines[1]);
        Assert.True(SaveDatabase.Inspect(kept).Sound);
        Assert.Equal(before, RawSave.Read(kept));
        Assert.Equal("store PlayerGold = text \"123456789\"", game.Lines[0]);
        // The shown gold is the stored number cut into groups of four digits from the right, with
        // a letter between groups: 123456789 becomes 1, 2345 and 6789, joined as 1c2345b6789.
        Assert.StartsWith("DataManager.goldTxt = \"1c2345b6789\"", game.Lines[1]);
        Assert.Equal("store PlayerAlbaLevel0 = int 0", game.Lines[2]);
    }

    public static readonly TheoryData<string, string, string[]> Refused = new()
    {
        {
            "an unknown key and a wrong type",
            Keys("\"PlayerGold\": { \"type\": \"int\", \"value\": 100 }, \"PlayerCheat\": { \"type\": \"int\", \"value\": 1 }"),
            new[] { "\"PlayerGold\" must be a text holding a whole number", "\"PlayerCheat\" is not a key of the save" }
        },
        {
            "a value out of its range",
            Keys("\"PlayerLanguage\": { \"type\": \"int\", \"value\": 7 }, \"PlayerAlbaLevel3\": { \"type\": \"int\", \"value\": 11 }"),
            new[] { "\"PlayerLanguage\" must be an integer from 1 to 3, not the integer 7", "\"PlayerAlbaLevel3\" must be an integer from 0 to 10, not the integer 11" }
        },
        {
            "a value that does not match its type",
            Keys("\"PlayerWeight\": { \"type\": \"int\", \"value\": \"99\" }, \"PlayerHealth\": { \"type\": \"text\", \"value\": 5 }, \"PlayerKcal\": { \"type\": \"int\", \"value\": 1.5 }"),
            new[] { "\"PlayerWeight\" is of type int, so its value must be a whole number", "\"PlayerHealth\" is of type text, so its value must be a string, not the number 5", "\"PlayerKcal\" is of type int" }
        },
        {
            "a key twice",
            Keys("\"PlayerWeight\": { \"type\": \"int\", \"value\": 90 }, \"PlayerWeight\": { \"type\": \"int\", \"value\": 80 }"),
            new[] { "\"PlayerWeight\" appears more than once" }
        },
        {
            "a type the format lacks",
            Keys("\"PlayerWeight\": { \"type\": \"float\", \"value\": 90 }, \"PlayerCharm\": { \"value\": 3 }"),
            new[] { "\"PlayerWeight\" must have \"type\" \"int\" or \"text\"", "\"PlayerCharm\" must have \"type\" \"int\" or \"text\"" }
        },
        {
            "not an export of this game",
            "{ \"format\": \"another-game\", \"version\": 1, \"keys\": {} }",
            new[] { "\"format\" must be \"featherweight-save\"" }
        },
        {
            "a newer version",
            "{ \"format\": \"featherweight-save\", \"version\": 2, \"keys\": {} }",
            new[] { "exported by a newer version of the game" }
        },
        {
            "not JSON",
            "{ \"format\": \"featherweight-save\",\n  \"keys\": { \"PlayerGold\": ",
            new[] { "line 2, column", "not valid JSON" }
        },
        {
            "an array",
            "[1, 2, 3]",
            new[] { "the file must hold one JSON object with \"format\", \"version\" and \"keys\", not an array" }
        },
        {
            "no started-game key",
            Keys("\"PlayerWeight\": { \"type\": \"int\", \"value\": 70 }, \"PlayerGold\": { \"type\": \"text\", \"value\": \"5000\" }"),
            new[] { "\"Test_1118_4\" is missing: it marks a game that has started, and without it the next launch would start a new game over the imported one" }
        },
        {
            "no keys at all",
            "{ \"format\": \"featherweight-save\", \"version\": 1, \"keys\": {} }",
            new[] { "\"keys\" is empty: there is no game in it to import" }
        },
        {
            "a second set of keys",
            "{ \"format\": \"featherweight-save\", \"version\": 1, \"keys\": { \"Test_1118_4\": { \"type\": \"int\", \"value\": 1 } }, \"keys\": {} }",
            new[] { "\"keys\" appears more than once: which one holds the save cannot be told" }
        },
        {
            "a key of a million characters",
            Keys($"\"Test_1118_4\": {{ \"type\": \"int\", \"value\": 1 }}, \"{new string('k', 1_000_000)}\": {{ \"type\": \"int\", \"value\": 1 }}"),
            new[] { $"\"{new string('k', 80)}… (1000000 characters)\" is not a key of the save" }
        },
        {
            "a terminal's escapes in a key and a value",
            Keys("\"Test_1118_4\": { \"type\": \"int\", \"value\": 1 }, \"\\u001b[2J\": { \"type\": \"int\", \"value\": 1 }, \"PlayerGold\": { \"type\": \"text\", \"value\": \"\\u001b[31m\\u0007\" }"),
            new[] { "\"\\x1B[2J\" is not a key of the save", "not the text \"\\x1B[31m\\x07\"" }
        },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABadImportIsRefusedNamingEveryBadKeyAndNothingIsWritten(string fault, string json, string[] messages)
    {
        // A good save is put in place first, so that "nothing was written" is tested against
        // something an import could have damaged.
        PlayedSave.Make(folder);
        var files = folder.SaveFiles();
        var file = folder.Write("bad.json", json);

        var import = GameProcess.Run(folder, null, "--import-save", file, "--save", folder.SavePath);

        Assert.True(import.Exit == 2, $"{fault}: {import.Errors}");
        Assert.StartsWith($"featherweight: {file} was not imported, and nothing was written:", import.Errors);
        // All fragments are looked for in the output of a single run. Rows with two or three bad
        // keys therefore fail if checking stops at the first one.
        foreach (var message in messages)
        {
            Assert.Contains(message, import.Errors);
        }
        Assert.Empty(import.Lines);
        Assert.Equal(files, folder.SaveFiles());
        // What the file put in the messages is cut and escaped: no raw control character, no megabyte echoed.
        Assert.DoesNotContain(import.Errors, c => c is '\u001b' or '\u0007');
        // The bound is far above what the longest row needs when names are cut, and far below the
        // million characters that would appear if the long key were echoed whole.
        Assert.True(import.Errors.Length < 8000, $"{fault}: {import.Errors.Length} characters of errors");
    }

    [Fact]
    public void ThereIsNothingToExportWhereNoSaveIs()
    {
        // No save is made here. The export must not leave an empty database at the save path, as
        // merely opening a missing SQLite file can do, nor an output file with nothing to put in
        // it.
        var export = GameProcess.Run(folder, null, "--export-save", folder.File("out.json"), "--save", folder.SavePath);

        Assert.Equal(2, export.Exit);
        Assert.Contains($"there is no save at '{folder.SavePath}' to export", export.Errors);
        Assert.False(File.Exists(folder.SavePath));
        Assert.False(File.Exists(folder.File("out.json")));
    }

    [Fact]
    public void ExportAndImportAtOnceIsRefusedBeforeAnythingIsOpened()
    {
        // Neither the save nor in.json has been created, so the message about the two options
        // shows that they are checked before a missing file is noticed.
        var run = GameProcess.Run(folder, null, "--export-save", folder.File("out.json"), "--import-save", folder.File("in.json"), "--save", folder.SavePath);

        Assert.Equal(2, run.Exit);
        Assert.Contains("--export-save and --import-save cannot be used together", run.Errors);
        Assert.False(File.Exists(folder.SavePath));
    }

    [Fact]
    public void TheParsedImportKeepsItsKeysAndValuesExactly()
    {
        // The values sit at the edges: 18446744073709551615 is the largest unsigned 64-bit number
        // and would overflow a long, -2147483648 is the smallest int, and "-5" is a negative
        // number held as text. Text must come back as the same characters.
        var values = SaveTransfer.Parse(
            Keys("\"Test_1118_4\": { \"type\": \"int\", \"value\": 1 }, \"PlayerGold\": { \"type\": \"text\", \"value\": \"18446744073709551615\" }, \"PlayerCharm\": { \"type\": \"int\", \"value\": -2147483648 }, \"SaveTime\": { \"type\": \"text\", \"value\": \"-5\" }"),
            "test.json");

        // The comparison goes element by element, so the keys must also come back in the order of
        // the file, which here is not alphabetical.
        Assert.Equal(
            new[]
            {
                new KeyValuePair<string, PrefValue>("Test_1118_4", PrefValue.OfInt(1)),
                new KeyValuePair<string, PrefValue>("PlayerGold", PrefValue.OfText("18446744073709551615")),
                new KeyValuePair<string, PrefValue>("PlayerCharm", PrefValue.OfInt(int.MinValue)),
                new KeyValuePair<string, PrefValue>("SaveTime", PrefValue.OfText("-5")),
            },
            values);
    }

    /// <summary>
    /// Wraps raw entries in a valid version 1 envelope; doubled braces stand for literal ones in
    /// the interpolated string. The entries are pasted in unchecked, which lets rows hold duplicate
    /// keys or wrong types that a JSON serializer would not readily produce.
    /// </summary>
    private static string Keys(string entries) =>
        $"{{ \"format\": \"featherweight-save\", \"version\": 1, \"keys\": {{ {entries} }} }}";
}
