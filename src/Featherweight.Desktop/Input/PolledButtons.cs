using System.Numerics;

namespace Featherweight.Desktop.Input;

/// <summary>
/// Events made from the button's state as it stands once a frame, where the window system's own
/// events cannot be read: a press and release that both fall between two frames are not seen.
/// </summary>
public sealed class PolledButtons
{
    private bool wasDown;

    /// <param name="backPresses">How many times the back key went down since the last frame.</param>
    public void Add(Vector2 at, bool onScreen, bool down, int backPresses, List<PointerEvent> into)
    {
        for (int i = 0; i < backPresses; i++)
        {
            into.Add(PointerEvent.Back);
        }
        if (down != wasDown)
        {
            into.Add(new PointerEvent(down ? PointerEventKind.Press : PointerEventKind.Release, at, onScreen));
        }
        else if (down)
        {
            into.Add(new PointerEvent(PointerEventKind.Move, at, onScreen));
        }
        wasDown = down;
    }
}
