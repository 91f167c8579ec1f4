using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The keyboard as a second finger: every key ends in what a finger does, a press on a button of the
/// screen or a tap on the room or the workout, through the same paths as the mouse and the console's
/// <c>press</c> and <c>tap</c>, so the rules cannot tell them apart. Tab and Shift+Tab move a focus over
/// the buttons the player could press now; Enter presses it, and with no focus taps the room as Space does.
/// </summary>
public sealed class KeyboardPlay
{
    /// <summary>How far an arrow key scrolls, in reference units: one notch of the mouse wheel.</summary>
    public const float Step = 120f;

    /// <summary>Room kept around a focused button when its list scrolls to it, so its ring shows whole.</summary>
    public const float RingRoom = 16f;

    /// <summary>The console's names of the keys, as <c>key NAME</c> takes them.</summary>
    public static readonly IReadOnlyDictionary<string, GameKey> Names = new Dictionary<string, GameKey>(StringComparer.Ordinal)
    {
        ["escape"] = GameKey.Back,
        ["space"] = GameKey.Space,
        ["enter"] = GameKey.Enter,
        ["tab"] = GameKey.Tab,
        ["shift+tab"] = GameKey.ShiftTab,
        ["1"] = GameKey.One,
        ["2"] = GameKey.Two,
        ["3"] = GameKey.Three,
        ["4"] = GameKey.Four,
        ["5"] = GameKey.Five,
        ["6"] = GameKey.Six,
        ["up"] = GameKey.Up,
        ["down"] = GameKey.Down,
        ["pageup"] = GameKey.PageUp,
        ["pagedown"] = GameKey.PageDown,
        ["home"] = GameKey.Home,
        ["end"] = GameKey.End,
    };

    private const string RoomTap = "AlbaManager.AddAlbaGold";
    private const string WorkoutTap = "ExerManager.TouchExer";

    private readonly Game game;
    private Button? focus;
    private Scene? focusScene;

    public KeyboardPlay(Game game)
    {
        this.game = game;
    }

    /// <summary>
    /// The button that has the focus, or null. The focus is let go once its button is hidden or covered
    /// (a panel opened over it, a new scene); a button that only went disabled keeps it.
    /// </summary>
    public Button? Focused
    {
        get
        {
            if (focus != null && (!ReferenceEquals(focusScene, game.Scene) || !Reachable(game.Scene, focus)))
            {
                focus = null;
            }
            return focus;
        }
    }

    /// <summary>
    /// True for the keys a held key repeats: those that move the focus or scroll, as on any page. Keys
    /// that press or tap count once a press, like a finger, however long they are held.
    /// </summary>
    public static bool Repeats(GameKey key) => key is GameKey.Tab or GameKey.ShiftTab or GameKey.Up or GameKey.Down
        or GameKey.PageUp or GameKey.PageDown;

    /// <summary>Lets the focus go: the player went back to the mouse.</summary>
    public void Clear() => focus = null;

    /// <summary>What the key does; null for keys that press nothing (the focus, the scroll, the back key).</summary>
    public PressResult? Press(GameKey key)
    {
        switch (key)
        {
            case GameKey.Back:
                game.PressBack();
                return null;
            case GameKey.Space:
                return Tap();
            case GameKey.Enter:
                return Focused is { } b ? game.Press(b) : Tap();
            case GameKey.Tab:
                Move(1);
                return null;
            case GameKey.ShiftTab:
                Move(-1);
                return null;
            case >= GameKey.One and <= GameKey.Six:
                return game.Press($"UIManager.ButtonContents({key - GameKey.One})");
            default:
                Scroll(key);
                return null;
        }
    }

    /// <summary>Taps the workout while it is on screen, else the room, at its centre as a finger would.</summary>
    private PressResult Tap() => game.Press(game.Scene.Find(WorkoutTap) is { ShownInHierarchy: true } ? WorkoutTap : RoomTap);

    private void Move(int by)
    {
        var scene = game.Scene;
        var current = Focused;
        var buttons = new List<Button>();
        Collect(scene, scene.Root, current, buttons);
        ReadingOrder(buttons);
        if (buttons.Count == 0)
        {
            focus = null;
            return;
        }
        int at = current == null ? -1 : buttons.IndexOf(current);
        int next = at < 0 ? (by > 0 ? 0 : buttons.Count - 1) : (at + by + buttons.Count) % buttons.Count;
        focus = buttons[next];
        focusScene = scene;
        ScrollToFocus(focus);
    }

