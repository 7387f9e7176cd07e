using Mosslark.Engine.Scene;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>The mode switcher: knows the game type being played and shows exactly one of the three screens.</summary>
public sealed class WordPuzzleController : Component, INavigation
{
    public TypeGame typeGameCurrent { get; set; } = TypeGame.NONE;

    public Node? objGameWordDaily;

    public Node? objLobby;

    public Node? objGameWordSpeed;

    private GameContext game = null!;

    /// <summary>Hands the switcher its game; the main screen's builder calls it before the screens are built.</summary>
    public void Wire(GameContext context) => game = context;

    protected override void Awake()
    {
        StartDelay(2f, () => game.ads.ShowBannerAd());
        typeGameCurrent = TypeGame.NONE;
    }

    public void PlayGame(TypeGame typeGame)
    {
        typeGameCurrent = typeGame;
        objLobby?.SetActive(false);
        if (typeGame is TypeGame.CLASSIC or TypeGame.DAILY_CHALLENGE)
        {
            objGameWordDaily?.SetActive(true);
        }
    }

    public void CloseGameWordDaily()
    {
        objLobby?.SetActive(true);
        objGameWordDaily?.SetActive(false);
    }

    public void OpenGameWordSpeed(bool isOpen)
    {
        objGameWordSpeed?.SetActive(isOpen);
        objLobby?.SetActive(!isOpen);
    }

    public void SetRefreshDailyChallege() => game.daily.OpenDay(runtime.platform.clock.Now);
}
