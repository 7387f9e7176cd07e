using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>A runtime's controls: keyboard focus over them, the panels shown, and the input they are handed.</summary>
internal sealed class Controls
{
    public Controls(Runtime runtime)
    {
        focus = new FocusNavigator(runtime);
        input = new InputRouter(runtime.root, focus);
    }

    public FocusNavigator focus { get; }

    public OpenPanels panels { get; } = new();

    public InputRouter input { get; }

    public InputDevice lastDevice { get; set; }
}
