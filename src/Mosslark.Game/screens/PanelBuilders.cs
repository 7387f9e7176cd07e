using Mosslark.Engine.Scene;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored panels shared by the lobby and the game screen; each is returned hidden.</summary>
public static class PanelBuilders
{
    public static Node Settings(Node parent, ThemeTargets theme) => Hidden(parent, "Setting");

    public static Node Statistics(Node parent, ThemeTargets theme) => Hidden(parent, "History");

    public static Node Rate(Node parent, ThemeTargets theme) => Hidden(parent, "Rate");

    public static Node HowToPlay(Node parent, ThemeTargets theme) => Hidden(parent, "Tutorial");

    private static Node Hidden(Node parent, string name)
    {
        var node = parent.CreateChild(name).SetRect(0, 0, parent.Width, parent.Height);
        node.SetActive(false);
        return node;
    }
}
