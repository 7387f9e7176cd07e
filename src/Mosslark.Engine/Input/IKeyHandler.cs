namespace Mosslark.Engine.Input;

/// <summary>A component that takes key presses while shown; the topmost handler is asked first.</summary>
public interface IKeyHandler
{
    /// <summary>Returns true when the key was used, so no handler beneath is asked.</summary>
    bool OnKey(KeyInput key);
}
