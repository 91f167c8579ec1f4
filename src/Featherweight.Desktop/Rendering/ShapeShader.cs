using Raylib_cs;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// The one shader every shape of a frame is drawn with: rounded boxes, circles and strokes by their
/// signed distance (smooth edges, four corners each instead of fans), a panel's soft shadow as three
/// of them, flat triangles, glyphs, pictures of texts, and copies of a texture (the layer of still shapes). See <see cref="DrawList"/> for how a
/// vertex says which it is.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    /// <summary>Set to make the window behave as on a machine that cannot build the shader.</summary>
    public const string DisableVariable = "FEATHERWEIGHT_PLAIN_SHAPES";

    private const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        flat out vec3 fragShape;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShape = vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    // What both fragment shaders start with: their inputs and the rounded box's smoothed cover.
    private const string FragmentStart = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec3 fragShape;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        float box(vec2 p, vec2 hs, float r)
        {
            vec2 q = abs(p) - hs + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float cover(float d)
        {
            float w = length(vec2(dFdx(d), dFdy(d)));
            return clamp(0.5 - d / max(w, 1e-4), 0.0, 1.0);
        }

        """;

    private const string Fragment = FragmentStart + """
        void main()
        {
            // A software driver runs every branch of a shader for every pixel, so there are none: each
            // pixel reads the texture once and measures one rounded box, and its kind picks the result.
            vec3 s = fragShape;
            vec4 t = texture(texture0, fragTexCoord);
            float c = cover(box(fragTexCoord, s.xy, s.z));
            vec4 shape = vec4(fragColor.rgb, fragColor.a * c);
            // A picture holds colour times alpha; blended as every other shape is, it is divided back.
            vec4 picture = vec4(t.rgb / max(t.a, 1.0 / 255.0), t.a) * fragColor;
            finalColor = s.z >= 0.0 ? shape : (s.z < -2.5 ? picture : (s.z < -1.5 ? fragColor : t * fragColor));
        }
        """;

    // The same for quads of the plain white point texture (all but glyphs, pictures and copies): the
    // full shader's every result for such a quad, without the texture read and the picture's division
    // a software driver would spend on each of their pixels.
    private const string FlatFragment = FragmentStart + """
        void main()
        {
            vec3 s = fragShape;
            float c = cover(box(fragTexCoord, s.xy, s.z));
            finalColor = s.z >= 0.0 ? vec4(fragColor.rgb, fragColor.a * c) : fragColor;
        }
        """;

    private ShapeShader(Shader shader, Shader? flat)
    {
        Shader = shader;
        Batch = new ShapeBatch { Flat = flat };
    }

    public Shader Shader { get; }


    /// <summary>Where a replay writes its quads for this shader.</summary>
    internal ShapeBatch Batch { get; }

    /// <summary>
    /// Builds the shader, or says in one line on <paramref name="errors"/> why the window falls back to plain shapes.
    /// </summary>
    public static ShapeShader? TryLoad(TextWriter errors)
    {
        bool disabled = Environment.GetEnvironmentVariable(DisableVariable) is { Length: > 0 } v && v != "0";
        // Raylib reports a failed build over several lines; the game says it once, in its own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var shader = Raylib.LoadShaderFromMemory(Vertex, disabled ? "#version 330\nthis does not build" : Fragment);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            errors.WriteLine("featherweight: this OpenGL cannot build the shape shader; drawing with plain shapes (slower, harder edges)");
            return null;
        }
        return new ShapeShader(shader, LoadFlat(shader));
    }

    // Both read their vertices at the same places (Raylib binds its attribute names to fixed
    // locations); one that does not is not used.
    private static unsafe Shader? LoadFlat(Shader full)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var flat = Raylib.LoadShaderFromMemory(Vertex, FlatFragment);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (flat.Id == 0 || flat.Id == Rlgl.GetShaderIdDefault())
        {
            return null;
        }
        ShaderLocationIndex[] attributes = [ShaderLocationIndex.VertexPosition, ShaderLocationIndex.VertexTexcoord01,
            ShaderLocationIndex.VertexNormal, ShaderLocationIndex.VertexColor];
        foreach (var a in attributes)
        {
            if (flat.Locs[(int)a] != full.Locs[(int)a])
            {
                Raylib.UnloadShader(flat);
                return null;
            }
        }
        return flat;
    }

    public void Dispose()
    {
        Batch.Dispose();
        if (Batch.Flat is { } flat)
        {
            Raylib.UnloadShader(flat);
        }
        Raylib.UnloadShader(Shader);
    }
}
