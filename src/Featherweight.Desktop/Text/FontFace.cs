namespace Featherweight.Desktop.Text;

/// <summary>A face found on the system: its file, its index within a collection, and which scripts it carries.</summary>
public sealed record FontFace(string Path, int Index, bool HasHangul, bool HasKana)
{
    public bool CoversKoreanAndJapanese => HasHangul && HasKana;
}
