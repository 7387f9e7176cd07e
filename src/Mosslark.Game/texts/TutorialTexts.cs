namespace Mosslark.Game.Texts;

public sealed class TutorialTexts
{
    public required string Title { get; init; }

    public required string Rules { get; init; }

    public required string GotIt { get; init; }

    /// <summary>The pictures' three example guesses, five letters each: one letter right, one elsewhere, one absent.</summary>
    public required string ExampleRight { get; init; }

    public required string ExampleElsewhere { get; init; }

    public required string ExampleAbsent { get; init; }

    public required string GreenRight { get; init; }

    public required string GoldElsewhere { get; init; }

    public required string GreyAbsent { get; init; }

    /// <summary>The colour-blind palette's right place.</summary>
    public required string OrangeRight { get; init; }

    /// <summary>The colour-blind palette's letter elsewhere.</summary>
    public required string BlueElsewhere { get; init; }
}
