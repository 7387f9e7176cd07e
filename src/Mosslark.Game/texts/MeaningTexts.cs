/*
 * Declares a sealed type without members, so its instances carry no text.
 */
namespace Mosslark.Game.Texts;

public sealed class MeaningTexts
{
}
