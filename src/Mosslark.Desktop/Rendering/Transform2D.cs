using System.Numerics;
using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>Canvas to window: a scale on each axis and a shift. Motion effects compose onto it per subtree.</summary>
internal readonly record struct Transform2D(float Sx, float Sy, float Tx, float Ty)
{
    public Vector2 Apply(float x, float y) => new((x * Sx) + Tx, (y * Sy) + Ty);

    public Rectangle Apply(float x, float y, float width, float height) => new((x * Sx) + Tx, (y * Sy) + Ty, width * Sx, height * Sy);

    /// <summary>This transform after a local one: scale by (kx, ky) about (cx, cy), then shift by (dx, dy), all in canvas units.</summary>
    public Transform2D About(float cx, float cy, float kx, float ky, float dx = 0, float dy = 0) =>
        new(Sx * kx, Sy * ky, (Sx * (cx - (cx * kx) + dx)) + Tx, (Sy * (cy - (cy * ky) + dy)) + Ty);
}
