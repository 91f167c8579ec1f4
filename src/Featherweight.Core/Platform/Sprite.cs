namespace Featherweight.Platform;

/// <summary>A picture drawn by the art registry from its art key, tinted.</summary>
public class Sprite : Element
{
    public Sprite(string name, Rect rect, string artKey) : base(name, rect)
    {
        ArtKey = artKey;
    }

    public Rgba Tint { get; set; } = Rgba.White;

    protected override Element CloneSelf() => new Sprite(Name, Rect, ArtKey ?? "") { Tint = Tint };
}
