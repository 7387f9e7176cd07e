using Mosslark.Engine.Scene;
using Mosslark.Game.Screens;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The authored game screen of the classic game and the daily challenge: board, keyboard, shell buttons and panels.</summary>
public static class GameScreenBuilder
{
    /// <summary>Builds the game screen (returned, hidden) and puts the shell on <paramref name="shellHost"/>, which stays shown.</summary>
    public static Node Build(Node parent, Node shellHost, ThemeTargets theme, out UIWordDailyController shell)
    {
        var screen = parent.CreateChild("GameWordDaily").SetRect(0, 0, parent.Width, parent.Height);
        screen.SetActive(false);
        shell = shellHost.AddComponent<UIWordDailyController>();
        return screen;
    }
}
