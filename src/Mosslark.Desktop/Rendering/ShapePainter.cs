/*
 * Builds shapes as triangles for Raylib's batch, leaving only filled rectangles to Raylib's own
 * calls. Pies come from Sector, which fans triangles around the centre; rings and outlines compute
 * an outer and an inner path and let Band fill the space between. Angles decides how finely a
 * curve is divided, and OnEllipse, OnRectangle and RoundedPath turn angles into points. The paths
 * are spans over shared static buffers, so each is valid only until its buffer is next filled.
 */
using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// Filled shapes in window units: rectangles (optionally rounded), ellipses and rings, whole or as a
/// radial sector. Angles are measured clockwise from twelve o'clock.
/// </summary>
internal static class ShapePainter
{
    // Scratch space for the points of one shape, reused by every draw: the window is drawn from one
    // thread, and a frame must not leave garbage behind. Sized for the finest circle (240 steps) plus
    // a rectangle's four corners taken three turns round.
    private const int MaxPoints = 241 + 12;

    /// <summary>
    /// Filled by Angles; a caller must finish with the returned span before anything calls Angles
    /// again.
    /// </summary>
    private static readonly float[] AngleBuffer = new float[MaxPoints];
    /// <summary>
    /// Outer and inner points need separate buffers because Band reads both paths at once.
    /// </summary>
    private static readonly Vector2[] OuterBuffer = new Vector2[MaxPoints];
    private static readonly Vector2[] InnerBuffer = new Vector2[MaxPoints];

