using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Classic;

/// <summary>
/// The on-screen keyboard of the game's language: three rows of letter keys, with submit and delete
/// sharing the ends of the last. Ten keys fit across the canvas; a keyboard with a longer row
/// narrows its gaps and keys until that row fits too.
/// </summary>
public static class GameKeyboardBuilder
{
    public const float KeyHeight = 58f;
    public const float KeyWidth = 47f;
    private const float Gap = 6f;
    private const float NarrowGap = Spacing.Tight;
    private const float RowGap = Spacing.Small;
    private const float Margin = Spacing.Small;

    /// <summary>The keys call <paramref name="controller"/> and follow the palettes of <paramref name="game"/>.</summary>
    public static BoardKeys Build(Node slot, WordDailyController controller, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var layout = KeyboardLayout.Of(game.Language);
        var rowLetters = layout.Rows;
        var (keyWidth, gap) = KeySpacing(layout.WidestRow);
        var letters = new List<Button>();
        Button? submit = null;
        Button? back = null;
        var keyboard = slot.CreateChild("Keyboard").Column(gap: RowGap).Pad(Margin, 0);
        for (var r = 0; r < rowLetters.Count; r++)
        {
            var row = keyboard.CreateChild("KeyRow" + r).Row(gap: gap);
            var last = r == rowLetters.Count - 1;
            if (last)
            {
                row.FillWidth();
                submit = ActionKey(row, theme, "GameBtSubmit", "⏎");
            }
            foreach (var letter in rowLetters[r])
            {
                letters.Add(LetterKey(row, controller, game, letter, keyWidth));
            }
            if (last)
            {
                back = ActionKey(row, theme, "GameBtDelete", "⌫");
            }
        }
        return new BoardKeys(letters, submit!, back!, layout);
    }

    /// <summary>The width of the letter keys and the gap between keys when the longest row holds <paramref name="keys"/>.</summary>
    private static (float Width, float Gap) KeySpacing(int keys)
    {
        var room = Layout.CanvasWidth - (2 * Margin);
        if ((keys * KeyWidth) + ((keys - 1) * Gap) <= room)
        {
            return (KeyWidth, Gap);
        }
        return ((room - ((keys - 1) * NarrowGap)) / keys, NarrowGap);
    }

    private static Button LetterKey(Node row, WordDailyController controller, GameContext game, char letter, float width)
    {
        var label = char.ToUpperInvariant(letter).ToString();
        var button = UiKit.Button(row, "Key" + label, width, KeyHeight, label, ThemePalette.Buttons[1], ThemePalette.Texts[1], TextStyles.Key);
        button.gameObject.AddComponent<ElementBTInputText>().Wire(controller, game, letter.ToString());
        return button;
    }

    /// <summary>Submit and delete carry no letter: they keep the theme's key colours.</summary>
    private static Button ActionKey(Node row, Theme theme, string name, string glyph)
    {
        var button = UiKit.Button(row, name, Extent.Fill, KeyHeight, glyph, ThemePalette.Buttons[1], ThemePalette.Texts[1], TextStyles.Lead);
        var background = button.gameObject.GetComponent<Image>()!;
        var label = UiKit.LabelOf(button);
        theme.Follow(button, () =>
        {
            background.color = theme.colorCurrentButton;
            label.color = theme.colorCurrentText;
        });
        return button;
    }
}
