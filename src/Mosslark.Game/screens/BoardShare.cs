using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The SHARE button of an end panel: copies the finished board to the clipboard and says so.</summary>
public sealed class BoardShare : Component
{
    private WordDailyController board = null!;
    private BoolSetting isColorBlinkMode = null!;
    private Text txtNotice = null!;
    private string copied = "";

    /// <summary>Whether the panel shows a win; a loss scores X.</summary>
    private Func<bool> isWin = () => false;

    private bool isDaily;
    private TimerHandle clearNotice;

    /// <summary>
    /// Joins the button to the board it shares and the line that says it was copied, with <paramref name="copiedNotice"/>; the builder
    /// calls it once. <paramref name="win"/> tells whether the panel shows a win.
    /// </summary>
    public void Wire(WordDailyController shared, BoolSetting colorBlind, Button button, Text notice, string copiedNotice, bool daily, Func<bool> win)
    {
        ArgumentNullException.ThrowIfNull(button);
        board = shared;
        isColorBlinkMode = colorBlind;
        txtNotice = notice;
        copied = copiedNotice;
        isDaily = daily;
        isWin = win;
        button.AddListener(Share);
    }

    protected override void OnEnable() => txtNotice.text = "";

    public void Share()
    {
        var guesses = new List<IReadOnlyList<StateLetter>>();
        foreach (var row in board.listElementWord)
        {
            if (row.isDone)
            {
                guesses.Add(row.listElementFullText.ConvertAll(cell => cell.stateLetter));
            }
        }
        var letters = board.listElementWord.Count > 0 ? board.listElementWord[0].listElementFullText.Count : board.wordTarget.Length;
        runtime.platform.clipboard.SetText(ShareGrid.Build(guesses, letters, board.listElementWord.Count, isWin(), isDaily ? board.Game.daily.DayInPlay : null, isColorBlinkMode.Value, board.IsHardMode, board.Game.settings.isDarkMode.Value, board.Game.Language));
        txtNotice.text = copied;
        runtime.Cancel(clearNotice);
        clearNotice = StartDelay(1.5f, () => txtNotice.text = "");
    }
}
