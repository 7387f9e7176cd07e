using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// Asks before a run with a score ends on the way back to the lobby. Escape and Enter keep playing,
/// so a second Escape never ends a run by accident; a letter goes back to the word and is typed.
/// </summary>
public sealed class LayoutLeaveSpeedMode : Component, IKeyHandler
{
    private Button btStay = null!;

    /// <summary>Hands the panel the game a run is ended on and its two buttons.</summary>
    public void Wire(WordSpeed wordSpeed, Button btEnd, Button keepPlaying)
    {
        ArgumentNullException.ThrowIfNull(btEnd);
        btStay = keepPlaying;
        btEnd.AddListener(() =>
        {
            gameObject.SetActive(false);
            wordSpeed.ClickBtBack();
        });
        btStay.AddListener(() => gameObject.SetActive(false));
    }

    public bool OnKey(KeyInput key)
    {
        switch (key.Code)
        {
            case KeyCode.Escape or KeyCode.Enter:
                btStay.Press();
                return true;
            case KeyCode.Letter:
                btStay.Press();
                return false;
            default:
                return true;
        }
    }
}
