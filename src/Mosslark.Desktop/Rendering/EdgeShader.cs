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

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragShape = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragShape;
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
            if (fragShape.z > 0.0)
            {
                finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                return;
            }
            vec2 figures = fragShape.xy / -fragShape.z;
            float cover;
            if (figures.x >= 0.0)
            {
                vec2 q = fragTexCoord;
                float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - figures.x;
                cover = inside(d);
                if (figures.y > 0.0)
                {
                    cover -= inside(d + figures.y);
                }
            }
            else
            {
                vec2 p = fragTexCoord;
                float len = length(p);
                float inner = -figures.x - 1.0;
                cover = inside(len - 1.0);
                if (inner > 0.0)
                {
                    cover -= inside(len - inner);
                }
                float sweep = figures.y;
                if (abs(sweep) < 6.2831)
                {
                    if (sweep < 0.0)
                    {
                        p.x = -p.x;
                        sweep = -sweep;
                    }
                    // The slice lies clockwise of twelve o'clock and anticlockwise of the sweep's end.
                    float fromStart = inside(-p.x);
                    float toEnd = inside(dot(p, vec2(cos(sweep), sin(sweep))));
                    cover *= sweep <= 3.14159265 ? min(fromStart, toEnd) : max(fromStart, toEnd);
                }
            }
            finalColor = vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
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
