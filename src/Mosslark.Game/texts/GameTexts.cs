using Mosslark.Game.Languages;

namespace Mosslark.Game.Texts;

/// <summary>
/// Every text a player reads, in one language. Each language's table is one file beside this one;
/// a text missing from any of them does not build.
/// </summary>
public sealed class GameTexts
{
    /// <summary>The main menu and the daily card.</summary>
    public required LobbyTexts Lobby { get; init; }

    /// <summary>The settings screen.</summary>
    public required SettingsTexts Settings { get; init; }

    /// <summary>The statistics panel.</summary>
    public required StatisticsTexts Statistics { get; init; }

    /// <summary>The past days list, with the language's month and weekday names.</summary>
    public required PastDaysTexts PastDays { get; init; }

    /// <summary>The end panels of the classic game and the daily.</summary>
    public required EndPanelTexts EndPanel { get; init; }

    /// <summary>The how-to-play panel.</summary>
    public required TutorialTexts Tutorial { get; init; }

    /// <summary>The rate prompt.</summary>
    public required RateTexts Rate { get; init; }

    /// <summary>The cards that tell the player their progress cannot be read or saved.</summary>
    public required StorageTexts Storage { get; init; }

    /// <summary>The windows that say why the game cannot start.</summary>
    public required RefusalTexts Refusal { get; init; }

    /// <summary>The classic board: its top bar, notices, hard mode and hints.</summary>
    public required BoardTexts Board { get; init; }

    /// <summary>The speed game: its lobby, board and panels.</summary>
    public required SpeedTexts Speed { get; init; }

    /// <summary>The consent form and the stand-in ads.</summary>
    public required AdsTexts Ads { get; init; }

    /// <summary>The gamepad's legend.</summary>
    public required PadTexts Pad { get; init; }

    /// <summary>The table of <paramref name="language"/>.</summary>
    public static GameTexts Of(WordLanguage language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return language.code switch
        {
            "de" => GermanTexts.Table,
            "es" => SpanishTexts.Table,
            "fr" => FrenchTexts.Table,
            _ => EnglishTexts.Table,
        };
    }
}