    private static void Collect(Scene scene, Element e, Button? current, List<Button> into)
    {
        if (!e.Active)
        {
            return;
        }
        if (e is Button b && (b.Interactable || ReferenceEquals(b, current)) && Reachable(scene, b))
        {
            into.Add(b);
        }
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(scene, children[i], current, into);
        }
    }

    /// <summary>
    /// Sorts the buttons as a page is read: line by line from the top, each line from the left. A button
    /// whose middle lies beside the first button of a line belongs to that line.
    /// </summary>
    private static void ReadingOrder(List<Button> buttons)
    {
        var at = new Dictionary<Button, Rect>(ReferenceEqualityComparer.Instance);
        foreach (var b in buttons)
        {
            at[b] = Scene.AbsoluteRect(b);
        }
        buttons.Sort((a, b) => at[a].CenterY.CompareTo(at[b].CenterY));
        int start = 0;
        while (start < buttons.Count)
        {
            var first = at[buttons[start]];
            int end = start + 1;
            while (end < buttons.Count && at[buttons[end]].CenterY < first.Y + first.H)
            {
                end++;
            }
            buttons.Sort(start, end - start, Comparer<Button>.Create((a, b) => at[a].X.CompareTo(at[b].X)));
            start = end;
        }
    }

    /// <summary>
    /// True when a finger could press the button now: it is shown and nothing covers it, or it is a row
    /// scrolled out of an open list, which a press scrolls to first.
    /// </summary>
    private static bool Reachable(Scene scene, Button b)
    {
        if (b.IsTapArea || !b.ShownInHierarchy)
        {
            return false;
        }
        var r = Scene.VisibleRect(b);
        if (r.W > 0 && r.H > 0 && ReferenceEquals(scene.HitTest(r.CenterX, r.CenterY), b))
        {
            return true;
        }
        bool clipped = r.W < b.Rect.W - 0.5f || r.H < b.Rect.H - 0.5f;
        return clipped && NearestList(b) is { } list && IsOpen(scene, list);
    }

    /// <summary>True when the list is on screen and its middle is not covered by anything else.</summary>
    private static bool IsOpen(Scene scene, ScrollView list)
    {
        if (!list.ShownInHierarchy)
        {
            return false;
        }
        var r = Scene.VisibleRect(list);
        if (r.W <= 0 || r.H <= 0)
        {
            return false;
        }
        for (var hit = scene.HitTest(r.CenterX, r.CenterY); hit != null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, list))
            {
                return true;
            }
        }
        return false;
    }

    private static ScrollView? NearestList(Element e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
        {
            if (p is ScrollView sv)
            {
                return sv;
            }
        }
        return null;
    }

    /// <summary>Scrolls the lists above the button so that it and its ring are in view.</summary>
    private static void ScrollToFocus(Button b)
    {
        for (var p = b.Parent; p != null; p = p.Parent)
        {
            if (p is not ScrollView sv)
            {
                continue;
            }
            var view = Scene.AbsoluteRect(sv);
            var r = Scene.AbsoluteRect(b);
            float top = r.Y - RingRoom, bottom = r.Y + r.H + RingRoom;
            if (top < view.Y || bottom - top > view.H)
            {
                sv.ScrollBy(top - view.Y);
            }
            else if (bottom > view.Y + view.H)
            {
                sv.ScrollBy(bottom - (view.Y + view.H));
            }
        }
    }

    /// <summary>
    /// Scrolls the open list: the one that holds the focus if it is open, else the topmost open list,
    /// as the wheel scrolls the list under the pointer.
    /// </summary>
    private void Scroll(GameKey key)
    {
        var scene = game.Scene;
        var list = Focused is { } f && NearestList(f) is { } held && IsOpen(scene, held) ? held : TopmostOpenList(scene, scene.Root);
        if (list == null)
        {
            return;
        }
        float page = MathF.Max(Step, list.Rect.H - Step);
        switch (key)
        {
            case GameKey.Up:
                list.ScrollBy(-Step);
                break;
            case GameKey.Down:
                list.ScrollBy(Step);
                break;
            case GameKey.PageUp:
                list.ScrollBy(-page);
                break;
            case GameKey.PageDown:
                list.ScrollBy(page);
                break;
            case GameKey.Home:
                list.ScrollTo(0);
                break;
            case GameKey.End:
                list.ScrollTo(list.MaxScroll);
                break;
        }
    }

    private static ScrollView? TopmostOpenList(Scene scene, Element e)
    {
        if (!e.Active)
        {
            return null;
        }
        var children = e.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (TopmostOpenList(scene, children[i]) is { } inner)
            {
                return inner;
            }
        }
        return e is ScrollView sv && sv.MaxScroll > 0 && IsOpen(scene, sv) ? sv : null;
    }
}
