/*
 * Covers the game's place on a Linux desktop: the icon files it writes, the icons its X window
 * carries, and the shell scripts that add and remove its menu entry. The tests start real
 * processes through ProgramRun, GameProcess or Exec, then judge the files, window property and
 * output left behind. Script points HOME and XDG_DATA_HOME into the test's own folder, so the menu
 * of the person running the tests stays as it was.
 */
using System.Diagnostics;
using System.Globalization;
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;
using Raylib_cs;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// The game in the desktop's menu: its icon drawn at every size, on the window too, and the install
/// and uninstall scripts, run against a data folder of their own.
/// </summary>
public sealed unsafe class DesktopEntryTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [DisplayFact]
    public void WriteIconsDrawsEverySizeOnAClearCornerWithSoftEdgesThatKeepTheirColour()
    {
        string dir = run.PathOf("icons");
        var result = run.Run(null, "--write-icons", dir);
        Assert.True(result.Exit == 0, result.ToString());
        // One printed line a size; with the path check in the loop, the output names these files
        // and nothing else.
        Assert.Equal(AppIcons.ThemeSizes.Length, result.OutLines.Length);
        foreach (int size in AppIcons.ThemeSizes)
        {
            string path = Path.Combine(dir, $"{size}x{size}", "apps", "featherweight.png");
            Assert.Contains(path, result.OutLines);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // The index arithmetic below needs four bytes a pixel, in the order red, green,
                // blue, alpha.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                // Copied into an array because a local function such as Alpha cannot capture a
                // span.
                var px = new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray();
                byte Alpha(int x, int y) => px[(y * size + x) * 4 + 3];
                Assert.Equal(0, Alpha(0, 0));
                Assert.Equal(0, Alpha(size - 1, size - 1));
                Assert.Equal(255, Alpha(size / 2, size / 2));
                // The tile's pink just inside its top edge.
                int at = (size / 8 * size + size / 2) * 4;
                // The index is that of the middle pixel in row size / 8. At size 16 that is row 2,
                // column 8, so byte (2 × 16 + 8) × 4 = 160. Pink shows as red well above green.
                Assert.True(px[at] > px[at + 1] + 40, $"{size}: not the pink tile at the top: {px[at]},{px[at + 1]},{px[at + 2]}");
                // Edge pixels keep the colour of what they cover: drawn over nothing, a picture whose alpha
                // was left multiplied in would fade them towards black.
                long red = 0, soft = 0;
                for (int i = 0; i < px.Length; i += 4)
                {
                    // Clear pixels have no colour to judge, and nearly solid ones would hide the
                    // fault. A red of 240 at alpha 64 would read about 60 if the alpha had been
                    // multiplied in, which pulls the mean below 150.
                    if (px[i + 3] is > 0 and < 200)
                    {
                        red += px[i];
                        soft++;
                    }
                }
                // The count is tested first, which also keeps the division from running on zero.
                Assert.True(soft > 0 && red / soft > 150, $"{size}: {soft} soft edge pixels of mean red {(soft > 0 ? red / soft : 0)}");
            }
            finally
            {
                // The pixels are native memory, which has to be released even when an assertion
                // throws.
                Raylib.UnloadImage(image);
            }
        }
        // Written whole and renamed: nothing half-written is left beside them.
        Assert.Empty(Directory.GetFiles(dir, "*.part*", SearchOption.AllDirectories));
    }

    [Fact]
    public void WriteIconsWithoutADisplaySaysSoAndWritesNothing()
    {
        string dir = run.PathOf("icons");
        // Emptying both variables hides X and Wayland from the child process alone, so this test
        // runs with or without a display.
        var result = run.Run(null, new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" }, "--write-icons", dir);
        Assert.Equal(1, result.Exit);
        Assert.Contains("needs a display", result.Err);
        // Even the target folder must not have been made.
        Assert.False(Directory.Exists(dir));
    }

    [DisplayFact]
    public void TheWindowCarriesTheIconAtEveryWindowSize()
    {
        var folder = new FaultFolder();
        using var game = GameProcess.Start(folder, "--script", "-", "--save", folder.SavePath);
        try
        {
            game.Send("wait 0.2\ndump store PlayerGold");
            // Waits for the answer to the dump, so the window is looked up only once the game is
            // carrying out its script.
            game.NextLine();
            string window = Xdo.WindowOf(game.Id);
            // The format 32c prints the property as plain 32-bit numbers, and -notype leaves out
            // the type, so a comma-separated list follows the equals sign.
            var xprop = Process.Start(new ProcessStartInfo("xprop", ["-id", window, "-notype", "32c", "_NET_WM_ICON"]) { RedirectStandardOutput = true })!;
            // Read to the end before waiting: the list is long, and xprop would block on a full
            // pipe.
            string text = xprop.StandardOutput.ReadToEnd();
            xprop.WaitForExit();
            // "_NET_WM_ICON = w, h, w*h pixels, w, h, ..."
            var values = text[(text.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries)
                .Select(v => long.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var sizes = new List<int>();
            // Each step skips a width, a height and the pixels they announce: a 16 × 16 icon takes
            // 2 + 256 = 258 numbers, so the next header is 258 further on.
            for (long i = 0; i + 1 < values.Length; i += 2 + values[i] * values[i + 1])
            {
                Assert.Equal(values[i], values[i + 1]);
                sizes.Add((int)values[i]);
            }
            // Both sides are sorted, since the order of the icons in the property does not matter.
            Assert.Equal(AppIcons.WindowSizes.Order(), sizes.Order());
            game.Send("quit");
            Assert.Equal(0, game.WaitForExit());
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>
    /// The scripts against a stand-in for the game in a folder whose name needs quoting in a menu entry:
    /// the entry is valid, names that very executable, and a desktop's launcher starts it; uninstalling
    /// removes the entry and the icons and leaves every other program's files.
    /// </summary>
    [Fact]
    public void InstallPutsAValidEntryThatStartsTheGameAndUninstallTakesOnlyItsOwnFilesAway()
    {
        // The space, dollar sign, backslash and quotes each have a meaning in a menu entry's
        // command line and must be escaped there.
        string build = run.PathOf("my $games \\ \"best\"");
        Directory.CreateDirectory(build);
        string mark = run.PathOf("started");
        string exe = run.Write(Path.Combine(build, "featherweight"),
            $"""
            #!/bin/sh
            if [ "$1" = --write-icons ]; then
                for s in 16 48 512; do mkdir -p "$2/$s"x"$s/apps" && printf png > "$2/$s"x"$s/apps/featherweight.png"; done
                exit 0
            fi
            printf '%s' "$0" > '{mark}'
            """);
        Assert.Equal(0, Exec("chmod", "u+x", exe).Exit);
        string data = run.PathOf("data");
        // These two files lie in folders the scripts work in, as witnesses that uninstalling
        // leaves them alone.
        string theirs = run.Write(Path.Combine("data", "applications", "other.desktop"), "[Desktop Entry]\n");
        string theirIcon = run.Write(Path.Combine("data", "icons", "hicolor", "48x48", "apps", "other.png"), "png");

        var install = Script("install-desktop", data, build);
        Assert.True(install.Exit == 0, install.ToString());
        string entry = Path.Combine(data, "applications", "featherweight.desktop");
        string text = File.ReadAllText(entry);
        Assert.Contains("Icon=featherweight\n", text);
        // A backslash starts an escape in an entry's string values, so the one in the path must
        // appear doubled.
        Assert.Contains($"TryExec={exe.Replace(@"\", @"\\", StringComparison.Ordinal)}\n", text);
        foreach (int s in new[] { 16, 48, 512 })
        {
            Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", $"{s}x{s}", "apps", "featherweight.png")));
        }
        if (Tool("desktop-file-validate") is { } validate)
        {
            // Output must be empty too, since the validator can print a warning and still exit
            // with 0.
            var v = Exec(validate, entry);
            Assert.True(v.Exit == 0 && v.Out.Length == 0, v.ToString());
        }
        // Like the validator above, this launcher is optional: where it is not on the PATH, the
        // step is left out.
        if (Tool("gio") is { } gio)
        {
            var launched = Exec(gio, "launch", entry);
            Assert.True(launched.Exit == 0, launched.ToString());
            var clock = Stopwatch.StartNew();
            // The launcher may return before the program it started has done its work, so the mark
            // is polled for up to 30 seconds.
            while (!File.Exists(mark) && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(50);
            }
            // The same path coming back shows that the quoting survived the trip through the
            // entry.
            Assert.Equal(exe, File.ReadAllText(mark));
        }

        var uninstall = Script("uninstall-desktop", data);
        Assert.True(uninstall.Exit == 0, uninstall.ToString());
        Assert.False(File.Exists(entry));
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "icons"), "featherweight.png", SearchOption.AllDirectories));
        Assert.True(File.Exists(theirs) && File.Exists(theirIcon));
        Assert.True(File.Exists(exe), "the game itself stays");
    }

    /// <summary>
    /// The first file is neither named like the game nor executable. The second is executable, but
    /// its path holds a percent sign, which starts a field code in a menu entry's command.
    /// </summary>
    [Theory]
    [InlineData("notes.txt", false, "neither the game's executable")]
    [InlineData("100%/featherweight", true, "move the game elsewhere")]
    public void InstallRefusesWhatIsNotTheGameOrWhatMenusCannotStart(string name, bool executable, string message)
    {
        string file = run.Write(name, "#!/bin/sh\n");
        Assert.Equal(0, Exec("chmod", executable ? "u+x" : "u-x", file).Exit);
        var result = Script("install-desktop", run.PathOf("data"), file);
        Assert.NotEqual(0, result.Exit);
        Assert.Contains(message, result.Err);
        // The refusal has to come before the applications folder is made.
        Assert.False(Directory.Exists(Path.Combine(run.PathOf("data"), "applications")));
    }

    private ProgramRun.Result Script(string name, string dataHome, params string[] args)
    {
        // Climbs from the test binaries to the folder that holds the solution file, since the
        // scripts lie below it. Passing the top of the file system leaves null, which fails the
        // assertion.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Featherweight.slnx")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        return Exec("bash", [Path.Combine(dir.FullName, "scripts", name), .. args], new Dictionary<string, string>
        {
            ["HOME"] = run.Home,
            ["XDG_DATA_HOME"] = dataHome,
        });
    }

    /// <summary>
    /// Gives the first file of that name along the PATH, or null when there is none.
    /// </summary>
    private static string? Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    private static ProgramRun.Result Exec(string file, params string[] args) => Exec(file, args, null);

    /// <summary>
    /// Runs a program to its end and returns its status and both outputs. The variables in env are
    /// laid over the inherited environment, and a program that outlasts ProgramRun.Timeout is
    /// killed with its children and reported as a TimeoutException.
    /// </summary>
    private static ProgramRun.Result Exec(string file, string[] args, IReadOnlyDictionary<string, string>? env)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (k, v) in env ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }
        using var p = Process.Start(info)!;
        // Both streams are drained while the program runs. Reading one to its end first could
        // leave the program stuck on the other's full pipe.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(ProgramRun.Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish");
        }
        return new ProgramRun.Result(p.ExitCode, output.Result, errors.Result);
    }
}
