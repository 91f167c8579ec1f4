using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// One run of the game: it owns the scene build, the scheduler and the frame loop's order of steps.
/// A scene load throws the whole scene away and builds it again from the store, as a fresh load would.
/// </summary>
public sealed class Game : IAppHost
{
    private readonly FrameInput input = new();
    private string? pendingLoad;
    private bool quitHandled;

    public Game(GameServices services)
    {
        Services = services;
        Keys = new KeyboardPlay(this);
        Build();
    }

    public GameServices Services { get; }

    /// <summary>The keys that play: taps, tabs, scrolling and the focus over the buttons.</summary>
    public KeyboardPlay Keys { get; }
    public MainScene Main { get; private set; } = null!;
    public GameContext Context => Main.Context;
    public Scene Scene => Main.Context.Scene;
    public Scheduler Scheduler => Main.Context.Scheduler;
    public bool QuitRequested { get; private set; }
    public int SceneLoads { get; private set; }

    /// <summary>Seconds of game time run so far, over every scene build.</summary>
    public double PlayTime { get; private set; }

    /// <summary>Raised after every scene build, so a host can rebind to the new elements.</summary>
    public event Action? SceneBuilt;

    private void Build()
    {
        var ctx = new GameContext(Services, new Scene(), new Scheduler(), this, input);
        Main = new MainScene(ctx);
        Main.Build();
        SceneLoads++;
        SceneBuilt?.Invoke();
    }

    /// <summary>One frame: every per-frame step, then the timed sequences, then the frame's writes are committed.</summary>
    public void Tick(float dt)
    {
        if (QuitRequested)
        {
            return;
        }
        PlayTime += dt;
        var steps = Main.FrameSteps;
        for (int i = 0; i < steps.Count && pendingLoad == null; i++)
        {
            steps[i].Update(dt);
        }
        input.BackKeyDown = false;
        if (pendingLoad == null)
        {
            Scheduler.Tick(dt);
            Scene.AdvanceAnimators(dt);
        }
        Services.Store.EndFrame();
        ApplyPendingLoad();
    }

    /// <summary>The back key goes down; the next frame's steps see it.</summary>
    public void PressBack() => input.BackKeyDown = true;

    /// <summary>Presses a button by name as a finger would: scrolled into view, then hit-tested at its centre.</summary>
    public PressResult Press(string name)
    {
        var e = Scene.Find(name) ?? throw new KeyNotFoundException(name);
        if (e is not Button button)
        {
            return PressResult.NotAButton;
        }
        return Press(button);
    }

    /// <summary>Presses a button of the scene as a finger would, as <see cref="Press(string)"/> does.</summary>
    public PressResult Press(Button button)
    {
        var result = PressButton(button);
        ApplyPendingLoad();
        return result;
    }

    /// <summary>A press at a point of the reference screen, as the mouse gives it.</summary>
    public PressResult PressAt(float x, float y)
    {
        if (Scene.HitTest(x, y) is not Button b)
        {
            return PressResult.Covered;
        }
        if (!b.Interactable)
        {
            return PressResult.Disabled;
        }
        b.Click();
        ApplyPendingLoad();
        return PressResult.Clicked;
    }

    private PressResult PressButton(Button button)
    {
        if (!button.ShownInHierarchy)
        {
            return PressResult.Hidden;
        }
        if (!button.Interactable)
        {
            return PressResult.Disabled;
        }
        Scene.ScrollIntoView(button);
        var r = Scene.VisibleRect(button);
        if (r.W <= 0 || r.H <= 0)
        {
            return PressResult.Covered;
        }
        var hit = Scene.HitTest(r.CenterX, r.CenterY);
        if (!ReferenceEquals(hit, button))
        {
            return PressResult.Covered;
        }
        button.Click();
        return PressResult.Clicked;
    }

    /// <summary>Quits properly: the quit handlers run once, the store is flushed, and the host is told.</summary>
    public void Quit()
    {
        if (!quitHandled)
        {
            quitHandled = true;
            foreach (var q in Main.QuitHandlers)
            {
                q.OnApplicationQuit();
            }
            Services.Store.Flush();
        }
        QuitRequested = true;
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void Pause(bool paused)
    {
        foreach (var p in Main.PauseHandlers)
        {
            p.OnApplicationPause(paused);
        }
        ApplyPendingLoad();
    }

    public void LoadScene(string name)
    {
        pendingLoad = name;
    }

    public void OpenUrl(string url) => Services.OpenUrl(url);

    public void KeepScreenAwake(bool awake) => Services.KeepScreenAwake(awake);

    private void ApplyPendingLoad()
    {
        if (pendingLoad == null || QuitRequested)
        {
            return;
        }
        pendingLoad = null;
        Scheduler.CancelAll();
        Build();
    }
}
