using Featherweight.Platform;

namespace Featherweight.Appearance;

/// <summary>One outfit's look: the character's part objects shown together while it is worn.</summary>
public sealed class FashionClass
{
    public Element[] fasionItemSet = Array.Empty<Element>();
}
