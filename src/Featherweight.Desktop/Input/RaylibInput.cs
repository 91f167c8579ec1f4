using Featherweight.Desktop.Rendering;
using Raylib_cs;

namespace Featherweight.Desktop.Input;

/// <summary>Reads this frame's mouse, keys and focus from Raylib, the pointer mapped through the letterbox.</summary>
public static class RaylibInput
{
    public static PointerSample Read(Letterbox box)
    {
        var at = box.ToReference(Raylib.GetMousePosition());
        return new PointerSample(
            at,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMove(),
            Raylib.IsKeyPressed(KeyboardKey.Escape),
            Raylib.IsWindowFocused(),
            box.OnScreen(at));
    }
}
