namespace Mosslark.Engine.Input;

/// <summary>A component that takes key presses while shown; the topmost handler is asked first.</summary>
public interface IKeyHandler
{
    /// <summary>Returns true when the key was used, so no handler beneath is asked.</summary>
    bool OnKey(KeyInput key);

    /// <summary>Whether this handler takes <paramref name="key"/> now even from the focused control, as a board takes Enter to submit the word typed.</summary>
    bool TakesBeforeFocus(KeyInput key) => false;
}
