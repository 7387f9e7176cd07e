using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// Hints on a classic board: a letter of the target revealed and locked in the last row, paid from
/// the hint count or, with none left, by a rewarded ad. The hint taken from the count and the letter
/// on the board reach disk together, with the frame's save. A hint never gives away the last hidden
/// position, so every game is finished by a guess.
/// </summary>
public sealed class BoardHints(WordDailyController board)
{
    private GameContext game => board.Game;

    /// <summary>A finished board takes no hint: it would count the game a second time.</summary>
    private bool TakesHints => board.HasBoard && board.stateGameCurrent != StateGame.END_GAME;

    public void Request()
    {
        if (!TakesHints)
        {
            return;
        }
        if (Refusal(new HintPicker(board.listElementWord), board.wordTarget) is { } refusal)
        {
            board.ShowNotice(refusal);
            return;
        }
        if (game.settings.numberHints.Value > 0)
        {
            Open();
            return;
        }
        game.ads.ShowRewardedVideoAd(WordDailyController.placementHint, result =>
        {
            if (board.IsDestroyed)
            {
                return;
            }
            switch (result)
            {
                case ShowResultADS.Finished:
                    game.settings.numberHints.Add(1);
                    Open();
                    break;
                case ShowResultADS.Skipped:
                    board.ShowNotice(game.Texts.Ads.RewardSkipped);
                    break;
                default:
                    board.ShowNotice(game.Texts.Ads.RewardFailed);
                    break;
            }
        });
    }

    /// <summary>Reveals the letter <see cref="HintPicker"/> chooses, while two positions or more are hidden.</summary>
    public void Open()
    {
        var rows = board.listElementWord;
        if (!TakesHints || rows.Count == 0)
        {
            return;
        }
        var target = board.wordTarget;
        var picker = new HintPicker(rows);
        if (Refusal(picker, target) is { } refusal)
        {
            board.ShowNotice(refusal);
            return;
        }
        var position = picker.Pick(target, board.runtime.platform.random);
        board.elementWordHint = rows[^1];
        var cells = board.elementWordHint.listElementFullText;
        if (position < 0 || position >= cells.Count)
        {
            return;
        }
        Place(cells[position], position, CorrectColor);
        game.settings.numberHints.Add(-1);
        ShowGhosts();
        board.SaveGame(false);
    }

    /// <summary>The hint letters of the last row shown faintly in the row being typed, to type over.</summary>
    public void ShowGhosts()
    {
        var rows = board.listElementWord;
        var current = board.elementWordCurrent;
        if (rows.Count == 0 || current == null || current == rows[^1])
        {
            return;
        }
        var hintRow = rows[^1].listElementFullText;
        var cells = current.listElementFullText;
        for (var i = 0; i < hintRow.Count && i < cells.Count; i++)
        {
            cells[i].SetGhost(hintRow[i].isNotEdit ? hintRow[i].GetLetter() : "");
        }
    }

    /// <summary>Why no hint can be given now, or null when one can.</summary>
    private string? Refusal(HintPicker picker, string target) => (target.Length - picker.KnownPositions) switch
    {
        <= 0 => game.Texts.Board.LettersComplete,
        1 => game.Texts.Board.LastLetter,
        _ => null,
    };

    /// <summary>Puts saved hint letters back on the last row; a position outside it stops the restoring there.</summary>
    public void Restore(IReadOnlyList<int> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var rows = board.listElementWord;
        if (positions.Count == 0 || rows.Count == 0)
        {
            return;
        }
        var cells = rows[^1].listElementFullText;
        var color = CorrectColor;
        foreach (var position in positions)
        {
            if (position < 0 || position >= cells.Count || position >= board.wordTarget.Length)
            {
                break;
            }
            Place(cells[position], position, color);
        }
    }

    private Color CorrectColor => board.Palette[(int)StateLetter.CORRENT];

    private void Place(ElementFillText cell, int position, Color color)
    {
        cell.SetLetter(board.wordTarget[position].ToString());
        cell.SetColorBg(color, StateLetter.CORRENT);
        cell.isNotEdit = true;
    }
}
