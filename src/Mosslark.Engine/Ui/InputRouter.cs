using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// Takes the player's input to what it is for: a press to the control under it, a key to the focus
/// and then to the key handlers, the wheel to the scroll view under the pointer, and a gamepad's
/// actions to the focus or, as the keys they stand for, to the key handlers.
/// </summary>
internal sealed class InputRouter(Node root, FocusNavigator focus)
{
    /// <summary>Returns true when something took the input.</summary>
    public bool Handle(InputEvent e) => e.Kind switch
    {
        InputKind.Key => Key(e.Key),
        InputKind.Press => Click(e.X, e.Y),
        InputKind.Scroll => Scroll(e.X, e.Y, e.Delta),
        InputKind.Pad => Pad(e.Action),
        _ => false,
    };

    public bool Click(float x, float y)
    {
        focus.Hide();
        var hit = HitTester.ControlAt(root, x, y);
        if (hit is { interactable: true })
        {
            hit.Press();
            return true;
        }
        return false;
    }

    public bool Key(KeyInput key)
    {
        if (KeyRouter.OfferBeforeFocus(root, key))
        {
            focus.Hide();
            return true;
        }
        return focus.OnKey(key) || KeyRouter.Offer(root, key);
    }

    public bool Scroll(float x, float y, float delta)
    {
        var view = HitTester.ScrollViewAt(root, x, y);
        view?.ScrollBy(delta);
        return view != null;
    }

    // The pad's own keys skip the focus, so the ring stays where the player left it.
    private bool Pad(PadAction action) => action switch
    {
        PadAction.Up => focus.OnKey(KeyInput.Of(KeyCode.Up)),
        PadAction.Down => focus.OnKey(KeyInput.Of(KeyCode.Down)),
        PadAction.Left => focus.OnKey(KeyInput.Of(KeyCode.Left)),
        PadAction.Right => focus.OnKey(KeyInput.Of(KeyCode.Right)),
        PadAction.Confirm => focus.PressOrShow(),
        PadAction.Back => KeyRouter.Offer(root, KeyInput.Of(KeyCode.Escape)),
        PadAction.Menu => KeyRouter.Offer(root, KeyInput.Of(KeyCode.Menu)),
        PadAction.Submit => KeyRouter.Offer(root, KeyInput.Of(KeyCode.Enter)),
        PadAction.Delete => KeyRouter.Offer(root, KeyInput.Of(KeyCode.Backspace)),
        _ => false,
    };
}
