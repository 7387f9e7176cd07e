/*
 * Names the states of a game, each with an explicit number.
 */
namespace Mosslark.Game.Core;

public enum StateGame
{
    INIT_GAME = 0,
    PLAY = 1,
    CHECK_WORD = 2,
    END_GAME = 3,
    PAUSE = 4,
    NONE = 5,
}
