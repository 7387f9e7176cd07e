using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The panels over the speed game: out of time, end of game and the tutorial; each is returned hidden.</summary>
public static class SpeedPanelBuilder
{
    private static readonly Color TextColor = ThemePalette.Texts[1];

    public static Node OutOfTime(Node screen, Theme theme, WordSpeed game)
    {
        var layer = UiKit.Modal(screen, "SpeedOutOfTime", 440, 440, out var card);
        theme.Popup(card);
        var node = card.gameObject;
        Caption(node, theme, "TxtSpeedTimeUp", 36, 60, "TIME'S UP!", 44);
        Paragraph(node, theme, "TxtSpeedTimeUpInfo", 110, 90, "Watch a short ad to keep this word, its letters and your score.");
        var panel = layer.AddComponent<LayoutOutTimeSpeedMode>();
        panel.wordSpeed = game;
        panel.btPlayagain = UiKit.Button(node, "BtSpeedContinue", 40, 230, 360, 76, "CONTINUE", ThemePalette.Accent, Color.white, 28);
        panel.btNo = UiKit.Button(node, "BtSpeedNo", 40, 326, 360, 76, "NO, THANKS", ThemePalette.SpeedSlot, Color.white, 28);
        return layer;
    }

    public static Node EndGame(Node screen, Theme theme, WordSpeed game)
    {
        var layer = UiKit.Modal(screen, "SpeedEndGame", 440, 560, out var card);
        theme.Popup(card);
        var node = card.gameObject;
        var panel = layer.AddComponent<LayoutEndGameSpeedMode>();
        panel.wordSpeed = game;
        Caption(node, theme, "TxtSpeedGameOver", 30, 60, "GAME OVER", 44);
        Caption(node, theme, "TxtSpeedEndScoreCaption", 104, 30, "SCORE", 22);
        panel.txtScore = Caption(node, theme, "TxtSpeedEndScore", 134, 100, "0", 84);
        SpeedEndNewsBuilder.Build(node, panel, 134);
        Caption(node, theme, "TxtSpeedEndTargetCaption", 246, 30, "THE WORD WAS", 22);
        panel.txtTarget = Caption(node, theme, "TxtSpeedEndTarget", 276, 64, "", 48);
        panel.btPlayAgain = UiKit.Button(node, "BtSpeedPlayAgain", 40, 366, 360, 76, "PLAY AGAIN", ThemePalette.Accent, Color.white, 28);
        panel.btHome = UiKit.Button(node, "BtSpeedHome", 40, 458, 360, 76, "HOME", ThemePalette.SpeedSlot, Color.white, 28);
        return layer;
    }

    public static Node Tutorial(Node screen, Theme theme)
    {
        var layer = UiKit.Modal(screen, "SpeedTutorial", 480, 800, out var card);
        theme.Popup(card);
        var node = card.gameObject;
        Caption(node, theme, "TxtSpeedHowTo", 28, 56, "HOW TO PLAY", 40);
        string[] lines =
        [
            "Spell the word from its shuffled letters before the ring closes.",
            "Tap a letter to place it; tap a placed letter to send it back.",
            "The word is checked when the last slot fills: one point a word.",
            "Stuck? ★ shows the next letter, ↻ shuffles the letters.",
            "Keyboard: type the letters, Backspace takes one back.",
        ];
        var top = 100f;
        for (var i = 0; i < lines.Length; i++)
        {
            Paragraph(node, theme, $"TxtSpeedTutLine{i}", top, 72, lines[i]);
            top += 76;
        }
        Caption(node, theme, "TxtSpeedTutExample", top + 4, 30, "FOR EXAMPLE", 20);
        Example(node, "ExampleTiles", top + 44, "KOBO", ThemePalette.SpeedTile);
        Caption(node, theme, "TxtSpeedTutArrow", top + 100, 36, "↓", 30);
        Example(node, "ExampleSlots", top + 142, "BOOK", ThemePalette.SpeedPlaced);
        var legend = PadLegendBuilder.Build(layer, node.Y + node.Height + 12, ("D-PAD", "Move"), ("A", "Place"), ("Y", "Take back"), ("B", "Back"));
        legend.line = node.Find("TxtSpeedTutLine4")!.GetComponent<Text>();
        legend.keyboardLine = lines[4];
        legend.gamepadLine = "Gamepad: the d-pad moves over the tiles, A places a letter, Y takes one back.";
        layer.AddComponent<LayoutTutorialSpeedMode>().btClose =
            UiKit.Button(node, "BtSpeedTutClose", 60, 800 - 100, 360, 76, "GOT IT", ThemePalette.Accent, Color.white, 28);
        return layer;
    }

    private static Text Caption(Node card, Theme theme, string name, float top, float height, string text, float size)
    {
        var label = UiKit.Label(card, name, 20, top, card.Width - 40, height, text, size, TextColor);
        theme.Text(label);
        return label;
    }

    private static void Paragraph(Node card, Theme theme, string name, float top, float height, string text)
    {
        var label = UiKit.Label(card, name, 30, top, card.Width - 60, height, text, 21, TextColor, TextAlign.Left);
        label.wrap = true;
        label.shrinkToFit = false;
        theme.Text(label);
    }

    private static void Example(Node card, string name, float top, string letters, Color color)
    {
        const float size = 48f;
        const float gap = 8f;
        var width = (letters.Length * size) + ((letters.Length - 1) * gap);
        var row = card.CreateChild(name).SetRect((card.Width - width) / 2, top, width, size);
        for (var i = 0; i < letters.Length; i++)
        {
            var cell = UiKit.Shape(row, $"{name}{i}", i * (size + gap), 0, size, size, color, 10);
            UiKit.Label(cell.gameObject, "Letter", 0, 0, size, size, letters[i].ToString(), 28, Color.white);
        }
    }
}
