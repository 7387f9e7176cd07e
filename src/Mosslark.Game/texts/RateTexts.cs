/*
 * Carries the wording of a rating prompt, with one thank-you for five stars and another for fewer.
 */
namespace Mosslark.Game.Texts;

public sealed class RateTexts
{
    public required string Title { get; init; }

    public required string Ask { get; init; }

    public required string Rate { get; init; }

    public required string ThanksFiveStars { get; init; }

    public required string ThanksFewer { get; init; }

    public required string Close { get; init; }
}
