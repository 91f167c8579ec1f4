using Featherweight.Platform;

namespace Featherweight.Desktop.Art;

/// <summary>Draws one picture of a family inside <paramref name="dest"/>, in reference units.</summary>
public delegate void ArtDraw(ArtContext ctx, Element e, Rect dest);
