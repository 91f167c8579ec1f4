using System.Numerics;
using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Hands a replay's quads to the driver: the vertices are written straight into one array as the
/// shape shader reads them (<see cref="ShapeVertex"/>, four to a quad), uploaded in one piece, and
/// drawn with one call for each run of quads that samples the same texture within the same scissor
/// box. Raylib's own batch would take every vertex through four calls and check its limits at each.
/// </summary>
internal sealed unsafe class ShapeBatch : IDisposable
{
    // Indices are 16-bit, so one draw reaches this many quads from where the attributes start.
    private const int ChunkQuads = 1 << 14;

    private const int Float = 0x1406, UnsignedByte = 0x1401;

    private readonly uint vao;
    private readonly uint indices;
    private uint buffer;
    private int bufferBytes;
    private ShapeVertex[] vertices = new ShapeVertex[DrawList.Room * 4];
    private Run[] runs = new Run[64];
    private int vertexCount;
    private int runCount;

    public ShapeBatch()
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        var quadIndices = new ushort[ChunkQuads * 6];
        for (int q = 0; q < ChunkQuads; q++)
        {
            // Two triangles a quad, in the order Raylib's own batch draws them (its last corner is the provoking one).
            ushort v = (ushort)(4 * q);
            quadIndices[6 * q] = v;
            quadIndices[6 * q + 1] = (ushort)(v + 1);
            quadIndices[6 * q + 2] = (ushort)(v + 2);
            quadIndices[6 * q + 3] = v;
            quadIndices[6 * q + 4] = (ushort)(v + 2);
            quadIndices[6 * q + 5] = (ushort)(v + 3);
        }
        fixed (ushort* p = quadIndices)
        {
            indices = Rlgl.LoadVertexBufferElement(p, quadIndices.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Where the area drawn lies in the target, when it is not the whole of it (the scene drawn straight
    /// into the window beside its bars): its left column, and the rows of the target below it.
    /// </summary>
    public (int Left, int Below) Placement { get; set; }

    /// <summary>The shader for runs of Raylib's plain white texture (they need no texture read), or null to draw them with the full one.</summary>
    public Shader? Flat { get; init; }

    /// <summary>Quads written since the last <see cref="Flush"/>.</summary>
    public int Quads => vertexCount / 4;

    /// <summary>
    /// Room for <paramref name="quads"/> more quads drawn with <paramref name="texture"/> and cut to
    /// <paramref name="scissor"/>, to be written in the span returned.
    /// </summary>
    public Span<ShapeVertex> Take(int quads, uint texture, PixelBox scissor)
    {
        int n = quads * 4;
        if (vertexCount + n > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + n));
        }
        if (runCount == 0 || runs[runCount - 1].Scissor != scissor || runs[runCount - 1].Texture != texture)
        {
            if (runCount == runs.Length)
            {
                Array.Resize(ref runs, runs.Length * 2);
            }
            runs[runCount++] = new Run { Texture = texture, Scissor = scissor, First = vertexCount / 4 };
        }
        runs[runCount - 1].Count += quads;
        var span = vertices.AsSpan(vertexCount, n);
        vertexCount += n;
        return span;
    }

    /// <summary>
    /// As <see cref="Take"/> for quads that lie wholly within <paramref name="bounds"/>, itself within
    /// <paramref name="scissor"/>: any scissor box that holds the bounds does, so they join the run before when its box does.
    /// </summary>
    public Span<ShapeVertex> TakeWithin(int quads, uint texture, PixelBox scissor, Featherweight.Platform.Rect bounds)
    {
        if (runCount > 0 && runs[runCount - 1].Scissor.Holds(bounds))
        {
            scissor = runs[runCount - 1].Scissor;
        }
        return Take(quads, texture, scissor);
    }

    /// <summary>
    /// Draws the quads written, in order, with <paramref name="shader"/> and the current target (of
    /// <paramref name="targetHeight"/> pixels, or an area that high placed in it), blending and matrices,
    /// and empties the batch.
    /// </summary>
    public void Flush(Shader shader, int targetHeight)
    {
        if (vertexCount == 0)
        {
            runCount = 0;
            return;
        }
        // What Raylib's batch holds goes first, to keep the order of drawing.
        Rlgl.DrawRenderBatchActive();
        int bytes = vertexCount * sizeof(ShapeVertex);
        Rlgl.EnableVertexArray(vao);
        fixed (ShapeVertex* p = vertices)
        {
            if (bytes > bufferBytes)
            {
                if (buffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffer);
                }
                bufferBytes = Math.Max(bytes, 2 * bufferBytes);
                buffer = Rlgl.LoadVertexBuffer(null, bufferBytes, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, p, bytes, 0);
        }
        var mvp = Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Uniforms(shader, mvp);
        // Quads of the plain white texture are drawn with the flat shader where there is one.
        uint plain = uint.MaxValue;
        if (Flat is { } flat)
        {
            Uniforms(flat, mvp);
            plain = Rlgl.GetTextureIdDefault();
        }
        uint program = 0;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableScissorTest();
        int chunk = -1;
        uint bound = 0;
        var cut = new PixelBox(0, 0, -1, -1);
        for (int r = 0; r < runCount; r++)
        {
            var run = runs[r];
            if (run.Scissor != cut)
            {
                // The box is given from the target's bottom row up.
                cut = run.Scissor;
                Rlgl.Scissor(Placement.Left + cut.X0, Placement.Below + targetHeight - cut.Y1, cut.X1 - cut.X0, cut.Y1 - cut.Y0);
            }
            var use = run.Texture == plain ? Flat!.Value : shader;
            if (use.Id != program)
            {
                program = use.Id;
                Rlgl.EnableShader(program);
            }
            if (run.Texture != bound && run.Texture != plain)
            {
                Rlgl.EnableTexture(run.Texture);
                bound = run.Texture;
            }
            int q = run.First, end = run.First + run.Count;
            while (q < end)
            {
                if (chunk < 0 || q - chunk >= ChunkQuads)
                {
                    chunk = q;
                    Attributes(shader, chunk * 4 * sizeof(ShapeVertex));
                }
                int n = Math.Min(end - q, chunk + ChunkQuads - q);
                Rlgl.DrawVertexArrayElements((q - chunk) * 6, n * 6, null);
                q += n;
            }
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        vertexCount = 0;
        runCount = 0;
    }

    // A program keeps its uniforms: each is given them once a flush.
    private static void Uniforms(Shader shader, Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        int sampler = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &sampler, (int)ShaderUniformDataType.Int, 1);
    }

    private void Attributes(Shader shader, int offset)
    {
        Rlgl.EnableVertexBuffer(buffer);
        int stride = sizeof(ShapeVertex);
        // X, Y; U, V; A, B, C; the colour's four bytes.
        Attribute(shader, ShaderLocationIndex.VertexPosition, 2, Float, false, stride, offset);
        Attribute(shader, ShaderLocationIndex.VertexTexcoord01, 2, Float, false, stride, offset + 8);
        Attribute(shader, ShaderLocationIndex.VertexNormal, 3, Float, false, stride, offset + 16);
        Attribute(shader, ShaderLocationIndex.VertexColor, 4, UnsignedByte, true, stride, offset + 28);
    }

    private static void Attribute(Shader shader, ShaderLocationIndex which, int size, int type, bool normalized, int stride, int offset)
    {
        int location = shader.Locs[(int)which];
        if (location < 0)
        {
            return;
        }
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            buffer = 0;
        }
        Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vao);
    }

    private struct Run
    {
        public uint Texture;
        public PixelBox Scissor;
        public int First, Count;
    }
}

/// <summary>A box of whole pixels, from X0, Y0 up to (not including) X1, Y1, rows counted from the top.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The pixels whose centres lie within <paramref name="r"/>, as drawing fills them.</summary>
    public static PixelBox Of(Featherweight.Platform.Rect r) => new(
        (int)MathF.Ceiling(r.X - 0.5f), (int)MathF.Ceiling(r.Y - 0.5f),
        (int)MathF.Ceiling(r.X + r.W - 0.5f), (int)MathF.Ceiling(r.Y + r.H - 0.5f));

    /// <summary>True when every pixel <paramref name="r"/> reaches into is in the box.</summary>
    public bool Holds(Featherweight.Platform.Rect r) =>
        X0 <= MathF.Floor(r.X) && Y0 <= MathF.Floor(r.Y) && X1 >= MathF.Ceiling(r.X + r.W) && Y1 >= MathF.Ceiling(r.Y + r.H);
}
