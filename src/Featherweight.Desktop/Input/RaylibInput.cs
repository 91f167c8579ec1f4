using System.Numerics;
using Featherweight.Desktop.Rendering;
using Featherweight.Screens;
using Raylib_cs;

namespace Featherweight.Desktop.Input;

/// <summary>
/// The window's input for one frame: every press, move, release and back key since the last frame,
/// in order, read from the window system's own events where it can (X), else from the state Raylib
/// polls once a frame; and the pointer, wheel and focus as they stand now.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private static readonly KeyboardKey[] RepeatingKeys =
        [KeyboardKey.Tab, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.PageUp, KeyboardKey.PageDown];

    private readonly X11EventTap? tap;
    private readonly PolledButtons polled = new();
    private readonly List<X11EventTap.RawEvent> raw = new();
    private readonly ManualResetEventSlim woken = new(false, 0);

    private RaylibInput(X11EventTap? tap)
    {
        this.tap = tap;
    }

    /// <summary>True when every event is read as the window system delivers it; false when input is polled once a frame.</summary>
    public bool EventLevel => tap is { Running: true };

    /// <summary>True once the window was destroyed or its connection failed, by another program.</summary>
    public bool WindowLost => tap is { WindowDestroyed: true } || XErrors.WindowLost;

    /// <summary>Starts reading the window's events; call once the window is open.</summary>
    public static RaylibInput Open(TextWriter errors)
    {
        var tap = X11EventTap.Start(out string? why);
        // Elsewhere than Linux there is no X server to read from: polling is how input is read there,
        // nothing the player can mend, so it is not worth a line at every start.
        if (tap == null && OperatingSystem.IsLinux())
        {
            errors.WriteLine($"featherweight: input is read once a frame ({why}): very quick clicks may be missed");
        }
        return new RaylibInput(tap);
    }

    /// <summary>Reads this frame's input into <paramref name="events"/>, the pointer mapped through the letterbox.</summary>
    public PointerSample Read(Letterbox box, List<PointerEvent> events)
    {
        events.Clear();
        var at = box.ToReference(Raylib.GetMousePosition());
        bool onScreen = box.OnScreen(at);
        if (EventLevel)
        {
            raw.Clear();
            tap!.Drain(raw);
            foreach (var r in raw)
            {
                var p = box.ToReference(new Vector2(r.X, r.Y));
                events.Add(r.Kind switch
                {
                    PointerEventKind.Back => PointerEvent.Back,
                    PointerEventKind.Key => PointerEvent.Pressed(r.Key),
                    _ => new PointerEvent(r.Kind, p, box.OnScreen(p)),
                });
            }
        }
        else
        {
            // Raylib queues the keys pressed since the last frame (not their repeats), so a quick key is kept even here.
            bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            bool other = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
                || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
            for (int k; (k = Raylib.GetKeyPressed()) != 0;)
            {
                if (k == (int)KeyboardKey.Escape)
                {
                    events.Add(PointerEvent.Back);
                }
                else if (!other && GameKeyOf((KeyboardKey)k, shift) is { } key)
                {
                    events.Add(PointerEvent.Pressed(key));
                }
            }
            // The keys that scroll or move the focus go on while held, once a frame at most here.
            foreach (var k in RepeatingKeys)
            {
                if (!other && Raylib.IsKeyPressedRepeat(k) && GameKeyOf(k, shift) is { } key)
                {
                    events.Add(PointerEvent.Pressed(key));
                }
            }
            polled.Add(at, onScreen, Raylib.IsMouseButtonDown(MouseButton.Left), 0, events);
        }
        return new PointerSample(at, Raylib.GetMouseWheelMove(), Raylib.IsWindowFocused(), onScreen);
    }

    /// <summary>
    /// How many times F11 went down since the last call: from the window's events where they are read
    /// (a press and release between two frames counts), else Raylib's once-a-frame state.
    /// </summary>
    public int TakeFullScreenPresses() =>
        EventLevel ? tap!.TakeFullScreenPresses() : Raylib.IsKeyPressed(KeyboardKey.F11) ? 1 : 0;

    /// <summary>
    /// True when part of the window was uncovered since the last call, so that what the server shows
    /// there is lost; null when that cannot be known (events are polled), and every frame shown must be
    /// shown whole.
    /// </summary>
    public bool? TakeExposed() => EventLevel ? tap!.TakeExposed() : null;

    private static GameKey? GameKeyOf(KeyboardKey k, bool shift) => k switch
    {
        KeyboardKey.Space => GameKey.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => GameKey.Enter,
        KeyboardKey.Tab => shift ? GameKey.ShiftTab : GameKey.Tab,
        >= KeyboardKey.One and <= KeyboardKey.Six => GameKey.One + (k - KeyboardKey.One),
        KeyboardKey.Up => GameKey.Up,
        KeyboardKey.Down => GameKey.Down,
        KeyboardKey.PageUp => GameKey.PageUp,
        KeyboardKey.PageDown => GameKey.PageDown,
        KeyboardKey.Home => GameKey.Home,
        KeyboardKey.End => GameKey.End,
        _ => null,
    };

    /// <summary>
    /// The loop's wait for something to do: returns once the window has received anything (input, a
    /// resize, exposure, a close request) or <see cref="Wake"/> was called, or after
    /// <paramref name="timeout"/> at the latest. True when woken before the timeout. Where events are
    /// polled, only <see cref="Wake"/> ends it early.
    /// </summary>
    public bool Wait(TimeSpan timeout)
    {
        if (tap is { Running: true })
        {
            return tap.Wait(timeout);
        }
        bool woke = woken.Wait(timeout);
        woken.Reset();
        return woke;
    }

    /// <summary>Ends the loop's wait from any thread (a quit signal); a wait inside the window library ends too.</summary>
    public void Wake()
    {
        woken.Set();
        tap?.Wake();
    }

    public void Dispose()
    {
        tap?.Dispose();
    }
}
