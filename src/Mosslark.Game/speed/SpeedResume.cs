using Mosslark.Engine.Ui;
using Mosslark.Game.Context;

namespace Mosslark.Game.Speed;

/// <summary>
/// A speed word the game paused for an absence: while the player is away its line says so, and on
/// return the word waits for the player's move, or goes on by itself after a count the line shows.
/// Until then the word's time stands still.
/// </summary>
public sealed class SpeedResume(Text line, GameContext game)
{
    public const float CountSeconds = 3f;

    private bool away;
    private float countLeft;
    private int countShown = -1;

    public void Paused()
    {
        away = true;
        countLeft = 0;
        Show(game.Texts.Speed.Paused);
    }

    /// <summary>The player is back from an absence the word was paused for.</summary>
    public void Returned()
    {
        if (!away)
        {
            return;
        }
        away = false;
        countLeft = CountSeconds;
        countShown = -1;
        ShowCount();
    }

    /// <summary>One frame of the count; returns whether the word's time still stands still in it.</summary>
    public bool Holds(float deltaTime)
    {
        if (away)
        {
            return true;
        }
        if (countLeft <= 0)
        {
            return false;
        }
        countLeft -= deltaTime;
        if (countLeft <= 0)
        {
            Go();
        }
        else
        {
            ShowCount();
        }
        return true;
    }

    /// <summary>The player moved, or the word was left: its time runs again and the line goes.</summary>
    public void Go()
    {
        away = false;
        countLeft = 0;
        line.gameObject.SetActive(false);
    }

    private void ShowCount()
    {
        var seconds = (int)MathF.Ceiling(countLeft);
        if (seconds != countShown)
        {
            countShown = seconds;
            Show(game.Texts.Speed.GoingOnIn(Math.Clamp(seconds, 0, (int)CountSeconds)));
        }
    }

    private void Show(string text)
    {
        line.text = text;
        line.gameObject.SetActive(true);
    }
}
