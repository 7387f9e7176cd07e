using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens.Ui;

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
                controller.btSubmit = ActionKey(keyboard, "GameBtSubmit", Margin, y, wide, "⏎");
                controller.btBack = ActionKey(keyboard, "GameBtDelete", Layout.CanvasWidth - Margin - wide, y, wide, "⌫");
            }
            foreach (var letter in letters)
            {
                controller.listBtKeyWord.Add(LetterKey(keyboard, letter, x, y));
                x += KeyWidth + Gap;
            }
        }
    }

    private static Button LetterKey(Node keyboard, char letter, float x, float y)
    {
        var label = char.ToUpperInvariant(letter).ToString();
        var button = UiKit.Button(keyboard, "Key" + label, x, y, KeyWidth, KeyHeight, label, ThemePalette.Buttons[1], ThemePalette.Texts[1], 26);
        button.gameObject.AddComponent<ElementBTInputText>().nameLetter = letter.ToString();
        return button;
    }

    private static Button ActionKey(Node keyboard, string name, float x, float y, float width, string glyph)
    {
        var button = UiKit.Button(keyboard, name, x, y, width, KeyHeight, glyph, ThemePalette.Buttons[1], ThemePalette.Texts[1], 28);
        var look = button.gameObject.AddComponent<ElementKeyTheme>();
        look.imgBg = button.gameObject.GetComponent<Image>();
        look.txtLabel = UiKit.LabelOf(button);
        return button;
    }
}
