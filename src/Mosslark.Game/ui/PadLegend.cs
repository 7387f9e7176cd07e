using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Ui;

/// <summary>
/// A help panel's word on the controls, following what the player last played with: the gamepad's
/// buttons show, and a line naming the keyboard names the gamepad instead, while a gamepad is the
/// last device used.
/// </summary>
public sealed class PadLegend : UpdatingComponent
{
    /// <summary>The row of buttons and what each does.</summary>
    private Node row = null!;

    /// <summary>A line of the panel that names the keyboard, or none, and what it says for either device.</summary>
    private Text? line;
    private string keyboardLine = "";
    private string gamepadLine = "";

    /// <summary>Hands the legend its row of buttons; the legend's builder calls it as it makes it.</summary>
    public void Wire(Node buttons) => row = buttons;

    /// <summary>Has <paramref name="text"/> say <paramref name="keyboard"/>, or <paramref name="gamepad"/> while the gamepad is played; the panel's builder calls it as it makes the line.</summary>
    public void FollowLine(Text text, string keyboard, string gamepad)
    {
        ArgumentNullException.ThrowIfNull(text);
        (line, keyboardLine, gamepadLine) = (text, keyboard, gamepad);
    }

    protected override void OnEnable() => Follow();

    protected override void Update(float deltaTime) => Follow();

    private void Follow()
    {
        var pad = runtime.lastDevice == InputDevice.Gamepad;
        row.SetActive(pad);
        if (line != null)
        {
            line.text = pad ? gamepadLine : keyboardLine;
        }
    }
}
