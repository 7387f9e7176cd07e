using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Screens;

/// <summary>
/// The settings screen's row of languages. Choosing another one plays it at once: the main screen
/// is built again in it, words, keyboard and texts together, and opens on the lobby with the
/// settings shown. The game left in progress stays in its language's record until it is played again.
/// </summary>
public sealed class LanguageChoice : Component
{
    private GameContext game = null!;

    private IReadOnlyList<(WordLanguage language, Toggle chip)> chips = [];

    /// <summary>Hands the row its game and one chip per language; the settings panel's builder calls it once the chips are made.</summary>
    public void Wire(GameContext context, IReadOnlyList<(WordLanguage language, Toggle chip)> languageChips)
    {
        (game, chips) = (context, languageChips);
        foreach (var (language, chip) in chips)
        {
            chip.AddListener(on =>
            {
                if (on)
                {
                    Choose(language);
                }
            });
        }
    }

    protected override void OnEnable()
    {
        foreach (var (language, chip) in chips)
        {
            if (language == game.Language)
            {
                chip.isOn = true;
            }
        }
    }

    private void Choose(WordLanguage language)
    {
        if (language == game.Language)
        {
            return;
        }
        game.settings.Language.Value = language.code;
        game.isSettingsReopened = true;
        runtime.LoadScreen(GameBottomScreen.Name);
    }
}
