using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>What the speed game view says of the word's time: the seconds left inside the ring, and the line that tells of a pause.</summary>
public static class SpeedClockBuilder
{
    /// <param name="inRing">The column inside the ring, under the score.</param>
    /// <param name="line">The line's place under the ring, between it and the slots.</param>
    public static (SecondsLeftLabel SecondsLeft, SpeedResume Resume) Build(Node inRing, Node line, WordSpeed game)
    {
        var seconds = UiKit.Label(inRing, "TxtSpeedSecondsLeft", SpeedFrame.RingSize - 120, 44, "", 30, ThemePalette.SpeedRingStart);

        var paused = UiKit.Label(line, "TxtSpeedPaused", Extent.Fill, Extent.Fill, SpeedResume.TextPaused, 26, ThemePalette.StarFilled);
        paused.gameObject.SetActive(false);
        return (new SecondsLeftLabel(game, seconds), new SpeedResume(paused));
    }
}
