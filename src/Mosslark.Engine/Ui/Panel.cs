using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// Marks a layer that takes the screen to itself while it is shown (a dialog, a prompt, a help
/// card): keyboard focus stays among its controls until it closes, and whatever counts the player's
/// time can tell that the player is reading it.
/// </summary>
public sealed class Panel : Component
{
    protected override void OnEnable()
    {
        runtime.focus.PanelOpened(this);
        runtime.panels.Opened(this);
    }

    protected override void OnDisable()
    {
        runtime.panels.Closed(this);
        runtime.focus.PanelClosed(this);
    }
}
