/*
 * Numbers the game modes from zero, with -1 for none.
 */
namespace Mosslark.Game.Core;

public enum TypeGame
{
    NONE = -1,
    CLASSIC = 0,
    DAILY_CHALLENGE = 1,
    SPEED_MODE = 2,
}
