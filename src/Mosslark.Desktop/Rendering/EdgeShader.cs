using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// The shader every frame is drawn with. Textured quads (text, pictures, the library's own shapes)
/// draw as the library's default shader draws them; the shapes of <see cref="ShapePainter"/> carry
/// their outline in the vertex normal and are covered by how far each pixel lies from their edge,
/// which smooths the edges as finely as multisampling would, at the cost of one pass.
/// </summary>
/// <remarks>
/// The library scales every normal to length 1, so a shape's figures travel as ratios to the
/// normal's z, which is −1 for a shape (and the library's default 1 for a textured quad). With
/// x ≥ 0 the shape is a rounded box: x the corner radius, y the band's width (0 fills), and the
/// texture coordinate the pixel's offset past the nearer corner's centre (|p| − (half size −
/// radius), linear within each quarter of the box). With x &lt; 0 it is an ellipse: −x − 1 the inner
/// radius as a share of the outer (0 fills), y the sweep clockwise from twelve o'clock (beyond a
/// whole turn: all of it), and the texture coordinate the pixel's offset from the centre over the radii.
/// </remarks>
internal sealed class EdgeShader : IDisposable
{
    /// <summary>The normal's z for a shape.</summary>
    public const float Shape = -1f;

    // Software rasterisers run every branch of a fragment shader for every pixel, so the work that is
    // the same across a shape (its figures, the sweep's direction) is done once a vertex, handed on
    // flat, and the fragment measures one distance whatever the shape.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        // x: 1 for a textured quad, 0 for a box, -1 for an ellipse; y: the box's corner radius;
        // z: the band's width in the distance's units (0 fills); w: a slice's sweep's sign, 0 for a whole shape
        flat out vec4 shape;
        // the sweep's end as a direction (after mirroring an anticlockwise sweep), and whether it passes half a turn
        flat out vec3 sweepEnd;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec2 figures = vertexNormal.xy / -vertexNormal.z;
            shape = vec4(1.0, 0.0, 0.0, 0.0);
            sweepEnd = vec3(0.0);
            if (vertexNormal.z <= 0.0)
            {
                if (figures.x >= 0.0)
                {
                    shape = vec4(0.0, figures.x, figures.y, 0.0);
                }
                else
                {
                    float inner = -figures.x - 1.0;
                    float sweep = figures.y;
                    bool part = abs(sweep) < 6.2831;
                    shape = vec4(-1.0, 0.0, inner > 0.0 ? 1.0 - inner : 0.0, part ? sign(sweep) : 0.0);
                    sweep = abs(sweep);
                    sweepEnd = vec3(cos(sweep), sin(sweep), sweep <= 3.14159265 ? 1.0 : 0.0);
                }
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 shape;
        flat in vec3 sweepEnd;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        // How much of the pixel lies where f < 0: f over its change per pixel is the distance in pixels.
        float inside(float f)
        {
            float perPixel = length(vec2(dFdx(f), dFdy(f)));
            return clamp(0.5 - f / max(perPixel, 1e-6), 0.0, 1.0);
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec2 q = fragTexCoord;
            // A box's offset past its corner's centre; an ellipse's offset from its centre over its radii.
            float d = shape.x == 0.0
                ? length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - shape.y
                : length(q) - 1.0;
            // The band's inner edge lies a constant further in, so both edges share one change per pixel.
            float perPixel = max(length(vec2(dFdx(d), dFdy(d))), 1e-6);
            float cover = clamp(0.5 - d / perPixel, 0.0, 1.0);
            if (shape.z > 0.0)
            {
                cover -= clamp(0.5 - (d + shape.z) / perPixel, 0.0, 1.0);
            }
            if (shape.w != 0.0)
            {
                // The slice lies clockwise of twelve o'clock and anticlockwise of the sweep's end.
                vec2 p = vec2(q.x * shape.w, q.y);
                float fromStart = inside(-p.x);
                float toEnd = inside(dot(p, sweepEnd.xy));
                cover *= sweepEnd.z > 0.0 ? min(fromStart, toEnd) : max(fromStart, toEnd);
            }
            finalColor = shape.x > 0.0
                ? texel * colDiffuse * fragColor
                : vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
        }
        """;

    private Shader shader;

    private EdgeShader(Shader shader) => this.shader = shader;

    /// <summary>Compiles the shader for the window now open.</summary>
    public static EdgeShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The shape shader did not compile.");
        }
        return new EdgeShader(shader);
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (shader.Id != 0)
        {
            Raylib.UnloadShader(shader);
            shader = default;
        }
    }
}
