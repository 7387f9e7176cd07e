using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The on-screen keyboard: three rows of letter keys, with submit and delete sharing the ends of the last.</summary>
public static class GameKeyboardBuilder
{
    public const float KeyHeight = 58f;
    public const float KeyWidth = 47f;
    private const float Gap = 6f;
    private const float RowGap = 8f;
    private const float Margin = 8f;

    private static readonly string[] rowLetters = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];

    /// <summary>The keys call <paramref name="controller"/> and follow the palettes of <paramref name="game"/>.</summary>
    public static BoardKeys Build(Node slot, WordDailyController controller, GameContext game)
    {
        var theme = game.theme;
        var letters = new List<Button>();
        Button? submit = null;
        Button? back = null;
        var keyboard = slot.CreateChild("Keyboard").Column(gap: RowGap).Pad(Margin, 0);
        for (var r = 0; r < rowLetters.Length; r++)
        {
            var row = keyboard.CreateChild("KeyRow" + r).Row(gap: Gap);
            var last = r == rowLetters.Length - 1;
            if (last)
            {
                row.FillWidth();
                submit = ActionKey(row, theme, "GameBtSubmit", "⏎");
            }
            foreach (var letter in rowLetters[r])
            {
                letters.Add(LetterKey(row, controller, game, letter));
            }
            if (last)
            {
                back = ActionKey(row, theme, "GameBtDelete", "⌫");
            }
        }
        return new BoardKeys(letters, submit!, back!);
    }

    private static Button LetterKey(Node row, WordDailyController controller, GameContext game, char letter)
    {
        var label = char.ToUpperInvariant(letter).ToString();
        var button = UiKit.Button(row, "Key" + label, KeyWidth, KeyHeight, label, ThemePalette.Buttons[1], ThemePalette.Texts[1], 26);
        button.gameObject.AddComponent<ElementBTInputText>().Wire(controller, game, letter.ToString());
        return button;
    }

    /// <summary>Submit and delete carry no letter: they keep the theme's key colours.</summary>
    private static Button ActionKey(Node row, Theme theme, string name, string glyph)
    {
        var button = UiKit.Button(row, name, Extent.Fill, KeyHeight, glyph, ThemePalette.Buttons[1], ThemePalette.Texts[1], 28);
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
