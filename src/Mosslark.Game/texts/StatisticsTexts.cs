/*
 * Carries the captions of a statistics view, each required at construction and init-only, so a
 * finished table keeps its wording.
 */
namespace Mosslark.Game.Texts;

public sealed class StatisticsTexts
{
    public required string Title { get; init; }

    public required string Classic { get; init; }

    public required string Daily { get; init; }

    public required string Played { get; init; }

    public required string WinRate { get; init; }

    public required string CurrentStreak { get; init; }

    public required string MaxStreak { get; init; }
}
