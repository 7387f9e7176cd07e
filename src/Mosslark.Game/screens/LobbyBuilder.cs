using Mosslark.Engine.Scene;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored lobby with its statistics and settings panels.</summary>
public static class LobbyBuilder
{
    public static Node Build(Node parent, ThemeTargets theme)
    {
        var lobby = parent.CreateChild("Lobby").SetRect(0, 0, parent.Width, parent.Height);
        return lobby;
    }
}
