/*
 * Tells an answer apart from its absence: None is zero, the enum's default.
 */
namespace Mosslark.Game.Core;

public enum ConsentAnswer
{
    None,
    Granted,
    Denied,
}
