/*
 * Keys by which EventDispatcher groups its listeners and posts events.
 */
namespace Mosslark.Game.Core;

public enum EventID
{
    None = 0,
    ChangeTheme = 1,
    ChangeBlind = 2,
    ChangeHint = 3,
}
