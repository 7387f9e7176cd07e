using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>What the speed game view says of the word's time: the seconds left inside the ring, and the line that tells of a pause.</summary>
public static class SpeedClockBuilder
{
    /// <summary>The seconds stand inside the ring, clear of its inner edge.</summary>
    private const float SecondsInset = 120f;

    /// <param name="inRing">The column inside the ring, under the score.</param>
    /// <param name="line">The line's place under the ring, between it and the slots.</param>
    public static (SecondsLeftLabel SecondsLeft, SpeedResume Resume) Build(Node inRing, Node line, GameContext context, WordSpeed game)
    {
        var seconds = UiKit.Label(inRing, "TxtSpeedSecondsLeft", SpeedFrame.RingSize - SecondsInset, 44, "", TextStyles.Lead, ThemePalette.SpeedRingStart);

        var paused = UiKit.Label(line, "TxtSpeedPaused", Extent.Fill, Extent.Fill, "", TextStyles.Body, ThemePalette.StarFilled);
        paused.gameObject.SetActive(false);
        return (new SecondsLeftLabel(game, seconds), new SpeedResume(paused, context));
    }
}
