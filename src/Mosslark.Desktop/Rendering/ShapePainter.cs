using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// Filled shapes in window units, with smooth edges from <see cref="EdgeShader"/> (which must be the
/// shader in use): rectangles (optionally rounded or turned), ellipses and rings, whole or as a
/// radial sector, and lines. Sweeps are measured clockwise from twelve o'clock.
/// </summary>
internal static class ShapePainter
{
    /// <summary>How far, in window units, each shape's quads reach past its edge, for the edge's soft pixels.</summary>
    private const float Margin = 1.5f;

    /// <summary>A sweep that goes round the whole circle.</summary>
    private const float Whole = 7f;

    // Scratch space for the points of a boxy sector, reused by every draw: the window is drawn from one
    // thread, and a frame must not leave garbage behind. Sized for the finest fan (240 steps) plus a
    // rectangle's four corners taken three turns round.
    private const int MaxPoints = 241 + 12;

    private static readonly float[] AngleBuffer = new float[MaxPoints];

    private static readonly Vector2 Across = new(1, 0);
    private static readonly Vector2 Down = new(0, 1);

    public static void Rectangle(Rectangle r, float radius, Color colour) =>
        Box(Centre(r), Across, Down, r.Width / 2, r.Height / 2, radius, band: 0, colour);

    /// <summary>A band of <paramref name="width"/> just inside the rectangle's edge.</summary>
    public static void RectangleOutline(Rectangle r, float radius, float width, Color colour)
    {
        if (width > 0)
        {
            Box(Centre(r), Across, Down, r.Width / 2, r.Height / 2, radius, width, colour);
        }
    }

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> rectangle about <paramref name="centre"/>, turned clockwise by <paramref name="degrees"/>.</summary>
    public static void TurnedRectangle(Vector2 centre, float width, float height, float degrees, Color colour)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        Box(centre, new Vector2(cos, sin), new Vector2(-sin, cos), width / 2, height / 2, radius: 0, band: 0, colour);
    }

    /// <summary>A straight line of <paramref name="thickness"/> with square ends at its two points.</summary>
    public static void Line(Vector2 from, Vector2 to, float thickness, Color colour)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0)
        {
            return;
        }
        var unit = along / length;
        Box((from + to) / 2, unit, new Vector2(-unit.Y, unit.X), length / 2, thickness / 2, radius: 0, band: 0, colour);
    }

    public static void Ellipse(Rectangle r, Color colour) => Round(r, thickness: 0, Whole, colour);

    public static void Circle(Vector2 centre, float radius, Color colour) =>
        Round(new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), thickness: 0, Whole, colour);

    public static void Ring(Rectangle r, float thickness, Color colour)
    {
        if (thickness > 0)
        {
            Round(r, thickness, Whole, colour);
        }
    }

    /// <summary>A pie slice of the rectangle's ellipse (or, when <paramref name="boxy"/>, of the rectangle itself).</summary>
    public static void Sector(Rectangle r, float sweep, Color colour, bool boxy)
    {
        if (sweep == 0)
        {
            return;
        }
        if (boxy)
        {
            BoxySector(r, sweep, colour);
        }
        else
        {
            Round(r, thickness: 0, Math.Clamp(sweep, -MathF.Tau, MathF.Tau), colour);
        }
    }

    public static void RingSector(Rectangle r, float thickness, float sweep, Color colour)
    {
        if (sweep != 0 && thickness > 0)
        {
            Round(r, thickness, Math.Clamp(sweep, -MathF.Tau, MathF.Tau), colour);
        }
    }

    private static Vector2 Centre(Rectangle r) => new(r.X + (r.Width / 2), r.Y + (r.Height / 2));

    /// <summary>
    /// A rounded box about <paramref name="centre"/> along the unit axes <paramref name="x"/> and
    /// <paramref name="y"/>, as four quarters: within a quarter the offset past its corner's centre is
    /// linear, so the quads carry it exactly for the shader to measure the edge from. A band leaves out
    /// the inside it does not cover: a quarter is then two strips round a hole.
    /// </summary>
    private static void Box(Vector2 centre, Vector2 x, Vector2 y, float halfWidth, float halfHeight, float radius, float band, Color colour)
    {
        if (halfWidth <= 0 || halfHeight <= 0 || colour.A == 0)
        {
            return;
        }
        var shortest = MathF.Min(halfWidth, halfHeight);
        radius = Math.Clamp(radius, 0, shortest);
        band = MathF.Min(band, shortest);
        var corner = new Vector2(halfWidth - radius, halfHeight - radius);
        var reach = new Vector2(halfWidth + Margin, halfHeight + Margin);
        var hole = band > 0 ? Hole(corner, radius - band, halfWidth - band, halfHeight - band) : Vector2.Zero;
        var holed = hole.X > 0 && hole.Y > 0;
        Rlgl.CheckRenderBatchLimit(holed ? 32 : 16);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(radius, band, EdgeShader.Shape);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var qx = x * ((quarter & 1) == 0 ? -1f : 1f);
            var qy = y * ((quarter & 2) == 0 ? -1f : 1f);
            if (holed)
            {
                Quad(centre, qx, qy, new Vector2(hole.X, 0), reach, corner);
                Quad(centre, qx, qy, new Vector2(0, hole.Y), new Vector2(hole.X, reach.Y), corner);
            }
            else
            {
                Quad(centre, qx, qy, Vector2.Zero, reach, corner);
            }
        }
        Rlgl.End();
        Rlgl.Normal3f(0, 0, 1);
    }

    /// <summary>
    /// The far corner, in a quarter, of a rectangle from the centre that lies wholly inside a band's
    /// inner edge (of radius <paramref name="innerRadius"/>, its straight sides at
    /// <paramref name="innerX"/> and <paramref name="innerY"/>) by more than the soft pixel: nothing
    /// of the band is drawn there.
    /// </summary>
    private static Vector2 Hole(Vector2 corner, float innerRadius, float innerX, float innerY) =>
        innerRadius > Margin
            ? corner + new Vector2((innerRadius - Margin) / MathF.Sqrt(2))
            : new Vector2(innerX - Margin, innerY - Margin);

    private static void Quad(Vector2 centre, Vector2 x, Vector2 y, Vector2 from, Vector2 to, Vector2 corner)
    {
        Corner(centre, x, y, from.X, from.Y, corner.X, corner.Y);
        Corner(centre, x, y, to.X, from.Y, corner.X, corner.Y);
        Corner(centre, x, y, to.X, to.Y, corner.X, corner.Y);
        Corner(centre, x, y, from.X, to.Y, corner.X, corner.Y);
    }

    private static void Corner(Vector2 centre, Vector2 x, Vector2 y, float u, float v, float cornerX, float cornerY)
    {
        Rlgl.TexCoord2f(u - cornerX, v - cornerY);
        var at = centre + (x * u) + (y * v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>
    /// The rectangle's ellipse (a band of <paramref name="thickness"/> inside its edge, or filled when 0)
    /// over <paramref name="sweep"/>, as one quad whose texture coordinates make the ellipse a unit circle.
    /// </summary>
    private static void Round(Rectangle r, float thickness, float sweep, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0)
        {
            return;
        }
        var rx = r.Width / 2;
        var ry = r.Height / 2;
        var inner = thickness > 0 ? MathF.Max(0, 1 - (thickness / MathF.Min(rx, ry))) : 0;
        var cx = r.X + rx;
        var cy = r.Y + ry;
        var reachX = rx + Margin;
        var reachY = ry + Margin;
        var u = reachX / rx;
        var v = reachY / ry;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(-1 - inner, sweep, EdgeShader.Shape);
        Rlgl.TexCoord2f(-u, -v);
        Rlgl.Vertex2f(cx - reachX, cy - reachY);
        Rlgl.TexCoord2f(u, -v);
        Rlgl.Vertex2f(cx + reachX, cy - reachY);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(cx + reachX, cy + reachY);
        Rlgl.TexCoord2f(-u, v);
        Rlgl.Vertex2f(cx - reachX, cy + reachY);
        Rlgl.End();
        Rlgl.Normal3f(0, 0, 1);
    }

    /// <summary>A pie slice of the rectangle itself, as a fan whose straight edges are the rectangle's own.</summary>
    private static void BoxySector(Rectangle r, float sweep, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }
        var centre = Centre(r);
        var angles = Angles(r, sweep);
        Rlgl.CheckRenderBatchLimit(angles.Length * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = OnRectangle(r, angles[0]);
        for (var i = 1; i < angles.Length; i++)
        {
            var next = OnRectangle(r, angles[i]);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }
        Rlgl.End();
    }

    private static Span<float> Angles(Rectangle r, float sweep)
    {
        var radius = MathF.Max(r.Width, r.Height) / 2;
        var full = Math.Clamp((int)(radius * MathF.Tau / 5), 24, 240);
        var steps = Math.Max(2, (int)MathF.Ceiling(full * MathF.Abs(sweep) / MathF.Tau));
        steps = Math.Min(steps, MaxPoints - 13);
        var angles = AngleBuffer;
        var count = 0;
        for (var i = 0; i <= steps; i++)
        {
            angles[count++] = sweep * i / steps;
        }
        // The rectangle's corners must be vertices, or the fan would cut them off.
        var cornerX = MathF.Atan2(r.Width, r.Height);
        for (var k = 0; k < 4; k++)
        {
            var corner = k switch
            {
                0 => cornerX,
                1 => MathF.PI - cornerX,
                2 => MathF.PI + cornerX,
                _ => MathF.Tau - cornerX,
            };
            for (var turn = -MathF.Tau; turn <= 2 * MathF.Tau; turn += MathF.Tau)
            {
                var a = corner + turn;
                if (a > MathF.Min(0, sweep) && a < MathF.Max(0, sweep))
                {
                    angles[count++] = a;
                }
            }
        }
        var span = angles.AsSpan(0, count);
        span.Sort();
        if (sweep < 0)
        {
            span.Reverse();
        }
        return span;
    }

    private static Vector2 OnRectangle(Rectangle r, float angle)
    {
        var dx = MathF.Sin(angle);
        var dy = -MathF.Cos(angle);
        var hw = r.Width / 2;
        var hh = r.Height / 2;
        // Follows the ray from the centre to the nearer of the side and the top or bottom edge;
        // the threshold avoids dividing by almost zero. For 80 by 40 at 45 degrees the distances
        // are 56.6 and 28.3, so it meets the top edge 20 right of centre.
        var t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        return new Vector2(r.X + hw + (dx * t), r.Y + hh + (dy * t));
    }
}
