using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// An end-of-game panel, the classic game's or the daily challenge's: the result — a praise over a
/// caption for a win, a caption for a loss — the target and what it means, the figures that follow
/// from it, sharing, and the way on.
/// </summary>
public sealed class EndPanel(Node panel, Node win, Image praise, Text winCaption, Node lose, Text target, WordMeaningView meaning, EndGameSummary summary, Button onward)
{
    public Node Node => panel;

    public Node objWin => win;

    public Node objLose => lose;

    public Image imgWin => praise;

    public Text TxtWinCaption => winCaption;

    public Text txtWordTarget => target;

    public WordMeaningView MeaningView => meaning;

    public EndGameSummary SummaryView => summary;

    /// <summary>The way on: the next game, or back from the daily challenge.</summary>
    public Button BtOnward => onward;

    /// <summary>
    /// Shows the result of a game of <paramref name="rows"/> rows won or lost in <paramref name="guesses"/>;
    /// a win shows <paramref name="picture"/>, and <paramref name="caption"/> when it is given.
    /// </summary>
    public void Show(bool isWin, string word, int guesses, int rows, Picture? picture, string? caption = null)
    {
        ArgumentNullException.ThrowIfNull(word);
        panel.SetActive(true);
        win.SetActive(false);
        lose.SetActive(false);
        target.text = word.ToUpperInvariant();
        meaning.Show(word);
        summary.Show(isWin, guesses, rows);
        if (!isWin)
        {
            lose.SetActive(true);
            return;
        }
        if (caption != null)
        {
            winCaption.text = caption;
        }
        praise.picture = picture;
        win.SetActive(true);
    }

    public void Hide() => panel.SetActive(false);
}
