using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Classic;

/// <summary>The on-screen keyboard: three rows of letter keys, with submit and delete at the ends of the last.</summary>
public static class GameKeyboardBuilder
{
    public const float Top = 800f;
    public const float KeyHeight = 58f;
    public const float KeyWidth = 47f;
    private const float Gap = 6f;
    private const float RowGap = 8f;
    private const float Margin = 8f;

    private static readonly string[] rowLetters = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];

    public static void Build(Node screen, WordDailyController controller)
    {
        var keyboard = screen.CreateChild("Keyboard").SetRect(0, Top, Layout.CanvasWidth, (3 * KeyHeight) + (2 * RowGap));
        for (var r = 0; r < rowLetters.Length; r++)
        {
            var letters = rowLetters[r];
            var y = r * (KeyHeight + RowGap);
            var rowWidth = (letters.Length * KeyWidth) + ((letters.Length - 1) * Gap);
            var x = (Layout.CanvasWidth - rowWidth) / 2;
            if (r == rowLetters.Length - 1)
            {
                var wide = (Layout.CanvasWidth - (2 * Margin) - rowWidth - (2 * Gap)) / 2;
                controller.btSubmit = ActionKey(keyboard, controller.game.theme, "GameBtSubmit", Margin, y, wide, "⏎");
                controller.btBack = ActionKey(keyboard, controller.game.theme, "GameBtDelete", Layout.CanvasWidth - Margin - wide, y, wide, "⌫");
            }
            foreach (var letter in letters)
            {
                controller.listBtKeyWord.Add(LetterKey(keyboard, controller, letter, x, y));
                x += KeyWidth + Gap;
            }
        }
    }

    private static Button LetterKey(Node keyboard, WordDailyController controller, char letter, float x, float y)
    {
        var label = char.ToUpperInvariant(letter).ToString();
        var button = UiKit.Button(keyboard, "Key" + label, x, y, KeyWidth, KeyHeight, label, ThemePalette.Buttons[1], ThemePalette.Texts[1], 26);
        var key = button.gameObject.AddComponent<ElementBTInputText>();
        key.nameLetter = letter.ToString();
        key.Follow(controller);
        return button;
    }

    /// <summary>Submit and delete carry no letter: they keep the theme's key colours.</summary>
    private static Button ActionKey(Node keyboard, Theme theme, string name, float x, float y, float width, string glyph)
    {
        var button = UiKit.Button(keyboard, name, x, y, width, KeyHeight, glyph, ThemePalette.Buttons[1], ThemePalette.Texts[1], 28);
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
