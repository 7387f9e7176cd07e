using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// The notice line above the board: a notice shows for a second and fades out at its end. Each
/// notice schedules its own clearing, and a clearing belongs to the board it was shown on, so a
/// notice never greets the next board.
/// </summary>
public sealed class NoticeLine(Component owner, Text? text, Theme theme)
{
    private Animation? fade;
    private int board;

    public void Show(string notice)
    {
        Write(notice);
        fade?.Stop();
        if (text == null)
        {
            return;
        }
        fade = owner.FadeOut(text.gameObject, MotionTimes.NoticeFadeSeconds, delay: 1f - MotionTimes.NoticeFadeSeconds);
        var shownOn = board;
        owner.StartDelay(1f, () =>
        {
            if (shownOn == board)
            {
                Set("");
            }
        });
    }

    /// <summary>A notice that stays, in white on the dark theme and black on the light one.</summary>
    public void Write(string notice)
    {
        Set(notice);
        if (text != null)
        {
            text.color = theme.isDark ? Color.white : Color.black;
        }
    }

    /// <summary>A new board: the line empties, and clearings still pending belong to the old one.</summary>
    public void NewBoard()
    {
        board++;
        Set("");
    }

    private void Set(string notice)
    {
        if (text != null)
        {
            text.text = notice;
        }
    }
}
