using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>What the speed game view says of the word's time: the seconds left inside the ring, and the line that tells of a pause.</summary>
public static class SpeedClockBuilder
{
    /// <param name="ring">The ring's area on the view: left, top and size.</param>
    /// <param name="lineTop">Where the pause line sits, between the ring and the slots.</param>
    public static void Build(Node view, WordSpeed game, (float Left, float Top, float Size) ring, float lineTop)
    {
        var seconds = UiKit.Label(view, "TxtSpeedSecondsLeft", ring.Left + 60, ring.Top + 190, ring.Size - 120, 44, "", 30, ThemePalette.SpeedRingStart);
        game.secondsLeft = new SecondsLeftLabel(game, seconds);

        var line = UiKit.Label(view, "TxtSpeedPaused", 20, lineTop, Layout.CanvasWidth - 40, 48, SpeedResume.TextPaused, 26, ThemePalette.StarFilled);
        line.gameObject.SetActive(false);
        game.resume = new SpeedResume(line);
    }
}
