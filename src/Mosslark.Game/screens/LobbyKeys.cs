using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The lobby's own key: the gamepad's Start opens the settings, unless a panel is already up.</summary>
public sealed class LobbyKeys : Component, IKeyHandler
{
    private Button settings = null!;

    /// <summary>Hands the keys the settings button; the lobby's builder calls it as it adds them.</summary>
    public void Wire(Button settingsButton)
    {
        ArgumentNullException.ThrowIfNull(settingsButton);
        settings = settingsButton;
    }

    public bool OnKey(KeyInput key)
    {
        if (key.Code != KeyCode.Menu)
        {
            return false;
        }
        if (runtime.panels.Count == 0)
        {
            settings.Press();
        }
        return true;
    }
}
