/*
 * Declares one empty static class that has no members or behaviour.
 */
namespace Mosslark.Engine;

internal static class AssemblyMarker
{
}
