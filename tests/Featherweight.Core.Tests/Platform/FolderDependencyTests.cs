/*
 * Checks that the source folders of the core project form no dependency cycle. Uses reads the C#
 * files of each folder, strips line comments, and collects the folders named by using lines or by
 * qualified type names. The test then takes each such link and lets PathBetween search for a way
 * back to where it started. Patterns are matched on plain text, so no compiler takes part.
 */
using System.Text.RegularExpressions;

namespace Featherweight.Tests.Platform;

/// <summary>
/// The game's folders depend on each other in one direction only, so each can be read, tested and
/// changed knowing only what lies below it. The references are read from the sources.
/// </summary>
public partial class FolderDependencyTests
{
    // A name qualified by its folder's namespace: "State.BodyWeights", "Featherweight.Screens.UiKit".
    [GeneratedRegex(@"(?<![\w.])(?:Featherweight\.)?(?<folder>[A-Z]\w*)\.(?<type>[A-Z]\w*)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum)\s+(?<type>[A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^\s*using (?:static )?Featherweight\.(?<folder>\w+)", RegexOptions.Multiline)]
    private static partial Regex Using();

    /// <summary>
    /// Comments are removed before matching, so a folder mentioned in one, documentation comments
    /// included, does not count as a use.
    /// </summary>
    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file; if the root is
    /// passed without finding it, the assert fails.
    /// </summary>
    private static DirectoryInfo CoreSources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Featherweight.slnx")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        return new DirectoryInfo(Path.Combine(dir.FullName, "src", "Featherweight.Core"));
    }

    /// <summary>For each folder, the other folders it uses and a file that uses each.</summary>
    private static Dictionary<string, Dictionary<string, string>> Uses()
    {
        var core = CoreSources();
        var folders = core.GetDirectories().Select(d => d.Name).Where(n => n is not ("bin" or "obj")).ToHashSet();
        var code = folders.ToDictionary(f => f, f => Directory
            .EnumerateFiles(Path.Combine(core.FullName, f), "*.cs", SearchOption.AllDirectories)
            .Select(file => (Name: Path.GetFileName(file), Code: LineComment().Replace(File.ReadAllText(file), "")))
            .ToList());
        // Declared types tell a real reference from a member access that looks like one:
        // "State.BodyWeights" counts when the State folder declares a BodyWeights.
        var types = folders.ToDictionary(f => f, f => code[f].SelectMany(c => Declaration().Matches(c.Code)).Select(m => m.Groups["type"].Value).ToHashSet());
        var uses = folders.ToDictionary(f => f, _ => new Dictionary<string, string>());
        foreach (var folder in folders)
        {
            foreach (var (name, text) in code[folder])
            {
                var named = Using().Matches(text).Select(m => m.Groups["folder"].Value)
                    .Concat(QualifiedName().Matches(text)
                        .Where(m => types.TryGetValue(m.Groups["folder"].Value, out var declared) && declared.Contains(m.Groups["type"].Value))
                        .Select(m => m.Groups["folder"].Value));
                foreach (var other in named.Where(n => n != folder && folders.Contains(n)))
                {
                    // TryAdd keeps the first file found as the example for a link; later files do
                    // not replace it.
                    uses[folder].TryAdd(other, name);
                }
            }
        }
        return uses;
    }

    [Fact]
    public void No_folder_depends_on_one_that_depends_back_on_it()
    {
        var uses = Uses();
        var cycles = new List<string>();
        foreach (var from in uses.Keys.Order())
        {
            foreach (var (to, file) in uses[from])
            {
                // A cycle is reported from each folder on it, so two folders using each other give
                // two lines.
                if (PathBetween(uses, to, from) is { } back)
                {
                    cycles.Add($"{from} -> {to} ({file}), and back: {string.Join(" -> ", back)}");
                }
            }
        }
        Assert.True(cycles.Count == 0, string.Join("\n", cycles));
        // The scan sees real references: the scene uses the managers' folders.
        Assert.Contains("State", uses["Screens"].Keys);
    }

    // A path of folders from one to another, if there is one.
    private static List<string>? PathBetween(Dictionary<string, Dictionary<string, string>> uses, string from, string to)
    {
        // Breadth-first search, so the path found is a shortest one. cameFrom also marks visited
        // folders, which ends the search on cycles, and its null entry marks the start.
        var cameFrom = new Dictionary<string, string?> { [from] = null };
        var queue = new Queue<string>([from]);
        while (queue.TryDequeue(out var at))
        {
            if (at == to)
            {
                var path = new List<string>();
                // Follows cameFrom back from the goal, inserting at the front so that the path
                // reads from start to goal.
                for (string? p = at; p is not null; p = cameFrom[p])
                {
                    path.Insert(0, p);
                }
                return path;
            }
            foreach (var next in uses[at].Keys.Where(n => !cameFrom.ContainsKey(n)))
            {
                cameFrom[next] = at;
                queue.Enqueue(next);
            }
        }
        return null;
    }
}
