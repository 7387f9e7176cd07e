using Mosslark.Engine.Scene;
using Mosslark.Game.Screens.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The authored speed screen: its lobby view, game view and panels.</summary>
public static class SpeedScreenBuilder
{
    public static Node Build(Node parent, ThemeTargets theme)
    {
        var screen = parent.CreateChild("GameWordSpeed").SetRect(0, 0, parent.Width, parent.Height);
        screen.SetActive(false);
        return screen;
    }
}
