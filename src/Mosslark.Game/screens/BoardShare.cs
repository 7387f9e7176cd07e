using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The SHARE button of an end panel: copies the finished board to the clipboard and says so.</summary>
public sealed class BoardShare : Component
{
    public const string noticeCopied = "Copied to clipboard";

    public WordDailyController board = null!;
    public BoolSetting isColorBlinkMode = null!;
    public Button? btShare;
    public Text? txtNotice;

    /// <summary>Whether the panel shows a win; a loss scores X.</summary>
    public Func<bool> isWin = () => false;

    public bool isDaily;

    private bool isWired;
    private TimerHandle clearNotice;

    protected override void OnEnable()
    {
        if (!isWired)
        {
            isWired = true;
            btShare?.AddListener(Share);
        }
        if (txtNotice != null)
        {
            txtNotice.text = "";
        }
    }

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
        runtime.platform.clipboard.SetText(ShareGrid.Build(guesses, letters, board.listElementWord.Count, isWin(), isDaily ? board.game.daily.DayInPlay : null, isColorBlinkMode.Value, board.IsHardMode, board.game.settings.isDarkMode.Value));
        if (txtNotice != null)
        {
            txtNotice.text = noticeCopied;
            runtime.Cancel(clearNotice);
            clearNotice = StartDelay(1.5f, () => txtNotice.text = "");
        }
    }
}
