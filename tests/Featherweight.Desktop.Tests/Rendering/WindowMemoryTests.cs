/*
 * Checks two halves of remembering where the window stood: WindowPlacement, which turns a saved
 * geometry and the monitors present into a place to open at, and WindowStateFile, which keeps that
 * geometry on disk. The placement tests are pure arithmetic over tables of cases. The file tests
 * work in a FaultFolder that belongs to one test case, since xUnit builds a new instance of the
 * class for each. Load answers null for a state it can't use, and Save answers false and writes
 * the reason to the writer it is given.
 */
using Featherweight.Desktop.Rendering;
using Featherweight.Desktop.Tests.Faults;

namespace Featherweight.Desktop.Tests.Rendering;

/// <summary>The window's remembered place: fitted to the monitors there are, and a state file that can never hurt.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// Tall begins at x = 1920, where Laptop ends, so a window at x = 2200 lies on Tall alone and
    /// on no monitor when only Laptop is passed.
    /// </summary>
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Tall = new(1920, 0, 1440, 2560);

    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row holds the reason, the saved window, the monitors and the window expected. A window
    /// partly on a monitor is pushed in just far enough: 540 wide on 1920 gives x = 1920 - 540 =
    /// 1380. One that touches no monitor is centred on the first: (1920 - 540) / 2 = 690 and (1080
    /// - 960) / 2 = 60. The tallest size leaves 48 pixels of the height free, so 1600 becomes 1032
    /// and 900 becomes 900 * 1032 / 1600 = 580, rounded down.
    /// </summary>
    public static TheoryData<string, WindowGeometry, MonitorArea[], WindowGeometry> Placements => new()
    {
        { "fits: kept as it was", new(100, 50, 540, 960), [Laptop], new(100, 50, 540, 960) },
        { "full screen is kept with the window it came from", new(100, 50, 540, 960, true), [Laptop], new(100, 50, 540, 960, true) },
        { "maximised too, on its new monitor", new(2200, 400, 540, 960, Maximized: true), [Laptop], new(690, 60, 540, 960, Maximized: true) },
        { "half off the right edge: moved in whole", new(1700, 100, 540, 900), [Laptop], new(1380, 100, 540, 900) },
        { "above the top: moved down", new(10, -300, 540, 900), [Laptop], new(10, 0, 540, 900) },
        { "on the second monitor: stays there", new(2200, 400, 900, 1600), [Laptop, Tall], new(2200, 400, 900, 1600) },
        { "its monitor is gone: centred on the first", new(2200, 400, 540, 960), [Laptop], new(690, 60, 540, 960) },
        // 1032 high at most, keeping 900:1600.
        { "taller than the monitor: shrinks keeping its shape", new(2200, 400, 900, 1600), [Laptop], new(670, 24, 580, 1032) },
        { "too small: the smallest window", new(0, 0, 10, 10), [Laptop], new(0, 0, 270, 480) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ARememberedWindowComesBackWhollyOnAMonitorThereIs(string why, WindowGeometry saved, MonitorArea[] monitors, WindowGeometry expected)
    {
        // Compared with == inside Assert.True so that a failure shows the row's reason; 270 x 480
        // is the smallest window allowed.
        Assert.True(expected == WindowPlacement.Fit(saved, monitors, 270, 480), why);
    }

    [Fact]
    public void WithoutAnyMonitorThereIsNothingToFitTo()
    {
        Assert.Null(WindowPlacement.Fit(new(0, 0, 540, 960), [], 270, 480));
    }

    /// <summary>
    /// The size is 540 x 960 times the scale, then shrunk in its shape if the screen leaves too
    /// little height. On a screen 753 high there is room for 753 - 48 = 705, and 540 * 705 / 960
    /// rounds down to 396. A scale that is not a number counts as 1. Rows that give no screen use
    /// 3840 x 2160, where even 1080 x 1920 fits.
    /// </summary>
    [Theory]
    [InlineData(1f, 540, 960)]
    [InlineData(2f, 1080, 1920)]
    [InlineData(float.NaN, 540, 960)]
    // Double size on a 1920 x 1080 screen: as large as fits, in its shape.
    [InlineData(2f, 580, 1032, 1920, 1080)]
    [InlineData(1f, 540, 960, 1920, 1080)]
    // A small laptop screen: even the usual size is too tall for it.
    [InlineData(1f, 396, 705, 1366, 753)]
    public void AFirstWindowIsScaledWithTheDesktopAndFitsItsScreen(float scale, int width, int height, int monitorW = 3840, int monitorH = 2160)
    {
        Assert.Equal((width, height), WindowPlacement.FirstSize(540, 960, scale, new MonitorArea(0, 0, monitorW, monitorH)));
    }

    [Fact]
    public void TheStateIsWrittenWholeAndReadBack()
    {
        string path = Path.Combine(folder.Root, "state", "window.json");
        // One path serves all three, so the first Save has to create the "state" folder and the
        // later ones have to replace an existing file. The negative x must survive, as a monitor
        // may lie to the left of the first.
        foreach (var g in new WindowGeometry[] { new(-1200, 40, 720, 1280, FullScreen: true), new(10, 20, 540, 960, Maximized: true), new(0, 0, 540, 960) })
        {
            Assert.True(WindowStateFile.Save(path, g, TextWriter.Null));
            Assert.Equal(g, WindowStateFile.Load(path));
        }
        // Nothing but the state itself may remain in the folder, so a temporary file left by Save
        // would fail here.
        Assert.Equal(["window.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each text breaks one rule, to show which check refuses it. The sizes and places of "past any
    /// screen" and "far off" still fit in 32 bits, so a range check has to catch them. The last row
    /// is valid JSON with a good geometry, and only its length of over 5000 characters rules it
    /// out.
    /// </summary>
    public static TheoryData<string, string> BadStates => new()
    {
        { "empty", "" },
        { "garbage", "\u0001\u00ff not json" },
        { "cut short", "{\"x\": 10, \"y\": 2" },
        { "a list", "[1, 2, 3, 4]" },
        { "a size missing", "{\"x\": 10, \"y\": 20, \"width\": 540}" },
        { "a size as text", "{\"x\": 10, \"y\": 20, \"width\": \"540\", \"height\": 960}" },
        { "a fraction", "{\"x\": 10.5, \"y\": 20, \"width\": 540, \"height\": 960}" },
        { "no size", "{\"x\": 10, \"y\": 20, \"width\": 0, \"height\": 960}" },
        { "a negative size", "{\"x\": 10, \"y\": 20, \"width\": -540, \"height\": 960}" },
        { "past any screen", "{\"x\": 10, \"y\": 20, \"width\": 540, \"height\": 99999999}" },
        { "past 32 bits", "{\"x\": 1e40, \"y\": 20, \"width\": 540, \"height\": 960}" },
        { "far off", "{\"x\": -2147483648, \"y\": 20, \"width\": 540, \"height\": 960}" },
        { "past its bound", "{\"x\": 10, \"y\": 20, \"width\": 540, \"height\": 960, \"pad\": \"" + new string(' ', 5000) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BadStates))]
    public void AnOddStateIsPassedOver(string why, string text)
    {
        string path = folder.Write("window.json", text);
        Assert.True(WindowStateFile.Load(path) is null, why);
    }

    [Fact]
    public void AStateThatIsNoPlainFileIsNeitherReadNorReplaced()
    {
        string fifo = SpecialFiles.Fifo(folder.File("fifo.json"));
        string dir = Directory.CreateDirectory(folder.File("dir.json")).FullName;
        string zero = SpecialFiles.Link(folder.File("zero.json"), "/dev/zero");
        var g = new WindowGeometry(0, 0, 540, 960);
        // The missing file is only loaded, not saved to below: with nothing in the way, a Save
        // there would have no reason to fail.
        foreach (string path in new[] { fifo, dir, zero, folder.File("missing.json") })
        {
            // Never waits on the pipe's writer, never reads without end.
            Assert.Null(WindowStateFile.Load(path));
        }
        var said = new StringWriter();
        foreach (string path in new[] { fifo, dir, zero })
        {
            Assert.False(WindowStateFile.Save(path, g, said));
        }
        // A Save that replaced its target would have left a plain file here, so each one is
        // checked to be still the kind of thing it was.
        Assert.Equal("fifo", SpecialFiles.Kind(fifo)[..4]);
        Assert.True(Directory.Exists(dir));
        Assert.Equal("symbolic link", SpecialFiles.Kind(zero));
        Assert.Contains("is a named pipe", said.ToString());
        Assert.Contains("is a link", said.ToString());
    }
}
