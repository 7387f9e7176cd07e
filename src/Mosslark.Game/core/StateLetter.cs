namespace Mosslark.Game.Core;

/// <summary>How a letter of a guess was scored; indexes the state colour lists.</summary>
public enum StateLetter
{
    NONE = 0,
    EXIST = 1,
    CORRENT = 2,
    FAIL = 3,
}
