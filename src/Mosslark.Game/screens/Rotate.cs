using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Screens;

/// <summary>
/// Turns its element about its vertical axis at a steady speed while it is shown, carrying on from
/// where it stopped when it is shown again. Seen side on, the element narrows about its centre.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    private const float SecondsPerTurn = 360f / DegreesPerSecond;

    private Animation? turn;
    private float stoppedAt;

    /// <summary>Degrees turned from the orientation the element had when first shown, 0 to 360.</summary>
    public float angle => turn is { IsActive: true } running
        ? (running.Amount + running.Progress(runtime.time)) % 1f * 360f
        : stoppedAt * 360f;

    protected override void OnEnable() => TurnFrom(stoppedAt);

    protected override void OnDisable()
    {
        stoppedAt = angle / 360f;
        turn = null;
    }

    private void TurnFrom(float fraction)
    {
        // Asked for less motion, the element stands still rather than turning at once, over and over.
        if (!runtime.ReduceMotion)
        {
            turn = this.Turn(gameObject, SecondsPerTurn, fraction, () => TurnFrom(0));
        }
    }
}
