/*
 * Draws one frame of a confetti effect as a pure function of its elapsed time, keeping no particle
 * state between frames. Draw reseeds a random generator identically in each frame of a play,
 * derives every piece and burst from it, and works out where each is now. Positions are computed
 * in canvas units and mapped by the transform before ShapePainter draws them.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Raylib_cs;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// Confetti falling through the effect's rectangle with a few bursts of sparks, drawn from the moment
/// the effect was shown. Each play scatters its pieces its own way, the same in every frame of it.
/// </summary>
internal static class Celebration
{
    private const int Pieces = 90;
    private const int Bursts = 3;
    private const int Sparks = 18;

    /// <param name="area">The effect's rectangle in canvas units.</param>
    public static void Draw(Effect effect, Layout area, Transform2D t)
    {
        var elapsed = effect.Elapsed;
        // The lower bound keeps the divisions by duration below finite when the effect gives zero
        // or less.
        var duration = Math.Max(0.05f, effect.duration);
        if (elapsed < 0 || elapsed >= duration)
        {
            return;
        }
        // An empty list would make the modulo below divide by zero.
        var colours = effect.colors.Length > 0 ? effect.colors : [UiColor.white];
        // Opaque until the last 30 percent, then linear to zero: with a duration of 2, full until
        // 1.4 and half at 1.7.
        var fade = Math.Clamp((duration - elapsed) / (duration * 0.3f), 0f, 1f);
        var random = new Random((effect.Round * 7919) + (31 * effect.gameObject.SiblingIndex));

        for (var i = 0; i < Pieces; i++)
        {
            // All eight random numbers are drawn before the delay check can skip a piece. Drawing
            // them after it would shift the sequence for later pieces and make them jump between
            // frames.
            var x0 = area.X + ((float)random.NextDouble() * area.Width);
            var y0 = area.Y - ((float)random.NextDouble() * area.Height * 0.25f);
            var fall = area.Height * (0.35f + (0.45f * (float)random.NextDouble())) / duration * 1.4f;
            var sway = 10f + (20f * (float)random.NextDouble());
            var phase = (float)random.NextDouble() * MathF.Tau;
            var spin = 180f + (360f * (float)random.NextDouble());
            var size = 7f + (6f * (float)random.NextDouble());
            var delay = (float)random.NextDouble() * duration * 0.25f;
            var local = elapsed - delay;
            if (local < 0)
            {
                continue;
            }
            var x = x0 + (sway * MathF.Sin(phase + (local * 5f)));
            var y = y0 + (fall * local) + (40f * local * local);
            // Narrows the piece to between 35 and 100 percent of its width, so it seems to turn
            // over as it falls.
            var flutter = MathF.Abs(MathF.Cos(phase + (local * 9f)));
            var centre = t.Apply(x, y);
            var w = size * t.Sx * (0.35f + (0.65f * flutter));
            var h = size * 0.6f * t.Sy;
            var colour = ToRaylib(colours[i % colours.Length], fade);
            // The phase is in radians and the factor turns it into degrees, to match the spin in
            // degrees per second.
            ShapePainter.TurnedRectangle(centre, w, h, (phase * 57.3f) + (spin * local), colour);
        }

        for (var b = 0; b < Bursts; b++)
        {
            // Bursts overlap: with a duration of 2 they start at 0, 0.36 and 0.72 and last 0.9
            // each. Here too the random draws come before the skip.
            var start = b * duration * 0.18f;
            var cx = area.X + (area.Width * (0.2f + (0.6f * (float)random.NextDouble())));
            var cy = area.Y + (area.Height * (0.15f + (0.35f * (float)random.NextDouble())));
            var reach = Math.Min(area.Width, area.Height) * (0.18f + (0.1f * (float)random.NextDouble()));
            var local = (elapsed - start) / (duration * 0.45f);
            if (local is < 0 or >= 1)
            {
                continue;
            }
            // Fast at first, then slowing: halfway through its time a spark has covered 75 percent
            // of its reach.
            var eased = 1 - ((1 - local) * (1 - local));
            for (var s = 0; s < Sparks; s++)
            {
                var angle = s * MathF.Tau / Sparks;
                var p = t.Apply(cx + (MathF.Sin(angle) * reach * eased), cy - (MathF.Cos(angle) * reach * eased) + (20f * local * local));
                var radius = MathF.Max(1f, 4.5f * (1 - local) * t.Sx);
                ShapePainter.Circle(p, radius, ToRaylib(colours[(s + b) % colours.Length], 1 - local));
            }
        }
    }

    private static Raylib_cs.Color ToRaylib(UiColor c, float alpha) =>
        new(Pixel.Channel(c.r), Pixel.Channel(c.g), Pixel.Channel(c.b), Pixel.Channel(c.a * alpha));
}
