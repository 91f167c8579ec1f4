namespace Featherweight.Desktop.Text;

/// <summary>One face of a font file, read far enough to know what it covers and how wide its glyphs are.</summary>
internal sealed class SfntFont
{
    private readonly byte[] file;
    private readonly SfntDirectory directory;

    private SfntFont(string path, int faceIndex, byte[] file, SfntDirectory directory, FontCmap cmap, FontMetrics metrics)
    {
        Path = path;
        FaceIndex = faceIndex;
        this.file = file;
        this.directory = directory;
        Cmap = cmap;
        Metrics = metrics;
    }

    public string Path { get; }
    public int FaceIndex { get; }
    public FontCmap Cmap { get; }
    public FontMetrics Metrics { get; }

    /// <summary>True for CFF outlines, false for TrueType outlines.</summary>
    public bool IsCff => directory.TryFind("CFF ", out _) || directory.TryFind("CFF2", out _);

    public static SfntFont Load(string path, int faceIndex) => Parse(path, FontLocator.ReadFont(path), faceIndex);

    public static SfntFont Parse(string path, byte[] file, int faceIndex)
    {
        var dir = SfntDirectory.Read(file, faceIndex);
        var cmap = FontCmap.Read(dir.Slice(file, "cmap"));
        var metrics = FontMetrics.Read(dir.Slice(file, "head"), dir.Slice(file, "hhea"), dir.Slice(file, "hmtx"));
        return new SfntFont(path, faceIndex, file, dir, cmap, metrics);
    }

    /// <summary>The face as a plain font file the loader can read.</summary>
    public byte[] StandaloneBytes() =>
        TrueTypeCollection.FaceCount(file) == 1 ? file : TrueTypeCollection.ExtractFace(file, FaceIndex);

    /// <summary>Advance of a code point in ems (0 when the face lacks it).</summary>
    public float AdvanceEm(int codepoint) => Metrics.AdvanceEm(Cmap.GlyphIndex(codepoint));
}
