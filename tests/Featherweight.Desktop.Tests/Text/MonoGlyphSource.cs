using Featherweight.Desktop.Text;

namespace Featherweight.Desktop.Tests.Text;

/// <summary>Half-width Latin, full-width CJK, and an atlas that lacks what <paramref name="lacking"/> names.</summary>
internal sealed class MonoGlyphSource(string lacking = "") : IGlyphSource
{
    public float LineHeightEm => 1.5f;

    public int Slot(int codepoint) => lacking.Contains((char)codepoint) ? -1 : codepoint;

    public float AdvanceEm(int codepoint) => LineBreaking.IsCjk(codepoint) ? 1f : 0.5f;
}
