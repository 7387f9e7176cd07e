/*
 * Three-way consent answer whose default value, None, differs from Denied.
 */
namespace Mosslark.Game.Ads;

public enum ConsentAnswer
{
    None,
    Granted,
    Denied,
}
