namespace Featherweight.Platform;

/// <summary>
/// The element tree of one scene build, with lookup by name and template spawning. Managers are
/// not looked up here: the scene wires them to each other.
/// </summary>
public sealed class Scene
{
    public const float Width = 1080;
    public const float Height = 1920;

    private readonly Dictionary<string, Element> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Element> templates = new(StringComparer.Ordinal);
    private readonly List<Animator> animators = new();

    public Scene()
    {
        Root = new Element("Root", new Rect(0, 0, Width, Height));
    }

    public Element Root { get; }

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>Makes an element (and its aliases) reachable by name. Later registrations of a name win.</summary>
    public T Register<T>(T element) where T : Element
    {
        byName[element.Name] = element;
        foreach (var alias in element.Aliases)
        {
            byName[alias] = element;
        }
        if (element is Animator a)
        {
            animators.Add(a);
        }
        return element;
    }

    public void Alias(Element element, string alias)
    {
        element.Aliases.Add(alias);
        byName[alias] = element;
    }

    public Element? Find(string name) => byName.TryGetValue(name, out var e) ? e : null;

    public T Get<T>(string name) where T : Element =>
        Find(name) as T ?? throw new KeyNotFoundException($"no {typeof(T).Name} named {name}");

    public void AddTemplate(Element template)
    {
        templates[template.Name] = template;
    }

    public bool HasTemplate(string name) => templates.ContainsKey(name);

    /// <summary>
    /// A copy of a template under a parent. The local position moves the copy from the template's
    /// own place, and its y counts upward (a rectangle's y grows down the screen), so a positive y
    /// lifts the copy above its template.
    /// </summary>
    public Element Spawn(string template, Element parent, float localX = 0, float localY = 0)
    {
        if (!templates.TryGetValue(template, out var t))
        {
            throw new KeyNotFoundException($"no template named {template}");
        }
        var copy = t.Clone();
        copy.Rect = copy.Rect.Offset(localX, -localY);
        copy.Active = true;
        parent.Add(copy);
        foreach (var a in copy.SelfAndDescendants().OfType<Animator>())
        {
            animators.Add(a);
        }
        return copy;
    }

    public void Destroy(Element element)
    {
        element.Parent?.Remove(element);
        foreach (var e in element.SelfAndDescendants())
        {
            if (e is Animator a)
            {
                animators.Remove(a);
            }
            if (byName.TryGetValue(e.Name, out var reg) && ReferenceEquals(reg, e))
            {
                byName.Remove(e.Name);
            }
        }
    }

    public IReadOnlyList<Animator> Animators => animators;

    /// <summary>The element's rectangle on the reference screen, after parents and scrolling.</summary>
    public static Rect AbsoluteRect(Element e)
    {
        float x = e.Rect.X, y = e.Rect.Y;
        for (var p = e.Parent; p != null; p = p.Parent)
        {
            x += p.Rect.X;
            y += p.Rect.Y;
            if (p.Parent is ScrollView sv && ReferenceEquals(sv.Content, p))
            {
                y -= sv.ScrollY;
            }
        }
        return new Rect(x, y, e.Rect.W, e.Rect.H);
    }

    /// <summary>The visible part of an element: its rectangle clipped by every scroll view above it.</summary>
    public static Rect VisibleRect(Element e)
    {
        var r = AbsoluteRect(e);
        for (var p = e.Parent; p != null; p = p.Parent)
        {
            if (p is ScrollView sv)
            {
                r = r.Intersect(AbsoluteRect(sv));
            }
        }
        return r;
    }

    /// <summary>The topmost shown raycast target under a point, in drawing order (later draws on top).</summary>
    public Element? HitTest(float x, float y)
    {
        Element? hit = null;
        HitWalk(Root, 0, 0, x, y, float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, ref hit);
        return hit;
    }

    // Walks the tree once with each parent's position passed down, by index, so a press allocates nothing.
    private static void HitWalk(Element e, float parentX, float parentY, float px, float py,
        float cx0, float cy0, float cx1, float cy1, ref Element? hit)
    {
        if (!e.Active)
        {
            return;
        }
        float x = parentX + e.Rect.X, y = parentY + e.Rect.Y;
        bool insideClip = px >= cx0 && py >= cy0 && px < cx1 && py < cy1;
        if (e.RaycastTarget && insideClip && px >= x && py >= y && px < x + e.Rect.W && py < y + e.Rect.H)
        {
            hit = e;
        }
        float childY = y;
        if (e is ScrollView sv)
        {
            cx0 = MathF.Max(cx0, x);
            cy0 = MathF.Max(cy0, y);
            cx1 = MathF.Min(cx1, x + e.Rect.W);
            cy1 = MathF.Min(cy1, y + e.Rect.H);
            // The content element's own offset is added by its own step; only the scroll moves it here.
            childY = y - sv.ScrollY;
        }
        // Only children that hold a target can be hit, so a pile of texts spawned by taps costs nothing here.
        var children = e.TargetChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float cy = e is ScrollView s && ReferenceEquals(s.Content, c) ? childY : y;
            HitWalk(c, x, cy, px, py, cx0, cy0, cx1, cy1, ref hit);
        }
    }

    /// <summary>Scrolls every scroll view above the element so that it is inside the viewport.</summary>
    public static void ScrollIntoView(Element e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
        {
            if (p is ScrollView sv)
            {
                var view = AbsoluteRect(sv);
                var r = AbsoluteRect(e);
                if (r.Y < view.Y)
                {
                    sv.ScrollBy(r.Y - view.Y);
                }
                else if (r.Y + r.H > view.Y + view.H)
                {
                    sv.ScrollBy(r.Y + r.H - (view.Y + view.H));
                }
            }
        }
    }

    public void AdvanceAnimators(float dt)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            animators[i].Advance(dt);
        }
    }
}
