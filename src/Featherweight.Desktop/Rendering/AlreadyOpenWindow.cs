using Featherweight.Desktop.Art;
using Featherweight.Desktop.Input;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Text;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Screens;
using Featherweight.State;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// What a second copy of the game shows when a running game holds its save: a small window, in the
/// player's language, that says the game is already open, with a button that closes it. Started from a
/// menu, the copy would otherwise end with a line on a standard error nobody sees.
/// </summary>
public static class AlreadyOpenWindow
{
    /// <summary>The window's size in the scene's reference units; it is drawn at half of them, as the game's window is.</summary>
    public const float Width = 1080;

    public const float Height = 600;
    public const float PixelsPerUnit = 0.5f;
    public const string ButtonName = "AlreadyOpen.ButtonClose";
    public const string MessageName = "AlreadyOpen.messageTxt";

    /// <summary>The player's language as the game would pick it: the one in the save, English before one is chosen.</summary>
    public static Language? LanguageOf(string savePath) =>
        SaveDatabase.PeekInt(savePath, SaveKeys.Language) is long n and >= 1 and <= int.MaxValue
            ? LanguageTable.Find(LanguageTable.Standard, (int)n)
            : null;

    /// <summary>The window's scene: the game's backdrop, a card with its icon, the words and the button.</summary>
    public static Scene Build(NoticeWords words)
    {
        var scene = new Scene();
        var back = scene.Root.Add(new Element("AlreadyOpen.background", new Rect(0, 0, Width, Height)) { ArtKey = "background.main" });
        var card = UiKit.Card(back, "AlreadyOpen.card", new Rect(48, 48, Width - 96, Height - 96), Rgba.White);
        UiKit.Icon(card, "AlreadyOpen.icon", new Rect(48, 64, 200, 200), AppIconArt.Key);
        UiKit.Text(card, MessageName, new Rect(280, 40, card.Rect.W - 320, 250), words.AlreadyOpen, 40);
        var close = new Label("AlreadyOpen.closeTxt", default, words.Close, 44);
        UiKit.Primary(card, ButtonName, new Rect((card.Rect.W - 380) / 2, 314, 380, 126), () => { }, close);
        foreach (var e in scene.Root.SelfAndDescendants())
        {
            scene.Register(e);
        }
        return scene;
    }

    /// <summary>
    /// Shows the window until the player closes it: its button, Enter, Escape, the window's close button,
    /// or <paramref name="stop"/> (a signal). Does nothing where no window can open.
    /// </summary>
    public static void Show(Language? language, string? fontPath, TextWriter errors, Func<bool> stop)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return;
        }
        var words = SystemNoticeTexts.For(language);
        var scene = Build(words);
        RaylibLog.ToStandardError();
        Raylib.InitWindow((int)(Width * PixelsPerUnit), (int)(Height * PixelsPerUnit), GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        try
        {
            Raylib.SetTargetFPS(30);
            var art = ArtRegistry.CreateDefault();
            using var fonts = GameFonts.Load([words.AlreadyOpen, words.Close], fontPath, errors);
            using var shapes = ShapeShader.TryLoad(TextWriter.Null);
            AppIcons.SetOnWindow(art, shapes);
            Run(scene, new SceneRenderer(art, fonts), shapes, errors, stop);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Run(Scene scene, SceneRenderer renderer, ShapeShader? shapes, TextWriter errors, Func<bool> stop)
    {
        var button = scene.Get<Button>(ButtonName);
        var list = shapes != null ? new DrawList() : null;
        // The window system's own events, as the game reads them: a quick click is not lost between frames.
        using var input = RaylibInput.Open(errors);
        var events = new List<PointerEvent>();
        double start = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && !stop())
        {
            for (int k; (k = Raylib.GetKeyPressed()) != 0;)
            {
                if (k is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter or (int)KeyboardKey.Space or (int)KeyboardKey.Escape)
                {
                    return;
                }
            }
            float scale = Math.Min(Raylib.GetScreenWidth() / Width, Raylib.GetScreenHeight() / Height);
            input.Read(new Letterbox(0, 0, scale), events);
            foreach (var e in events)
            {
                bool over = ReferenceEquals(scene.HitTest(e.At.X, e.At.Y), button);
                switch (e.Kind)
                {
                    case PointerEventKind.Press:
                        renderer.Pressed = over ? button : null;
                        break;
                    case PointerEventKind.Release when over && renderer.Pressed == button:
                    case PointerEventKind.Back:
                        return;
                    case PointerEventKind.Release:
                        renderer.Pressed = null;
                        break;
                }
            }
            Draw(scene, renderer, shapes, list, scale, (float)(Raylib.GetTime() - start));
        }
    }

    private static void Draw(Scene scene, SceneRenderer renderer, ShapeShader? shapes, DrawList? list, float scale, float time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(GameWindow.Backdrop);
        if (list != null)
        {
            list.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Rlgl.GetTextureIdDefault());
            renderer.Draw(scene, time, list, scale);
            GameWindow.Replay(shapes!, list, [new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())]);
        }
        else
        {
            GameWindow.BeginSceneBlending();
            renderer.Draw(scene, time, null, scale);
            Raylib.EndBlendMode();
        }
        Raylib.EndDrawing();
    }
}
