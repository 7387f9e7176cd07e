namespace Mosslark.Game.Ui;

/// <summary>
/// The sizes every screen's text is drawn at, in canvas units, largest first. A screen picks the
/// style its text plays there; the board's cells size their letters to the cell instead
/// (<see cref="CellLetter"/>).
/// </summary>
public static class TextStyles
{
    /// <summary>A score or a figure that is the screen's whole point.</summary>
    public const float Figure = 84f;

    /// <summary>The game's name heading the lobby.</summary>
    public const float GameName = 60f;

    /// <summary>The name of a screen or a panel's great news.</summary>
    public const float Title = 52f;

    /// <summary>A panel's great news or a mode's name: larger than a heading, smaller than a title.</summary>
    public const float Headline = 44f;

    /// <summary>A panel's title.</summary>
    public const float Heading = 36f;

    /// <summary>A lead line under a title, a big button's label.</summary>
    public const float Lead = 30f;

    /// <summary>A letter on a key of the board's keyboard.</summary>
    public const float Key = 26f;

    /// <summary>What the player reads: a line of a card, a button's label.</summary>
    public const float Body = 24f;

    /// <summary>A line under the body: a note, a small button.</summary>
    public const float Small = 20f;

    /// <summary>A caption above or under a figure.</summary>
    public const float Caption = 18f;

    /// <summary>The finest print: a legend, a date in a list.</summary>
    public const float Fine = 16f;

    /// <summary>The letter of a board cell or a speed tile, as a share of its side.</summary>
    public const float CellLetter = 0.56f;
}

/// <summary>The gaps and margins the screens are laid out with, in canvas units, smallest first.</summary>
public static class Spacing
{
    /// <summary>Between the parts of one thing: a letter and its mark, a badge and its text.</summary>
    public const float Tight = 4f;

    /// <summary>Between the items of a row or a list.</summary>
    public const float Small = 8f;

    /// <summary>Between the lines of a card.</summary>
    public const float Medium = 14f;

    /// <summary>A card's margin, between the groups of a screen.</summary>
    public const float Large = 24f;

    /// <summary>Between the sections of a screen.</summary>
    public const float Section = 40f;
}
