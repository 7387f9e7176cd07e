namespace Mosslark.Game.Classic;

/// <summary>
/// The game screen around the board, as the board sees it: it shows whether a classic game or the
/// daily challenge is framed, and how a game ended. The shell is a screen component; the board
/// reaches it through this, below the screens.
/// </summary>
public interface IGameShell
{
    /// <summary>The daily challenge hides the hint and statistics buttons, and names itself in the header.</summary>
    void SetLayoutDailyChallenge(bool isChallenge);

    /// <summary>The end panel of the game just ended, with its target.</summary>
    void SetEndGame(bool isWin, string target);

    /// <summary>The daily end panel over a finished challenge opened again.</summary>
    void ShowEndGameDaily(bool isWin, string target);

    /// <summary>Takes away what showed how the last board ended: its end panels and the finished board's bar.</summary>
    void ClearEndOfGame();

    /// <summary>After a classic win: counts towards the rate prompt.</summary>
    void ShowRateApp();
}
