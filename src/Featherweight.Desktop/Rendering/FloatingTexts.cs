using Featherweight.Platform;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Floating texts (gold and health gains spawned over the screen) rise and fade over their short life.
/// The rules only spawn and destroy them; their motion is the renderer's, so it tracks their age here.
/// </summary>
internal sealed class FloatingTexts
{
    public const float Rise = 110f;
    public const float RiseSeconds = 0.9f;
    public const float FadeFrom = 0.55f;
    public const float FadeSeconds = 0.6f;

    private readonly List<(Element Text, float Born)> ages = new();

    /// <summary>Notes newly spawned texts and forgets destroyed ones.</summary>
    public void Update(Scene scene, Element? canvas, float now)
    {
        for (int i = ages.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(ages[i].Text.Parent, canvas))
            {
                ages.RemoveAt(i);
            }
        }
        if (canvas == null)
        {
            return;
        }
        var children = canvas.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (scene.HasTemplate(c.Name) && IndexOf(c) < 0)
            {
                ages.Add((c, now));
            }
        }
    }

    public void Clear() => ages.Clear();

    /// <summary>How far a floating text has risen and how visible it still is; false for other elements.</summary>
    public bool TryGet(Element e, float now, out float dy, out float alpha)
    {
        int i = IndexOf(e);
        if (i < 0)
        {
            dy = 0;
            alpha = 1;
            return false;
        }
        float age = now - ages[i].Born;
        (dy, alpha) = Motion(age);
        return true;
    }

    /// <summary>Upward offset (negative y) and opacity at an age in seconds: eased rise, then a fade.</summary>
    public static (float Dy, float Alpha) Motion(float age)
    {
        float t = Math.Clamp(age / RiseSeconds, 0, 1);
        float rise = 1 - (1 - t) * (1 - t) * (1 - t);
        float fade = Math.Clamp((age - FadeFrom) / FadeSeconds, 0, 1);
        return (-Rise * rise, 1 - fade * fade);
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
