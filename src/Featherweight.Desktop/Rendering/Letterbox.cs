using System.Numerics;
using Featherweight.Platform;

namespace Featherweight.Desktop.Rendering;

/// <summary>Where the reference screen sits in a window of any size: scaled to fit, centred, bars around it.</summary>
public readonly record struct Letterbox(float X, float Y, float Scale)
{
    public float Width => Scene.Width * Scale;
    public float Height => Scene.Height * Scale;

    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(0.01f, MathF.Min(windowWidth / Scene.Width, windowHeight / Scene.Height));
        return new Letterbox((windowWidth - Scene.Width * scale) / 2, (windowHeight - Scene.Height * scale) / 2, scale);
    }

    /// <summary>A window point in reference units (it may fall outside the screen, on a bar).</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    public bool OnScreen(Vector2 reference) =>
        reference.X >= 0 && reference.Y >= 0 && reference.X < Scene.Width && reference.Y < Scene.Height;
}
