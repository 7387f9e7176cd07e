using Mosslark.Engine.Scene;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The mode switcher: knows the game type being played and shows exactly one of the three screens.</summary>
public sealed class WordPuzzleController : Component, INavigation
{
    public TypeGame typeGameCurrent { get; set; } = TypeGame.NONE;

    private Node objGameWordDaily = null!;

    private Node objLobby = null!;

    private Node objGameWordSpeed = null!;

    private GameContext game = null!;

    /// <summary>Hands the switcher its game and its three screens; the main screen's builder calls it once they are built, before the first frame.</summary>
    public void Wire(GameContext context, Node lobby, Node classic, Node speed) =>
        (game, objLobby, objGameWordDaily, objGameWordSpeed) = (context, lobby, classic, speed);

    protected override void Awake()
    {
        StartDelay(2f, () => game.ads.ShowBannerAd());
        typeGameCurrent = TypeGame.NONE;
    }

    public void PlayGame(TypeGame typeGame)
    {
        typeGameCurrent = typeGame;
        objLobby.SetActive(false);
        if (typeGame is TypeGame.CLASSIC or TypeGame.DAILY_CHALLENGE)
        {
            objGameWordDaily.SetActive(true);
        }
    }

    public void CloseGameWordDaily()
    {
        objLobby.SetActive(true);
        objGameWordDaily.SetActive(false);
    }

    public void OpenGameWordSpeed(bool isOpen)
    {
        objGameWordSpeed.SetActive(isOpen);
        objLobby.SetActive(!isOpen);
    }

    public void SetRefreshDailyChallege() => game.daily.OpenDay(runtime.platform.clock.Now);
}
