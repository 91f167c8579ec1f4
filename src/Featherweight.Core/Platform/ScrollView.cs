namespace Featherweight.Platform;

/// <summary>A clipped viewport over a taller content element; children go into <see cref="Content"/>.</summary>
public class ScrollView : Element
{
    public ScrollView(string name, Rect rect) : base(name, rect)
    {
        Content = Add(new Element(name + ".content", new Rect(0, 0, rect.W, rect.H)));
        RaycastTarget = true;
    }

    public Element Content { get; }

    /// <summary>How far the content is scrolled up, in reference units.</summary>
    public float ScrollY { get; private set; }

    public float ContentHeight => Content.Rect.H;
    public float MaxScroll => MathF.Max(0, ContentHeight - Rect.H);

    public void ScrollTo(float y) => ScrollY = Math.Clamp(y, 0, MaxScroll);
    public void ScrollBy(float dy) => ScrollTo(ScrollY + dy);

    /// <summary>Grows the content to hold everything placed in it, plus a bottom margin.</summary>
    public void FitContent(float margin = 24)
    {
        float bottom = Rect.H;
        foreach (var c in Content.Children)
        {
            bottom = MathF.Max(bottom, c.Rect.Y + c.Rect.H + margin);
        }
        Content.Rect = Content.Rect with { H = bottom };
    }

    protected override Element CloneSelf() => new ScrollView(Name, Rect);
}
