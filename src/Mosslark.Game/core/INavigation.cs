namespace Mosslark.Game.Core;

/// <summary>
/// The mode switcher as the game's parts see it: which game type is played, and the ways between the
/// lobby and the game screens. The switcher is a screen component; the boards reach it through this,
/// below the screens.
/// </summary>
public interface INavigation
{
    /// <summary><see cref="TypeGame.CLASSIC"/> or <see cref="TypeGame.DAILY_CHALLENGE"/> on the game screen, else <see cref="TypeGame.NONE"/>.</summary>
    TypeGame typeGameCurrent { get; set; }

    void PlayGame(TypeGame typeGame);

    void CloseGameWordDaily();

    void OpenGameWordSpeed(bool isOpen);

    /// <summary>Opens a new daily challenge in memory; the record reaches disk with its next save.</summary>
    void SetRefreshDailyChallege();
}
