using System.Diagnostics;
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Text;
using Featherweight.Platform;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The game's window: the reference screen is drawn into a 1080 x 1920 render texture, which is then
/// scaled into the window with bars around it. One <see cref="Frame"/> reads input, steps the game and
/// draws, timing the step and the drawing apart.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const string Title = "Featherweight";

    /// <summary>The longest step a frame gives the game: after a stall the game slows rather than jumps.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private static readonly Color Bars = new(0xF6, 0xDD, 0xE6, 255);

    private readonly Func<Game> game;
    private readonly Action? perFrame;
    private readonly PointerInput input = new();
    private readonly RaylibInput devices;
    private readonly List<PointerEvent> events = new();
    private readonly SceneRenderer renderer;
    private RenderTexture2D target;
    private Scene? drawnScene;
    private bool open;
    private volatile bool quitAsked;

    private GameWindow(Func<Game> game, Action? perFrame, GameFonts fonts, ArtRegistry art, RaylibInput devices)
    {
        this.game = game;
        this.devices = devices;
        this.perFrame = perFrame;
        Fonts = fonts;
        renderer = new SceneRenderer(art, fonts);
        target = Raylib.LoadRenderTexture((int)Scene.Width, (int)Scene.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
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
    /// Opens the window (or says why it cannot, in <paramref name="error"/>). The fonts are built from
    /// <paramref name="texts"/> once the graphics context exists.
    /// </summary>
    /// <param name="game">The game being played now (a relaunch replaces it).</param>
    /// <param name="perFrame">Run after each step, such as the audio output's update.</param>
    public static GameWindow? Open(Func<Game> game, Action? perFrame, Func<IEnumerable<string>> texts, string? fontPath,
        ArtRegistry art, TextWriter errors, out string? error)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "cannot open the window: there is no display (DISPLAY is not set). "
                + "Run with --headless --script FILE to play a script without one.";
            return null;
        }
        RaylibLog.ToStandardError();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error = "cannot open the window: the display has no usable OpenGL (on Debian: apt-get install libgl1-mesa-dri)";
            return null;
        }
        Raylib.SetWindowMinSize(StartWidth / 2, StartHeight / 2);
        // Escape is the device's back key, never a way out of the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var devices = RaylibInput.Open(errors);
        var fonts = GameFonts.Load(texts(), fontPath, errors);
        error = null;
        return new GameWindow(game, perFrame, fonts, art, devices);
    }

    /// <summary>
    /// Asks the loop to quit as the exit button does, from any thread (a signal): the next frame quits
    /// instead of playing, and a loop waiting for input wakes for it.
    /// </summary>
    public void RequestQuit()
    {
        quitAsked = true;
        devices.Wake();
    }

    /// <summary>
    /// The one place the loop waits for something to happen: returns as soon as the window has received
    /// anything (a press, a key, a resize, a close request) or a quit was asked for, or after
    /// <paramref name="timeout"/> at the latest. True when woken before the timeout.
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
        var g = game();
        // Every way out quits as the exit button does: the close button, a window destroyed or a
        // connection cut by another program, a signal.
        if (Raylib.WindowShouldClose() || devices.WindowLost || quitAsked)
        {
            g.Quit();
            Close();
            return false;
        }
        if (g.QuitRequested)
        {
            Close();
            return false;
        }

        float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
        LastFrameSeconds = Raylib.GetFrameTime();
        long t0 = Stopwatch.GetTimestamp();
        input.Update(g, devices.Read(Box(), events), events);
        g = game();
        g.Tick(dt);
        perFrame?.Invoke();
        long t1 = Stopwatch.GetTimestamp();
        if (g.QuitRequested)
        {
            Close();
            return false;
        }

        g = game();
        renderer.Pressed = input.Pressed;
        long layouts = renderer.LayoutsMade;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        RenderScene(g);
        Raylib.BeginDrawing();
        Present();
        long drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        Timings.Add(Stopwatch.GetElapsedTime(t0, t1).TotalSeconds, Stopwatch.GetElapsedTime(t1, t2).TotalSeconds,
            drawBytes, renderer.LayoutsMade != layouts || !ReferenceEquals(g.Scene, drawnScene));
        drawnScene = g.Scene;
        return true;
    }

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
        RenderScene(game());
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Close()
    {
        if (!open)
        {
            return;
        }
        open = false;
        devices.Dispose();
        Fonts.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }

    public void Dispose() => Close();

    private Letterbox Box() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private void RenderScene(Game g)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(Palette.BackTop.R, Palette.BackTop.G, Palette.BackTop.B, (byte)255));
        renderer.Draw(g.Scene, (float)g.PlayTime);
        Raylib.EndTextureMode();
    }

    private void Present()
    {
        Raylib.ClearBackground(Bars);
        var box = Box();
        var source = new Rectangle(0, 0, Scene.Width, -Scene.Height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
    }
}
