namespace Featherweight.Platform;

/// <summary>
/// A node of the retained scene. The rules only show, hide and rewrite elements;
/// the renderer walks the tree and draws each by its kind and style.
/// </summary>
public class Element
{
    private readonly List<Element> children = new();
    private bool raycastTarget;

    // Raycast targets in this subtree, self included, and the children that hold any, in order
    // (null until a press needs them again): a hit test skips the rest, such as a pile of tap texts.
    private int targets;
    private List<Element>? targetChildren;

    public Element(string name, Rect rect = default)
    {
        Name = name;
        Rect = rect;
    }

    public string Name { get; set; }
    public Element? Parent { get; private set; }
    public IReadOnlyList<Element> Children => children;
    public bool Active { get; set; } = true;

    /// <summary>Layout in reference units relative to the parent's top-left corner.</summary>
    public Rect Rect { get; set; }

    public Rgba Fill { get; set; } = Rgba.Transparent;
    public float CornerRadius { get; set; }
    public bool Shadow { get; set; }

    /// <summary>Key of a picture the renderer's art registry draws inside the rect; null for none.</summary>
    public string? ArtKey { get; set; }

    /// <summary>Whether a press over this element stops here (buttons, modal panels).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget != value)
            {
                raycastTarget = value;
                CountTargets(this, value ? 1 : -1);
            }
        }
    }

    /// <summary>The children whose subtrees hold a raycast target, in drawing order.</summary>
    internal IReadOnlyList<Element> TargetChildren => targetChildren ??= children.FindAll(static c => c.targets > 0);

    internal bool HoldsTargets => targets > 0;

    /// <summary>Other names that reach the same element (a button named both by field and handler).</summary>
    public List<string> Aliases { get; } = new();

    /// <summary>Bumped whenever something the renderer caches (text, size) changes.</summary>
    public int Version { get; protected set; }

    public bool ShownInHierarchy
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
            {
                if (!e.Active)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public T Add<T>(T child) where T : Element
    {
        child.Parent?.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (child.targets > 0)
        {
            CountTargets(this, child.targets);
            targetChildren = null;
        }
        return child;
    }

    public void Remove(Element child)
    {
        if (children.Remove(child))
        {
            child.Parent = null;
            if (child.targets > 0)
            {
                CountTargets(this, -child.targets);
                targetChildren = null;
            }
        }
    }

    /// <summary>Moves this element to the end of its parent's children, so it draws on top.</summary>
    public void BringToFront()
    {
        if (Parent is { } p)
        {
            p.children.Remove(this);
            p.children.Add(this);
            if (targets > 0)
            {
                p.targetChildren = null;
            }
        }
    }

    private static void CountTargets(Element from, int delta)
    {
        for (var e = from; e != null; e = e.Parent)
        {
            e.targets += delta;
            if (e.Parent != null)
            {
                e.Parent.targetChildren = null;
            }
        }
    }

    public void SetActive(bool active) => Active = active;

    /// <summary>Deep copy, used to spawn templates. Handlers are shared; names are kept.</summary>
    public Element Clone()
    {
        var copy = CloneSelf();
        copy.Rect = Rect;
        copy.Active = Active;
        copy.Fill = Fill;
        copy.CornerRadius = CornerRadius;
        copy.Shadow = Shadow;
        copy.ArtKey = ArtKey;
        copy.RaycastTarget = RaycastTarget;
        foreach (var c in children)
        {
            copy.Add(c.Clone());
        }
        return copy;
    }

    protected virtual Element CloneSelf() => new(Name);

    public IEnumerable<Element> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
        {
            foreach (var d in c.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    public override string ToString() => Name;
}
