using System.Text;

namespace Featherweight.Desktop.Text;

/// <summary>
/// Where a line may end. Latin text breaks at spaces; Korean, Japanese and Chinese may break between
/// any two of their characters, except before closing marks and after opening ones. A number stays
/// joined to the word it counts ("100원", "3個"), so there is no break between a letter or digit and CJK.
/// </summary>
internal static class LineBreaking
{
    private const string NoLineStart =
        ")]}>,.:;!?%、。，．・：；？！）〕］｝〉》」』】〙〗〟’”ゝゞーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎ々〻‐゠–〜～…‥";

    private const string NoLineEnd = "([{<（〔［｛〈《「『【〘〖〝‘“";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000 or 0xA0;

    /// <summary>Characters that take no room and draw nothing.</summary>
    public static bool IsZeroWidth(int c) =>
        c is '\r' or 0x200B or 0x200C or 0x200D or 0x2060 or 0xFEFF || c is >= 0xFE00 and <= 0xFE0F;

    public static bool IsCjk(int c) =>
        c is >= 0x1100 and <= 0x11FF      // Hangul jamo
        or >= 0x2E80 and <= 0x2FDF        // radicals
        or >= 0x3000 and <= 0x303F        // CJK punctuation
        or >= 0x3040 and <= 0x30FF        // kana
        or >= 0x3130 and <= 0x318F        // compatibility jamo
        or >= 0x31F0 and <= 0x31FF        // kana extension
        or >= 0x3400 and <= 0x4DBF        // ideographs extension A
        or >= 0x4E00 and <= 0x9FFF        // ideographs
        or >= 0xAC00 and <= 0xD7AF        // Hangul syllables
        or >= 0xF900 and <= 0xFAFF        // compatibility ideographs
        or >= 0xFF00 and <= 0xFF60        // fullwidth forms
        or >= 0x20000 and <= 0x3FFFF;     // ideographs beyond the basic plane

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/> with no space between them.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsIn(NoLineStart, after) || IsIn(NoLineEnd, before))
        {
            return false;
        }

        bool cjkBefore = IsCjk(before);
        bool cjkAfter = IsCjk(after);
        return cjkBefore && cjkAfter
            || cjkBefore && (!IsWordChar(before) || !IsWordChar(after))
            || cjkAfter && (!IsWordChar(after) || !IsWordChar(before));
    }

    private static bool IsWordChar(int c) => Rune.IsValid(c) && Rune.IsLetterOrDigit(new Rune(c));

    private static bool IsIn(string set, int c) => c < 0x10000 && set.Contains((char)c, StringComparison.Ordinal);
}
