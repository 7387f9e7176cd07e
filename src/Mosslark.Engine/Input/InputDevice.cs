namespace Mosslark.Engine.Input;

/// <summary>What the player last played with, so the game can name the right buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pointer,
    Gamepad,
}
