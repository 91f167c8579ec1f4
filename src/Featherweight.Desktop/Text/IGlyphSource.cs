namespace Featherweight.Desktop.Text;

/// <summary>What layout needs to know of a font: where a glyph sits in the atlas and how far it advances.</summary>
internal interface IGlyphSource
{
    /// <summary>Index of the code point's glyph in the atlases, or -1 when they lack it.</summary>
    int Slot(int codepoint);

    /// <summary>Advance of the code point in ems.</summary>
    float AdvanceEm(int codepoint);

    /// <summary>Distance from one line's top to the next, in ems.</summary>
    float LineHeightEm { get; }
}
