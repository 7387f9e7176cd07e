using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Runs one game of the classic word game and of the daily challenge.</summary>
public sealed class WordDailyController : Component
{
    public static WordDailyController? instance;

    public TypeModeWordDaily typeMode;

    public string wordTarget = "harp";

    public StateGame stateGameCurrent = StateGame.NONE;

    public void NewGame()
    {
    }

    public void ChangeMode(TypeModeWordDaily typeModeTemp)
    {
    }

    public void RequestOpenHint()
    {
    }
}
