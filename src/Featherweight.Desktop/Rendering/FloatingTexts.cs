using Featherweight.Platform;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Texts the rules spawn from templates and destroy soon after ("+10" gold, "+50" health, "-1kg!").
/// The rules only spawn and destroy them; their motion is the renderer's, so it tracks their age here.
/// Small ones pop: they rise quickly and fade over their fraction of a second. Big ones (notices that
/// stay for seconds) fade in and lift a little, then hold until they are destroyed.
/// </summary>
internal sealed class FloatingTexts
{
    public const float PopRise = 100f;
    public const float PopSeconds = 0.3f;
    public const float PopFadeFrom = 0.15f;
    public const float PopFadeTo = 0.4f;
    public const float NoticeLift = 24f;
    public const float NoticeFadeIn = 0.2f;

    /// <summary>How far apart side by side pops of one kind stand, so quick taps never stack them.</summary>
    public const float LaneStep = 200f;

    private readonly List<(Element Text, float Born, int Lane)> ages = new();

    /// <summary>Forgets the texts that were destroyed since the last frame.</summary>
    public void Prune()
    {
        for (int i = ages.Count - 1; i >= 0; i--)
        {
            if (ages[i].Text.Parent == null)
            {
                ages.RemoveAt(i);
            }
        }
    }

    public void Clear() => ages.Clear();

    /// <summary>How many spawned texts are being shown.</summary>
    public int Count => ages.Count;

    /// <summary>A spawned text's offset (negative y is up) and opacity now; false for any other element.</summary>
    public bool TryGet(Scene scene, Element e, float now, out float dy, out float alpha)
    {
        dy = 0;
        alpha = 1;
        if (e is not Label label || !scene.HasTemplate(e.Name))
        {
            return false;
        }
        int i = IndexOf(e);
        if (i < 0)
        {
            bool pop = IsPop(label);
            int lane = pop ? MoveAside(e, now) : 0;
            ages.Add((e, now, lane));
            // Its place was only just chosen: it shows from the next frame on, where it now stands.
            alpha = pop ? 0 : alpha;
            return true;
        }
        (dy, alpha) = Motion(now - ages[i].Born, IsPop(label));
        return true;
    }

    // A pop born while others of its kind still rise from the same spot steps into a free lane (centre,
    // left, right), or else the one whose last text is oldest; lanes are kept inside the parent.
    private int MoveAside(Element e, float now)
    {
        Span<float> youngest = stackalloc float[3];
        youngest.Fill(float.PositiveInfinity);
        foreach (var (text, born, lane) in ages)
        {
            if (now - born < PopSeconds && ReferenceEquals(text.Parent, e.Parent) && text.Name == e.Name)
            {
                youngest[lane] = MathF.Min(youngest[lane], now - born);
            }
        }
        int pick = 0;
        for (int l = 1; l < 3; l++)
        {
            if (youngest[l] > youngest[pick])
            {
                pick = l;
            }
        }
        if (pick == 0 || e.Parent == null)
        {
            return pick;
        }
        // Lanes at least as far apart as the text is wide (a generous guess from its length and size).
        float step = e is Label label ? MathF.Max(LaneStep, label.Text.Length * label.FontSize * 0.62f + 16) : LaneStep;
        float x = e.Rect.X + (pick == 1 ? -step : step);
        float room = e.Parent.Rect.W - e.Rect.W;
        if (x < 0 || x > room)
        {
            // No room that way: the other side.
            x = e.Rect.X + (pick == 1 ? step : -step) * 2;
        }
        e.Rect = e.Rect with { X = Math.Clamp(x, 0, MathF.Max(0, room)) };
        return pick;
    }

    /// <summary>Small, one-line texts pop; anything bigger is a notice.</summary>
    public static bool IsPop(Label l) => l.FontSize <= 72 && l.Rect.H <= 100;

    public static (float Dy, float Alpha) Motion(float age, bool pop)
    {
        if (pop)
        {
            float fade = Math.Clamp((age - PopFadeFrom) / (PopFadeTo - PopFadeFrom), 0, 1);
            return (-PopRise * EaseOut(age / PopSeconds), 1 - 0.8f * fade);
        }
        return (-NoticeLift * EaseOut(age / (2 * NoticeFadeIn)), EaseOut(age / NoticeFadeIn));
    }

    private static float EaseOut(float t)
    {
        t = Math.Clamp(t, 0, 1);
        float u = 1 - t;
        return 1 - u * u * u;
    }

    private int IndexOf(Element e)
    {
        for (int i = 0; i < ages.Count; i++)
        {
            if (ReferenceEquals(ages[i].Text, e))
            {
                return i;
            }
        }
        return -1;
    }
}
