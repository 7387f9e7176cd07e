namespace Mosslark.Game.Core;

/// <summary>Word length of a game; indexes every per-length list.</summary>
public enum TypeModeWordDaily
{
    FOUR = 0,
    FIVE = 1,
    SIX = 2,
    SEVEN = 3,
}
