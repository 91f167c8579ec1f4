using System.Numerics;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Input;

/// <summary>
/// The mouse as a finger: a press and release without much movement clicks what is under it; a press
/// that moves further is a drag and scrolls the list it started on; the wheel scrolls the list under it.
/// Escape is the back key, the other keys play as <see cref="KeyboardPlay"/> says, and losing or regaining the window's focus pauses or resumes the game.
/// </summary>
public sealed class PointerInput
{
    /// <summary>A press that moves further than this, in reference units, scrolls instead of clicking.</summary>
    public const float DragThreshold = 12f;

    /// <summary>How far one notch of the wheel scrolls, in reference units.</summary>
    public const float WheelStep = 120f;

    private readonly Queue<PointerEvent> waiting = new();
    private Scene? scene;
    private bool down;
    private bool pressing;
    private bool dragging;
    private bool ignoreUntilUp;
    private Vector2 downAt;
    private Vector2 last;
    private ScrollView? scrollTarget;
    private bool hadFocus;
    private bool focused;

    /// <summary>The button held down under the pointer, for its pressed look; null while dragging.</summary>
    public Button? Pressed { get; private set; }

    /// <summary>What the last click did (for tests and diagnostics).</summary>
    public PressResult? LastClick { get; private set; }

    /// <summary>What the last key did, when it pressed or tapped something (for tests and diagnostics).</summary>
    public PressResult? LastKey { get; private set; }

    /// <summary>Events that wait for the next frame, after a back key the game has not stepped past yet.</summary>
    public int Waiting => waiting.Count;

    /// <summary>
    /// One frame: the window's state, then every event since the last frame in order. A back key
    /// ends the frame's events: the game's next step sees it before anything that came after it.
    /// </summary>
    public void Update(Game game, in PointerSample frame, IReadOnlyList<PointerEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            waiting.Enqueue(events[i]);
        }
        Rebind(game);
        Focus(game, frame.Focused);
        if (frame.Wheel != 0 && frame.OnScreen && ScrollViewUnder(game.Scene, frame.Position) is { } list)
        {
            list.ScrollBy(-frame.Wheel * WheelStep);
        }
        while (waiting.TryDequeue(out var e))
        {
            Rebind(game);
            switch (e.Kind)
            {
                case PointerEventKind.Back:
                    game.PressBack();
                    return;
                case PointerEventKind.Key:
                    LastKey = game.Keys.Press(e.Key);
                    break;
                case PointerEventKind.Press:
                    // Back to the mouse: the keyboard's focus ring goes away.
                    game.Keys.Clear();
                    down = true;
                    Begin(game.Scene, e);
                    break;
                case PointerEventKind.Move when down && pressing:
                    Move(e.At);
                    break;
                case PointerEventKind.Release when down:
                    down = false;
                    if (pressing)
                    {
                        // A release far from its press, with no move between them, is still a drag.
                        Move(e.At);
                    }
                    End(game);
                    break;
            }
        }
    }

    private void Rebind(Game game)
    {
        if (!ReferenceEquals(scene, game.Scene))
        {
            // A rebuilt scene: whatever was held belonged to the old one.
            scene = game.Scene;
            Pressed = null;
            scrollTarget = null;
            pressing = false;
            ignoreUntilUp = down;
        }
    }

    private void Begin(Scene scene, in PointerEvent e)
    {
        ignoreUntilUp = false;
        pressing = e.OnScreen;
        dragging = false;
        downAt = last = e.At;
        if (!pressing)
        {
            return;
        }
        var hit = scene.HitTest(e.At.X, e.At.Y);
        Pressed = hit as Button;
        scrollTarget = NearestScrollView(hit);
    }

    private void Move(Vector2 at)
    {
        if (!dragging && Vector2.Distance(at, downAt) > DragThreshold)
        {
            dragging = true;
            Pressed = null;
            // The list follows the finger from where the press began, so the threshold is not lost.
            scrollTarget?.ScrollBy(downAt.Y - at.Y);
        }
        else if (dragging)
        {
            scrollTarget?.ScrollBy(last.Y - at.Y);
        }
        last = at;
    }

    private void End(Game game)
    {
        bool click = pressing && !dragging && !ignoreUntilUp;
        pressing = false;
        dragging = false;
        Pressed = null;
        scrollTarget = null;
        ignoreUntilUp = false;
        if (click)
        {
            LastClick = game.PressAt(downAt.X, downAt.Y);
        }
    }

    // The game only hears of focus changes after the window has had focus once: a window that is never
    // focused (no window manager) would otherwise start paused.
    private void Focus(Game game, bool now)
    {
        if (!hadFocus)
        {
            hadFocus = now;
            focused = now;
            return;
        }
        if (now != focused)
        {
            focused = now;
            game.Pause(!now);
        }
    }

    private static ScrollView? ScrollViewUnder(Scene scene, Vector2 at) => NearestScrollView(scene.HitTest(at.X, at.Y));

    private static ScrollView? NearestScrollView(Element? e)
    {
        for (var p = e; p != null; p = p.Parent)
        {
            if (p is ScrollView sv)
            {
                return sv;
            }
        }
        return null;
    }
}
