/*
 * Immutable rectangle arithmetic in which the right and bottom edges lie outside.
 */
namespace Featherweight.Platform;

/// <summary>A rectangle in reference units (1080 x 1920 screen), top-left origin, y down.</summary>
public readonly record struct Rect(float X, float Y, float W, float H)
{
    public float CenterX => X + W / 2;
    public float CenterY => Y + H / 2;
    /// <summary>
    /// Half-open: with X 0 and W 10, 0 is inside and 10 is not.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && py >= Y && px < X + W && py < Y + H;
    public Rect Offset(float dx, float dy) => new(X + dx, Y + dy, W, H);

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + W, o.X + o.W), y1 = MathF.Min(Y + H, o.Y + o.H);
        // Spans 0..10 and 20..30 give x0 20 and x1 10; the clamp makes that width 0, which
        // contains no point.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
