/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Mosslark.Game;

internal static class AssemblyMarker
{
}
