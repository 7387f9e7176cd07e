namespace Mosslark.Engine.Scene;

/// <summary>Where something sits in the room it is given along one axis. More than it has room for, it starts at the start.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
