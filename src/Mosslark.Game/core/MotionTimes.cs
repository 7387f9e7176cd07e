namespace Mosslark.Game.Core;

/// <summary>How long the game's animations last and how far they move, in seconds and canvas units.</summary>
public static class MotionTimes
{
    /// <summary>One cell of a scored row turning over.</summary>
    public const float FlipSeconds = 0.34f;

    /// <summary>Between the turns of two neighbouring cells of a row.</summary>
    public const float FlipStagger = 0.11f;

    public const float PopSeconds = 0.14f;

    public const float PopFraction = 0.12f;

    public const float ShakeSeconds = 0.45f;

    public const float ShakeWidth = 14f;

    /// <summary>A panel fading in over the screen while its card rises into place.</summary>
    public const float AppearSeconds = 0.2f;

    public const float AppearRise = 28f;

    /// <summary>A speed letter travelling between its tile and its slot.</summary>
    public const float TileMoveSeconds = 0.16f;

    /// <summary>Between the last cell of the final row lying flat and the end panel coming up.</summary>
    public const float EndBeatSeconds = 0.35f;

    /// <summary>A notice fading out at the end of its second.</summary>
    public const float NoticeFadeSeconds = 0.25f;

    /// <summary>The speed score swelling as it counts a solved word, and from how large.</summary>
    public const float ScoreBumpSeconds = 0.3f;

    public const float ScoreBumpFrom = 1.3f;

    public const float PulseSeconds = 0.5f;

    public const float PulseFraction = 0.1f;

    /// <summary>Seconds until the last cell of a row of <paramref name="cells"/> lies flat again.</summary>
    public static float RevealSeconds(int cells) => cells <= 0 ? 0 : ((cells - 1) * FlipStagger) + FlipSeconds;
}
