namespace Mosslark.Game.Texts;

/// <summary>What a gamepad button does, as its legend names it.</summary>
public sealed class PadTexts
{
    public required string Move { get; init; }

    public required string Press { get; init; }

    public required string Place { get; init; }

    public required string TakeBack { get; init; }

    /// <summary>Submits the guess.</summary>
    public required string Enter { get; init; }

    public required string Delete { get; init; }

    public required string Back { get; init; }
}