    public static void Rectangle(Rectangle r, float radius, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }
        var shortest = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleRec(r, colour);
            return;
        }
        // Raylib takes roundness as a share of the largest possible radius, half the shorter side:
        // radius 10 on an 80 by 40 rectangle gives 20 / 40 = 0.5. Passing 0 segments leaves the
        // smoothness to Raylib.
        Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2 * radius / shortest), 0, colour);
    }

    /// <summary>A band of <paramref name="width"/> just inside the rectangle's edge.</summary>
    public static void RectangleOutline(Rectangle r, float radius, float width, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || width <= 0)
        {
            return;
        }
        // At half the shorter side the band already meets itself in the middle; a wider one would
        // give the inner rectangle a negative size.
        width = MathF.Min(width, MathF.Min(r.Width, r.Height) / 2);
        radius = MathF.Min(MathF.Max(0, radius), MathF.Min(r.Width, r.Height) / 2);
        var segments = CornerSegments(radius);
        var outer = RoundedPath(r, radius, segments, OuterBuffer);
        // The inner radius shrinks by the band's width so that both arcs share a centre and the
        // band stays even round the corner. Both paths must use the same segment count, since Band
        // pairs their points by index.
        var inner = RoundedPath(new Rectangle(r.X + width, r.Y + width, r.Width - (2 * width), r.Height - (2 * width)), MathF.Max(0, radius - width), segments, InnerBuffer);
        Band(outer, inner, closed: true, colour);
    }

    public static void Ellipse(Rectangle r, Color colour) => Sector(r, 0, MathF.Tau, colour, boxy: false);

    public static void Ring(Rectangle r, float thickness, Color colour) => RingSector(r, thickness, 0, MathF.Tau, colour);

    /// <summary>A pie slice of the rectangle's ellipse (or, when <paramref name="boxy"/>, of the rectangle itself).</summary>
    public static void Sector(Rectangle r, float start, float sweep, Color colour, bool boxy)
    {
        if (r.Width <= 0 || r.Height <= 0 || sweep == 0)
        {
            return;
        }
        var centre = new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        var angles = Angles(r, start, sweep, boxy);
        // Makes room in the batch before Begin, so that it is not flushed in the middle of the
        // shape. The fan uses three vertices for each pair of neighbouring angles, slightly fewer
        // than asked for.
        Rlgl.CheckRenderBatchLimit(angles.Length * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var previous = boxy ? OnRectangle(r, angles[0]) : OnEllipse(centre, r.Width / 2, r.Height / 2, angles[0]);
        for (var i = 1; i < angles.Length; i++)
        {
            var next = boxy ? OnRectangle(r, angles[i]) : OnEllipse(centre, r.Width / 2, r.Height / 2, angles[i]);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }
        Rlgl.End();
    }

    public static void RingSector(Rectangle r, float thickness, float start, float sweep, Color colour)
    {
        if (r.Width <= 0 || r.Height <= 0 || sweep == 0 || thickness <= 0)
        {
            return;
        }
        var centre = new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        var rx = r.Width / 2;
        var ry = r.Height / 2;
        // Limits the thickness to the shorter radius, where the hole closes along that axis;
        // beyond that the inner radius would turn negative and the inner path would flip over.
        thickness = MathF.Min(thickness, MathF.Min(rx, ry));
        var angles = Angles(r, start, sweep, boxy: false);
        var outer = OuterBuffer.AsSpan(0, angles.Length);
        var inner = InnerBuffer.AsSpan(0, angles.Length);
        for (var i = 0; i < angles.Length; i++)
        {
            outer[i] = OnEllipse(centre, rx, ry, angles[i]);
            inner[i] = OnEllipse(centre, rx - thickness, ry - thickness, angles[i]);
        }
        // Left open even for a full turn, because the last angle then lands on the first point
        // again and closes the ring by itself.
        Band(outer, inner, closed: false, colour);
    }

    /// <summary>Triangles between two paths of matching points.</summary>
    private static void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, bool closed, Color colour)
    {
        var count = outer.Length;
        // A closed path gets one more quad, joining its last point to its first through the modulo
        // below: 4 points make 4 quads when closed and 3 when open, at 6 vertices each.
        var steps = closed ? count : count - 1;
        Rlgl.CheckRenderBatchLimit(steps * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i < steps; i++)
        {
            var j = (i + 1) % count;
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
        }
        Rlgl.End();
    }

    private static Span<float> Angles(Rectangle r, float start, float sweep, bool boxy)
    {
        var radius = MathF.Max(r.Width, r.Height) / 2;
        // Aims at one step per 5 units of circumference, within 24 to 240 for a full turn. A
        // radius of 100 gives 125 steps, and a quarter sweep takes 32 of them, rounded up.
        var full = Math.Clamp((int)(radius * MathF.Tau / 5), 24, 240);
        var steps = Math.Max(2, (int)MathF.Ceiling(full * MathF.Abs(sweep) / MathF.Tau));
        steps = Math.Min(steps, MaxPoints - 13);
        var angles = AngleBuffer;
        var count = 0;
        for (var i = 0; i <= steps; i++)
        {
            angles[count++] = start + (sweep * i / steps);
        }
        if (boxy)
        {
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
                // Corner angles lie between 0 and a full turn but the sweep may not, so whole
                // turns are tried too. A sweep from 0 to minus a quarter turn meets a square's
                // top-left corner, at 315 degrees, as -45.
                for (var turn = -MathF.Tau; turn <= 2 * MathF.Tau; turn += MathF.Tau)
                {
                    var a = corner + turn;
                    // The ends are left out because the loop above has already added them. In a
                    // sweep of up to one turn each corner matches at most once, so at most 241 + 4
                    // angles are stored.
                    if (a > MathF.Min(start, start + sweep) && a < MathF.Max(start, start + sweep))
                    {
                        angles[count++] = a;
                    }
                }
            }
            var span = angles.AsSpan(0, count);
            // The corners were appended at the end; sorting puts them between the steps, and a
            // negative sweep is reversed so the angles still run from start onwards.
            span.Sort();
            if (sweep < 0)
            {
                span.Reverse();
            }
        }
        return angles.AsSpan(0, count);
    }

    /// <summary>
    /// Sine drives x and negated cosine drives y, because y grows downwards: angle 0 is the top and
    /// a quarter turn is the right.
    /// </summary>
    private static Vector2 OnEllipse(Vector2 centre, float rx, float ry, float angle) =>
        new(centre.X + (rx * MathF.Sin(angle)), centre.Y - (ry * MathF.Cos(angle)));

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

    /// <summary>
    /// One segment per 2 units of radius, so 20 gives 10. The minimum of 1 matters because
    /// RoundedPath divides by this number.
    /// </summary>
    private static int CornerSegments(float radius) => Math.Clamp((int)(radius / 2), 1, 24);

    /// <summary>The outline of a rounded rectangle, clockwise from the top-left corner, with the same number of points for any radius.</summary>
    private static ReadOnlySpan<Vector2> RoundedPath(Rectangle r, float radius, int segments, Vector2[] into)
    {
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            var (cx, cy, from) = k switch
            {
                0 => (r.X + radius, r.Y + radius, MathF.PI * 1.5f),
                1 => (r.X + r.Width - radius, r.Y + radius, 0f),
                2 => (r.X + r.Width - radius, r.Y + r.Height - radius, MathF.PI * 0.5f),
                _ => (r.X + radius, r.Y + r.Height - radius, MathF.PI),
            };
            for (var i = 0; i <= segments; i++)
            {
                var a = from + (MathF.PI / 2 * i / segments);
                // Each corner adds segments + 1 points over a quarter turn, 44 in total for 10
                // segments; the straight sides are the gaps between corners. At radius 0 a
                // corner's points coincide, but the count stays the same.
                into[n++] = new Vector2(cx + (radius * MathF.Sin(a)), cy - (radius * MathF.Cos(a)));
            }
        }
        return into.AsSpan(0, n);
    }
}
