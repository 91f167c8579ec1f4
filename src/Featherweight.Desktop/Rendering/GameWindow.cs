using System.Diagnostics;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The game's window. One <see cref="Frame"/> waits for its turn, reads input, steps the game and, when
/// something on screen changed, draws. The rules are stepped about 60 times a second by the real time
/// that passed, whether or not anything is drawn. The scene is drawn at the window's own pixel size into
/// a canvas that is kept between frames (the back buffer itself, where only rectangles of it are put on
/// screen): each frame is written down as a <see cref="DrawList"/>, compared
/// with the last one drawn, and only the regions that changed are drawn again; an unchanged frame draws
/// and presents nothing. Idle motion moves in ambient steps; taps, floating texts and workouts are drawn
/// every frame. Minimised or hidden, nothing is drawn; without the focus, a few frames a second. In
/// either state the loop rests between wakes a quarter of a second apart (see <see cref="FramePacer"/>).
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const string Title = "Featherweight";

    /// <summary>The longest step a frame gives the game: after a stall the game slows rather than jumps.</summary>
    public const float MaxFrameSeconds = 0.25f;

    /// <summary>The frame rate the rules are stepped at.</summary>
    public const double FramesPerSecond = 60;

    /// <summary>
    /// Steps a second of the clock idle motion moves on while the window has the focus: quick loops
    /// (blinks) take every step, slower ones every second or fourth (<see cref="Pace"/>).
    /// </summary>
    public const float AmbientSteps = 16f;

    /// <summary>
    /// Times a second the window looks for changes while another window has the focus; idle motion
    /// then stands still, and only what the rules change (counts, timers) is drawn.
    /// </summary>
    public const float UnfocusedSteps = 2f;

    /// <summary>Frames between two notes of the window's place and size (kept for the next launch).</summary>
    public const int TrackEveryFrames = 15;

    /// <summary>How long after the last input every frame is drawn (a tap's bounce, a scroll, what it triggered).</summary>
    public const double LivelySeconds = 1.5;

    private static readonly Color Bars = new(0xF6, 0xDD, 0xE6, 255);
    internal static readonly Color Backdrop = new(Palette.BackTop.R, Palette.BackTop.G, Palette.BackTop.B, (byte)255);

    private readonly Func<Game> game;
    private readonly Action? perFrame;
    private readonly PointerInput input = new();
    private readonly RaylibInput devices;
    private readonly List<PointerEvent> events = new();
    private readonly SceneRenderer renderer;
    private readonly ShapeShader? shapes;
    private readonly FrameDiff diff = new();
    private readonly WindowMemory memory;
    private readonly StillLayer? still;
    private readonly SubBufferPresent? subBuffer;
    private readonly List<(int X, int Y, int W, int H)> shown = new(FrameDiff.MaxRegions);
    private DrawList drawn = new();
    private DrawList next = new();
    private RenderTexture2D canvas;
    private int canvasX, canvasY, canvasW, canvasH;
    private bool canvasValid;
    private bool screenValid;
    private bool backLost;
    private bool showWhole;
    private bool swap;
    private (int W, int H, int X, int Y) screenShape;
    private (int W, int H, int X, int Y) swappedShape;
    private Scene? drawnScene;
    private PointerSample lastSample;
    private float lastStep = float.NaN;
    private float lastLook = float.NaN;
    private float heldAmbient;
    private readonly FramePacer pacer;
    private long lastTouch;
    private bool resting;
    private bool open;
    private volatile bool quitAsked;
    private bool closeSeen;

    private GameWindow(Func<Game> game, Action? perFrame, GameFonts fonts, ArtRegistry art, ShapeShader? shapes, RaylibInput devices,
        WindowMemory memory, SubBufferPresent? subBuffer)
    {
        this.subBuffer = subBuffer;
        this.game = game;
        this.memory = memory;
        this.devices = devices;
        this.perFrame = perFrame;
        this.shapes = shapes;
        still = shapes == null ? null : new StillLayer(shapes, Backdrop);
        Fonts = fonts;
        renderer = new SceneRenderer(art, fonts) { Pictures = shapes == null ? null : new TextPictures(shapes) };
        pacer = FramePacer.ForWindow(WaitForInput, () => quitAsked);
        open = true;
    }

    public bool IsOpen => open;
    public FrameTimings Timings { get; } = new();
    public GameFonts Fonts { get; }

    /// <summary>Real seconds the last frame took, as the game was stepped by.</summary>
    public float LastFrameSeconds { get; private set; }

    public PointerInput Input => input;

    /// <summary>True when input is read event by event from the window system; false when it is polled once a frame.</summary>
    public bool EventLevelInput => devices.EventLevel;

    /// <summary>
    /// Run when the connection to the display is cut from outside, just before the process ends: the
    /// proper quit goes here, since the loop will not run again.
    /// </summary>
    public Action? DisplayLost
    {
        get => XErrors.ConnectionLost;
        set => XErrors.ConnectionLost = value;
    }

    /// <summary>
    /// Asked once the player has quit from the window (the exit button, the close button): false keeps
    /// the window open and playing nothing, as while the save could not be written and the player is asked
    /// what to do; asked again each frame until true. The flag is a new close request meanwhile.
    /// </summary>
    public Func<Game, bool, bool>? MayClose { get; set; }

    /// <summary>False when the shape shader could not be built and shapes are Raylib's plain ones.</summary>
    public bool UsesShapeShader => shapes != null;

    /// <summary>True when a frame puts only the regions it changed on screen; false when every frame is swapped whole.</summary>
    public bool PresentsChangesOnly => subBuffer != null;

    /// <summary>Frames run, and of them the frames that drew and presented something.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Told true when the loop starts resting (hidden, or without the focus: nobody can tap), false when
    /// it stops; the sound then needs no prompt start meanwhile.
    /// </summary>
    public event Action<bool>? RestChanged;

    /// <summary>The rules' steps run: one a frame, several in the frame that ends a rest.</summary>
    public long StepsRun { get; private set; }

    public long FramesPresented { get; private set; }

    /// <summary>Window pixels drawn again over the frames presented (the canvas regions redrawn).</summary>
    public double PixelsRedrawn { get; private set; }

    /// <summary>Pixels filled in drawing (the bounds of every shape drawn, within the regions drawn; a pixel filled twice counts twice).</summary>
    public static double PixelsFilled => DrawList.Fragments;

    /// <summary>Of <see cref="PixelsFilled"/>, those filled in the still shapes' layer.</summary>
    public static double PixelsFilledInLayer => DrawList.LayerFragments;

    /// <summary>Pixels of the still shapes' layer drawn again (where a shape came to stand still, or stopped).</summary>
    public double StillPixelsRedrawn => still?.PixelsRedrawn ?? 0;

    /// <summary>False to keep every frame a turn of its own while hidden or without the focus (scripts' waits).</summary>
    public bool Rests { get; set; } = true;

    /// <summary>False for the benchmarks: frames follow each other without waiting for their turn.</summary>
    public bool Paced { get; set; } = true;

    /// <summary>For the benchmarks: the game steps by this many seconds a frame instead of the real time passed.</summary>
    public float? FixedStep { get; set; }

    /// <summary>For the benchmarks: draw (what changed) on every frame, as if something moved every frame.</summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>
    /// Opens the window (or says why it cannot, in <paramref name="error"/>). The fonts are built from
    /// <paramref name="texts"/> once the graphics context exists.
    /// </summary>
    /// <param name="game">The game being played now (a relaunch replaces it).</param>
    /// <param name="perFrame">Run after each step, such as the audio output's update.</param>
    /// <param name="statePath">The file the window's place and size are kept in between launches, or null for none.</param>
    public static GameWindow? Open(Func<Game> game, Action? perFrame, Func<IEnumerable<string>> texts, string? fontPath,
        ArtRegistry art, TextWriter errors, out string? error, string? statePath = null)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "cannot open the window: there is no display (DISPLAY is not set). "
                + "Run with --headless --script FILE to play a script without one.";
            return null;
        }
        RaylibLog.ToStandardError();
        SoftwareRaster.LimitThreads();
        var memory = WindowMemory.Read(statePath, out int width, out int height);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (memory.OpensHidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            error = "cannot open the window: the display has no usable OpenGL (on Debian: apt-get install libgl1-mesa-dri)";
            return null;
        }
        Raylib.SetWindowMinSize(StartWidth / 2, StartHeight / 2);
        memory.Place(StartWidth / 2, StartHeight / 2);
        // Escape is the device's back key, never a way out of the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window keeps its own time (see FramePacer); Raylib does not wait.
        Raylib.SetTargetFPS(0);
        var devices = RaylibInput.Open(errors);
        var fonts = GameFonts.Load(texts(), fontPath, errors);
        var shapes = ShapeShader.TryLoad(errors);
        AppIcons.SetOnWindow(art, shapes);
        // Only where the window hears of its exposures can it show part of a frame: an uncovered
        // window must be shown whole.
        var subBuffer = devices.EventLevel ? SubBufferPresent.TryOpen(out _) : null;
        error = null;
        return new GameWindow(game, perFrame, fonts, art, shapes, devices, memory, subBuffer);
    }

    /// <summary>
    /// Asks the loop to quit as the exit button does, from any thread (a signal): the next frame quits
    /// instead of playing, and a loop waiting for its turn wakes for it.
    /// </summary>
    public void RequestQuit()
    {
        quitAsked = true;
        devices.Wake();
    }

    /// <summary>
    /// The one place the loop waits for something to happen: returns as soon as the window has received
    /// anything (a press, a key, a resize, a close request) or a quit was asked for, or after
    /// <paramref name="timeout"/> at the latest. True when woken before the timeout. Presses, releases and
    /// the back key are read beside Raylib and need nothing more; Raylib's own state (close requests,
    /// focus, the wheel, the window's size) changes only in PollInputEvents, which EndDrawing calls, so
    /// a frame that does not draw must call it itself.
    /// </summary>
    public bool WaitForInput(TimeSpan timeout) => devices.Wait(timeout);

    /// <summary>
    /// One frame: input, the game's step, drawing. False once the window is closed, by the player
    /// (the game then quits properly, as its exit button does) or because the game quit.
    /// </summary>
    public bool Frame()
    {
        if (!open)
        {
            return false;
        }
        // Resting (hidden, or without the focus) the loop wakes a few times a second and steps the
        // turns that passed meanwhile.
        var (steps, real) = Paced ? pacer.Wait(resting) : (1, pacer.Unpaced());
        PollEvents();
        // F11 is the desktop's full screen key: the window's own business, never the game's input.
        // Two presses between frames are there and back.
        if (devices.TakeFullScreenPresses() % 2 == 1)
        {
            memory.ToggleFullScreen();
        }
        // Where the window stands is a question to the display server (a round trip): a few times a second
        // is enough, as closing the window asks once more.
        if (FramesRun % TrackEveryFrames == 0)
        {
            memory.Track();
        }

        var g = game();
        // Raylib says true for the one poll that took a close request in: a new request is a rise.
        bool shouldClose = Raylib.WindowShouldClose();
        bool closeRequest = shouldClose && !closeSeen;
        closeSeen = shouldClose;
        // Every way out quits as the exit button does: the close button, a window destroyed or a
        // connection cut by another program, a signal. Only the player at the window can be asked.
        if (devices.WindowLost || quitAsked)
        {
            g.Quit();
            Close();
            return false;
        }
        if (closeRequest)
        {
            g.Quit();
        }
        if (g.QuitRequested && PlayerMayClose(g, closeRequest))
        {
            Close();
            return false;
        }

        // The turns that passed in a rest are stepped a frame's time each, as they would have been one by
        // one; the last takes the rest of the real time, as every frame's step does.
        float dt = FixedStep is { } fixedStep ? Math.Clamp(fixedStep, 0f, MaxFrameSeconds) : FramePacer.LastStep(real, steps);
        LastFrameSeconds = FixedStep ?? real;
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 1; i < steps && !g.QuitRequested; i++)
        {
            g = game();
            g.Tick(FramePacer.Period);
            StepsRun++;
        }
        if (g.QuitRequested && PlayerMayClose(g, false))
        {
            Close();
            return false;
        }
        var sample = devices.Read(Box(), events);
        // A pointer only passing over the window changes nothing on screen; presses, drags, the wheel,
        // the back key and the focus do.
        bool touched = events.Count > 0 || sample.Wheel != 0 || sample.Focused != lastSample.Focused;
        lastSample = sample;
        input.Update(g, sample, events);
        g = game();
        g.Tick(dt);
        perFrame?.Invoke();
        long t1 = Stopwatch.GetTimestamp();
        FramesRun++;
        StepsRun++;
        if (g.QuitRequested && PlayerMayClose(g, false))
        {
            Close();
            return false;
        }

        g = game();
        long layouts = renderer.LayoutsMade;
        var paused = GC.GetTotalPauseDuration();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        bool presented = DrawIfChanged(g, touched);
        long drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool collected = GC.GetTotalPauseDuration() != paused;
        long t2 = Stopwatch.GetTimestamp();
        if (presented)
        {
            Show();
        }
        Timings.Add(Stopwatch.GetElapsedTime(t0, t1).TotalSeconds, Stopwatch.GetElapsedTime(t1, t2).TotalSeconds,
            drawBytes, renderer.LayoutsMade != layouts || !ReferenceEquals(g.Scene, drawnScene), collected);
        drawnScene = g.Scene;
        bool rest = MayRest();
        if (rest != resting)
        {
            resting = rest;
            RestChanged?.Invoke(rest);
        }
        return true;
    }

    /// <summary>
    /// Set to make every <c>shot</c> also draw the same moment with plain Raylib shapes (the way drawn
    /// without the shape shader) and say on standard error how far the two pictures differ;
    /// <c>png</c> also writes the plain picture beside the shot, as NAME.plain.png.
    /// </summary>
    public const string CompareVariable = "FEATHERWEIGHT_SHOT_AGAINST_PLAIN";

    /// <summary>Channel difference past which a pixel counts as changed, in the comparison above.</summary>
    public const int CompareTolerance = 24;

    /// <summary>
    /// Set to make every <c>shot</c> also compare what the window shows (the canvas, kept and drawn again
    /// in parts from frame to frame) with the same frame drawn whole at once, and say on standard error
    /// how far they differ.
    /// </summary>
    public const string CanvasCheckVariable = "FEATHERWEIGHT_CHECK_CANVAS";

    /// <summary>
    /// Set to make every <c>shot</c> also write what the window shows now, at the window's own size (the
    /// canvas and the bars beside it), as NAME.window.png: what the display must show, pixel for pixel.
    /// </summary>
    public const string WindowPictureVariable = "FEATHERWEIGHT_SHOT_WINDOW";

    /// <summary>
    /// Writes the reference screen as it stands now, at its full 1080 x 1920, whatever the window's size.
    /// False when the file cannot be written.
    /// </summary>
    public bool SaveShot(string path)
    {
        if (!open)
        {
            return false;
        }
        var g = game();
        if (shapes != null && canvasValid && Environment.GetEnvironmentVariable(CanvasCheckVariable) is { Length: > 0 })
        {
            int layered = still?.Texture is > 0 ? drawn.StillCount : 0;
            Console.Error.WriteLine($"shot {Path.GetFileName(path)} window against a whole redraw: {CheckCanvas()}; {layered} of {drawn.Count} shapes kept in the still layer");
        }
        if (canvasValid && Environment.GetEnvironmentVariable(WindowPictureVariable) is { Length: > 0 })
        {
            SaveWindowPicture(Path.ChangeExtension(path, ".window.png"));
        }
        float ambient = AmbientTime(g, Raylib.IsWindowFocused());
        // A text spawned this very frame takes its place when first drawn: a pass that draws nothing
        // settles it, so that both drawings below show the same moment.
        Paint(g, new DrawList(), 1f, Scene.Width, Scene.Height, ambient);
        var image = Shoot(g, shapes != null, ambient);
        try
        {
            bool written = Raylib.ExportImage(image, path);
            if (written && shapes != null && Environment.GetEnvironmentVariable(CompareVariable) is { Length: > 0 } mode)
            {
                var plain = Shoot(g, false, ambient);
                Console.Error.WriteLine($"shot {Path.GetFileName(path)} against plain shapes: {Difference(image, plain)}");
                if (mode == "png")
                {
                    Raylib.ExportImage(plain, Path.ChangeExtension(path, ".plain.png"));
                }
                Raylib.UnloadImage(plain);
            }
            return written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void SaveWindowPicture(string path)
    {
        if (Direct)
        {
            // The back buffer holds the window's every pixel, bars and all.
            HoldWholeFrame();
            var screen = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(screen, path);
            Raylib.UnloadImage(screen);
            return;
        }
        var picture = Raylib.GenImageColor(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Bars);
        var drawnPart = DrawnPicture();
        Raylib.ImageDraw(ref picture, drawnPart, new Rectangle(0, 0, drawnPart.Width, drawnPart.Height),
            new Rectangle(canvasX, canvasY, drawnPart.Width, drawnPart.Height), Color.White);
        Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(drawnPart);
        Raylib.UnloadImage(picture);
    }

    /// <summary>The frame drawn, as the window shows it beside the bars, top row first.</summary>
    private Image DrawnPicture()
    {
        if (Direct)
        {
            HoldWholeFrame();
            var screen = Raylib.LoadImageFromScreen();
            Raylib.ImageCrop(ref screen, new Rectangle(canvasX, canvasY, canvasW, canvasH));
            return screen;
        }
        var picture = Raylib.LoadImageFromTexture(canvas.Texture);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref picture);
        return picture;
    }

    /// <summary>
    /// Drawn into the window, a swap may have left the back buffer holding anything: the frame shown is
    /// drawn into it again, whole and as it was drawn for the swap.
    /// </summary>
    private void HoldWholeFrame()
    {
        if (backLost)
        {
            DrawInWindow(drawn, [new Rect(0, 0, canvasW, canvasH)], true, still!.Texture);
        }
    }

    // The frame on the canvas drawn again whole, at once, into a texture of its own.
    private string CheckCanvas()
    {
        int w = canvasW, h = canvasH;
        var whole = Raylib.LoadRenderTexture(w, h);
        try
        {
            Raylib.BeginTextureMode(whole);
            Replay(drawn, [new Rect(0, 0, w, h)]);
            Raylib.EndTextureMode();
            var a = DrawnPicture();
            var b = Raylib.LoadImageFromTexture(whole.Texture);
            Raylib.ImageFlipVertical(ref b);
            string result = Deviation(a, b);
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
            return result;
        }
        finally
        {
            Raylib.UnloadRenderTexture(whole);
        }
    }

    private Image Shoot(Game g, bool withShader, float ambient)
    {
        var target = Raylib.LoadRenderTexture((int)Scene.Width, (int)Scene.Height);
        try
        {
            var list = new DrawList();
            // Written down before the target is taken: texts' pictures are made in a texture of their own.
            if (withShader)
            {
                Paint(g, list, 1f, Scene.Width, Scene.Height, ambient);
            }
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Backdrop);
            if (withShader)
            {
                Replay(list, [new Rect(0, 0, Scene.Width, Scene.Height)]);
            }
            else
            {
                Paint(g, null, 1f, Scene.Width, Scene.Height, ambient);
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Channel difference past which a pixel counts in the canvas check: the same shapes drawn in other pieces differ by a level or two.</summary>
    public const int CanvasTolerance = 6;

    private static unsafe string Deviation(Image a, Image b)
    {
        var pa = Raylib.LoadImageColors(a);
        var pb = Raylib.LoadImageColors(b);
        try
        {
            long count = 0;
            int largest = 0;
            for (int i = 0; i < a.Width * a.Height; i++)
            {
                int d = Math.Max(Math.Abs(pa[i].R - pb[i].R), Math.Max(Math.Abs(pa[i].G - pb[i].G), Math.Abs(pa[i].B - pb[i].B)));
                largest = Math.Max(largest, d);
                count += d > CanvasTolerance ? 1 : 0;
            }
            return string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{count} of {a.Width * a.Height} pixels differ by more than {CanvasTolerance}; the largest difference is {largest}");
        }
        finally
        {
            Raylib.UnloadImageColors(pa);
            Raylib.UnloadImageColors(pb);
        }
    }

    // Smoothed edges differ in seams a few pixels wide (both sides of a thin stroke); a picture drawn
    // wrong differs in patches. A pixel counts as in a patch when every pixel within two of it differs
    // past the tolerance.
    private static unsafe string Difference(Image a, Image b)
    {
        var pa = Raylib.LoadImageColors(a);
        var pb = Raylib.LoadImageColors(b);
        try
        {
            int w = a.Width, h = a.Height;
            var over = new bool[w * h];
            long count = 0, sum = 0, patch = 0;
            for (int i = 0; i < w * h; i++)
            {
                int d = Math.Max(Math.Abs(pa[i].R - pb[i].R), Math.Max(Math.Abs(pa[i].G - pb[i].G), Math.Abs(pa[i].B - pb[i].B)));
                sum += d;
                over[i] = d > CompareTolerance;
                count += over[i] ? 1 : 0;
            }
            for (int y = 2; y < h - 2; y++)
            {
                for (int x = 2; x < w - 2; x++)
                {
                    bool all = true;
                    for (int dy = -2; dy <= 2 && all; dy++)
                    {
                        for (int dx = -2; dx <= 2 && all; dx++)
                        {
                            all = over[(y + dy) * w + x + dx];
                        }
                    }
                    patch += all ? 1 : 0;
                }
            }
            return string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{count} of {w * h} pixels differ by more than {CompareTolerance}, {patch} of them in patches; mean difference {sum / (double)(w * h):0.000}");
        }
        finally
        {
            Raylib.UnloadImageColors(pa);
            Raylib.UnloadImageColors(pb);
        }
    }

    public void Close()
    {
        if (!open)
        {
            return;
        }
        open = false;
        memory.Save(Console.Error);
        devices.Dispose();
        Fonts.Dispose();
        renderer.Pictures?.Dispose();
        still?.Dispose();
        shapes?.Dispose();
        if (canvas.Id != 0)
        {
            Raylib.UnloadRenderTexture(canvas);
        }
        Raylib.CloseWindow();
    }

    public void Dispose() => Close();

    /// <summary>
    /// True when the next wait may be a rest: nobody sees the window, or another window has the focus
    /// and the window's events wake the loop as they arrive; never while input waits or a press is held.
    /// </summary>
    private bool MayRest()
    {
        if (!Rests || !Paced || DrawEveryFrame || input.Waiting > 0 || input.Pressed != null)
        {
            return false;
        }
        return Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || (devices.EventLevel && !Raylib.IsWindowFocused());
    }

    private bool PlayerMayClose(Game g, bool closeRequest) => MayClose?.Invoke(g, closeRequest) ?? true;

    /// <summary>Takes in what the window system delivered since the last frame (once a frame).</summary>
    private static void PollEvents() => Raylib.PollInputEvents();

    private Letterbox Box() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The time idle motion is drawn at: the game's time in ambient steps.</summary>
    private static float AmbientTime(Game g, bool focused)
    {
        float rate = focused ? AmbientSteps : UnfocusedSteps;
        return MathF.Floor((float)g.PlayTime * rate) / rate;
    }

    /// <summary>
    /// Draws what changed since the frame on the canvas, and readies the back buffer to show it; false when
    /// nothing needs showing.
    /// </summary>
    private bool DrawIfChanged(Game g, bool touched)
    {
        if (devices.TakeExposed() is not false)
        {
            screenValid = false;
        }
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden())
        {
            // Nobody sees it; the rules run on, and the first frame shown again draws everything.
            canvasValid = false;
            return false;
        }
        bool focused = Raylib.IsWindowFocused();
        long now = Stopwatch.GetTimestamp();
        if (touched)
        {
            lastTouch = now;
        }
        // While the player plays (a tap, a press held, a workout) every frame is drawn, for what the
        // rules and triggers move; idle loops keep their steps all the same. Otherwise only the ambient
        // steps and floating texts (which keep their own full motion) are drawn.
        bool lively = focused && (Stopwatch.GetElapsedTime(lastTouch, now).TotalSeconds < LivelySeconds
            || input.Pressed != null || g.Main.Exer.exerStart);
        float ambient = AmbientTime(g, focused);
        // Without the focus idle motion holds where it stood, so a look finds only the rules' changes.
        if (focused)
        {
            heldAmbient = ambient;
        }
        else
        {
            ambient = heldAmbient;
        }
        float look = MathF.Floor((float)g.PlayTime * UnfocusedSteps);
        bool looking = !focused && look != lastLook;
        var box = Box();
        int width = Math.Max(1, (int)MathF.Round(box.Width)), height = Math.Max(1, (int)MathF.Round(box.Height));
        bool resized = canvasW != width || canvasH != height || (!Direct && canvas.Id == 0);
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        var (x, y) = Place(box, width, height, screenW, screenH);
        // Drawn into the window, a window of another shape holds nothing of the frame where it is now.
        if (Direct && (screenW, screenH, x, y) != screenShape)
        {
            backLost = true;
        }
        bool wanted = DrawEveryFrame || resized || !canvasValid || !screenValid || backLost || lively || ambient != lastStep || looking
            || (focused && renderer.WantsEveryFrame) || !ReferenceEquals(g.Scene, drawnScene);
        if (!wanted)
        {
            return false;
        }
        lastStep = ambient;
        lastLook = look;
        if (resized)
        {
            if (canvas.Id != 0)
            {
                Raylib.UnloadRenderTexture(canvas);
                canvas = default;
            }
            if (!Direct)
            {
                canvas = Raylib.LoadRenderTexture(width, height);
                Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Point);
            }
            (canvasW, canvasH) = (width, height);
            canvasValid = false;
        }
        (canvasX, canvasY) = (x, y);

        renderer.Pressed = input.Pressed;
        IReadOnlyList<Rect>? changed = null;
        if (shapes == null)
        {
            // Plain shapes cannot be compared frame to frame: the whole canvas is drawn again.
            Raylib.BeginTextureMode(canvas);
            Raylib.ClearBackground(Backdrop);
            Paint(g, null, box.Scale, width, height, ambient, lively);
            Raylib.EndTextureMode();
            PixelsRedrawn += width * height;
        }
        else
        {
            Paint(g, next, box.Scale, width, height, ambient, lively);
            bool whole = !canvasValid || (Direct && backLost);
            if (whole)
            {
                diff.Whole(next);
            }
            else if (!diff.Compare(drawn, next))
            {
                if (screenValid)
                {
                    return false;
                }
                // Nothing changed, but the window lost what it showed: the canvas is shown again whole.
                Present(null);
                FramesPresented++;
                return true;
            }
            // What stands still is copied from its layer; only what moves is drawn over it.
            still!.Update(drawn, next);
            if (Direct)
            {
                DrawInWindow(next, diff.Regions, whole, still.Texture);
            }
            else
            {
                Raylib.BeginTextureMode(canvas);
                Replay(next, diff.Regions, still.Texture);
                Raylib.EndTextureMode();
            }
            for (int i = 0; i < diff.Regions.Count; i++)
            {
                PixelsRedrawn += diff.Regions[i].W * diff.Regions[i].H;
            }
            (drawn, next) = (next, drawn);
            changed = whole ? null : diff.Regions;
        }
        canvasValid = true;
        Present(changed);
        FramesPresented++;
        return true;
    }

    /// <summary>Draws the scene into the current target, or into <paramref name="list"/> to replay.</summary>
    private void Paint(Game g, DrawList? list, float scale, float width, float height, float ambient, bool lively = false)
    {
        renderer.Focused = g.Keys.Focused;
        if (list != null)
        {
            list.Begin(width, height, Rlgl.GetTextureIdDefault());
            renderer.Draw(g.Scene, (float)g.PlayTime, list, scale, ambient, lively);
            return;
        }
        BeginSceneBlending();
        renderer.Draw(g.Scene, (float)g.PlayTime, null, scale, ambient, lively);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Draws a list's shapes in regions of the current target with the shape shader, each region first
    /// cleared, or copied from the still shapes' <paramref name="layer"/> and only the others drawn.
    /// </summary>
    private void Replay(DrawList list, IReadOnlyList<Rect> regions, uint layer = 0) => Replay(shapes!, list, regions, layer);

    internal static void Replay(ShapeShader shapes, DrawList list, IReadOnlyList<Rect> regions, uint layer = 0)
    {
        Raylib.BeginShaderMode(shapes.Shader);
        BeginSceneBlending();
        list.Replay(shapes, regions, Backdrop, layer == 0 ? ReplayPass.All : ReplayPass.OverLayer, layer);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Translucent shapes blend their colour over what is below, and leave the target opaque: the target is
    /// then copied to the window as it is, so what the window shows is what the scene means.
    /// </summary>
    internal static void BeginSceneBlending()
    {
        const int srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, one = 1, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// True when the scene is drawn straight into the back buffer: only rectangles of it are ever put on
    /// screen (a swap only where the driver must learn the window's size), so it keeps its pixels from
    /// frame to frame as a canvas would, and neither a canvas pass nor a copy of it is needed.
    /// </summary>
    private bool Direct => shapes != null && subBuffer != null;

    /// <summary>
    /// Where the canvas stands in the window, in whole pixels. Drawn into the window, its corners are kept
    /// on even columns and rows (a pixel off the middle at most): the shader measures its smoothed edges
    /// over squares of two by two pixels, so the frame then looks the same wherever the window puts it.
    /// </summary>
    private (int X, int Y) Place(Letterbox box, int width, int height, int screenW, int screenH)
    {
        if (!Direct)
        {
            return ((int)MathF.Round(box.X), (int)MathF.Round(box.Y));
        }
        int below = Even(screenH - height - box.Y, screenH - height);
        return (Even(box.X, screenW - width), screenH - height - below);
    }

    private static int Even(float at, int most) => Math.Clamp(2 * (int)MathF.Round(at / 2), 0, Math.Max(0, most) & ~1);

    /// <summary>
    /// Draws the <paramref name="regions"/> of a list into the back buffer where the canvas stands in the
    /// window; <paramref name="whole"/> fills the bars beside it first.
    /// </summary>
    private void DrawInWindow(DrawList list, IReadOnlyList<Rect> regions, bool whole, uint layer)
    {
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        if (whole && (canvasX > 0 || canvasY > 0 || canvasW < screenW || canvasH < screenH))
        {
            Raylib.ClearBackground(Bars);
        }
        // The shape batch reads the view matrix itself (a pushed matrix is only Raylib's batch's own).
        Rlgl.DrawRenderBatchActive();
        Rlgl.Translatef(canvasX, canvasY, 0);
        shapes!.Batch.Placement = (canvasX, screenH - canvasY - canvasH);
        try
        {
            Replay(list, regions, layer);
        }
        finally
        {
            shapes.Batch.Placement = (0, 0);
            Rlgl.Translatef(-canvasX, -canvasY, 0);
        }
        if (whole)
        {
            backLost = false;
        }
    }

    /// <summary>
    /// Readies the back buffer for <see cref="Show"/>: only the <paramref name="changed"/> regions where the
    /// window shows the rest already and the driver can put rectangles on screen, else the whole window.
    /// Drawn into a canvas, the canvas is copied into it there (with the bars beside it when whole).
    /// </summary>
    private void Present(IReadOnlyList<Rect>? changed)
    {
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        var shape = (screenW, screenH, canvasX, canvasY);
        showWhole = changed == null || subBuffer == null || !screenValid || shape != screenShape;
        // The driver learns a window's new size at a swap: drawn into the window, every other frame shown
        // whole is copied on screen as its changes are, and the back buffer keeps its pixels.
        swap = !Direct || (showWhole && shape != swappedShape);
        screenShape = shape;
        shown.Clear();
        if (Direct)
        {
            if (showWhole)
            {
                // The bars are copied on screen with the rest.
                shown.Add((-canvasX, -canvasY, screenW, screenH));
            }
            else
            {
                PickCopies(changed!, canvasW, canvasH);
            }
            return;
        }
        // Drawn into a canvas, every frame is shown whole: the canvas is copied into the back buffer.
        const int quads = 0x0007;
        int w = canvasW, h = canvasH;
        Raylib.BeginDrawing();
        if (canvasX > 0 || canvasY > 0 || w < screenW || h < screenH)
        {
            Raylib.ClearBackground(Bars);
        }
        Rlgl.DrawRenderBatchActive();
        // A straight copy of the canvas's pixels (no blending; one texel a pixel, unfiltered): what the
        // window shows is exactly what was drawn.
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(canvas.Texture.Id);
        Rlgl.Begin(quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The canvas is stored bottom row first.
        float x0 = canvasX, y0 = canvasY, x1 = x0 + w, y1 = y0 + h;
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // One copy to the screen costs about as much as this many pixels copied (a flush and a round trip
    // to the display server).
    private const long CopyPixels = 32768;

    /// <summary>
    /// The canvas rectangles to show for these regions, in whole pixels: apart, but merged where one copy
    /// of both costs less than two.
    /// </summary>
    private void PickCopies(IReadOnlyList<Rect> changed, int w, int h)
    {
        for (int i = 0; i < changed.Count; i++)
        {
            var r = changed[i];
            int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, w), y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, h);
            int x1 = Math.Clamp((int)MathF.Ceiling(r.X + r.W), 0, w), y1 = Math.Clamp((int)MathF.Ceiling(r.Y + r.H), 0, h);
            if (x1 > x0 && y1 > y0)
            {
                shown.Add((x0, y0, x1 - x0, y1 - y0));
            }
        }
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < shown.Count && !merged; i++)
            {
                for (int j = i + 1; j < shown.Count && !merged; j++)
                {
                    var (a, b) = (shown[i], shown[j]);
                    int x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
                    int x1 = Math.Max(a.X + a.W, b.X + b.W), y1 = Math.Max(a.Y + a.H, b.Y + b.H);
                    if ((long)(x1 - x0) * (y1 - y0) <= (long)a.W * a.H + (long)b.W * b.H + CopyPixels)
                    {
                        shown[i] = (x0, y0, x1 - x0, y1 - y0);
                        shown.RemoveAt(j);
                        merged = true;
                    }
                }
            }
        }
    }

    /// <summary>Puts the back buffer on screen: the rectangles copied, or the whole buffer swapped.</summary>
    private void Show()
    {
        if (swap)
        {
            Raylib.SwapScreenBuffer();
            // The driver learns a window's new size at a swap, so the first frame drawn after a resize
            // may have been drawn at the old one: the next frame is shown whole too. What a swap leaves
            // in the back buffer is the driver's to say: drawn into the window, the next frame draws all.
            screenValid = Direct || swappedShape == screenShape;
            backLost = Direct;
            swappedShape = screenShape;
            return;
        }
        screenValid = true;
        int screenH = Raylib.GetScreenHeight();
        foreach (var (x, y, w, h) in shown)
        {
            subBuffer!.Copy(canvasX + x, canvasY + y, w, h, screenH);
        }
    }
}
