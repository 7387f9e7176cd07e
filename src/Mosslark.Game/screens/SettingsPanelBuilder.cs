using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored settings panel.</summary>
public static class SettingsPanelBuilder
{
    private const float Width = 460f;
    private const float RowWidth = Width - (2 * PanelFrame.Margin);

    public static Node Build(Node parent, GameContext game, WordDailyController? board, Action? openHowToPlay)
    {
        var theme = game.theme;
        var settings = game.settings;
        var layer = PanelFrame.Build(parent, theme, "Setting", "SETTINGS", Width, 600, "BtCloseSetting", out var card, out var close);
        var setting = layer.AddComponent<LayoutSetting>();
        setting.game = game;
        setting.board = board;
        setting.openHowToPlay = openHowToPlay;
        // The version sits in the title row, between the title and the close cross.
        ThemeText.Label(theme, card, "TxtVersion", Width - 240, 20, 160, 48, $"Mosslark {GameVersion.Text}", 16, TextAlign.Right);
        setting.btClose = close;
        SettingSwitch.Build(theme, card, "ToggleDarkMode", PanelFrame.Margin, 88, RowWidth, 56, "Dark mode", settings.isDarkMode);
        SettingSwitch.Build(theme, card, "ToggleColorBlink", PanelFrame.Margin, 148, RowWidth, 56, "Colour-blind palette", settings.isColorBlinkMode);
        SettingSwitch.Build(theme, card, "ToggleSoundOn", PanelFrame.Margin, 208, RowWidth, 56, "Sound", settings.isSoundOn);
        setting.toggleVibrationOn = SettingSwitch.Build(theme, card, "ToggleVibrationOn", PanelFrame.Margin, 268, RowWidth, 56, "Vibration", settings.isVibration);
        setting.objNoVibration = NoVibration(theme, card, PanelFrame.Margin, 268, RowWidth, 56);
        SettingSwitch.Build(theme, card, "ToggleReduceMotion", PanelFrame.Margin, 328, RowWidth, 56, "Reduce motion", settings.isReduceMotion);
        var hardMode = SettingSwitch.Build(theme, card, "ToggleHardMode", PanelFrame.Margin, 388, RowWidth, 56, "Hard mode", settings.isHardMode);
        LockHardMode(layer, theme, board, hardMode, card);

        var choseMode = card.CreateChild("ObjChoseMode").SetRect(PanelFrame.Margin, 0, RowWidth, 108);
        ThemeText.Label(theme, choseMode, "Caption", 0, 0, RowWidth, 32, "Letters in the classic game", 20, TextAlign.Left);
        var lengths = new ToggleGroup();
        const float chipGap = 12f;
        var chipWidth = (RowWidth - (3 * chipGap)) / 4;
        var modes = new Toggle[4];
        for (var i = 0; i < 4; i++)
        {
            modes[i] = LengthChip(choseMode, $"Mode{i + 4}", i * (chipWidth + chipGap), 40, chipWidth, 68, i + 4, lengths);
        }
        (setting.Mode4, setting.Mode5, setting.Mode6, setting.Mode7) = (modes[0], modes[1], modes[2], modes[3]);
        setting.objChoseMode = choseMode;

        var howToPlay = card.CreateChild("ObjHowToPlay").SetRect(PanelFrame.Margin, 0, RowWidth, 60);
        setting.btHowToPlay = UiKit.Button(howToPlay, "BtHowToPlay", 0, 0, RowWidth, 60, "? HOW TO PLAY", ThemePalette.Accent, ThemePalette.AccentText);
        setting.objHowToPlay = howToPlay;

        var target = ThemeText.Label(theme, card, "TxtTarget", PanelFrame.Margin, 0, RowWidth, 32, "", 20, TextAlign.Right);
        ThemeText.Label(theme, target.gameObject, "Caption", 0, 0, RowWidth / 2, 32, "Target word", 20, TextAlign.Left);
        setting.txtTarget = target;

        var stack = card.AddComponent<StackedCard>();
        stack.top = 460;
        stack.sections.AddRange([choseMode, howToPlay, target.gameObject]);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }

    // Once a game has its first guess, a line under the hard-mode switch says it is held until the game ends.
    private static void LockHardMode(Node layer, Theme theme, WordDailyController? board, Toggle hardMode, Node card)
    {
        var line = ThemeText.Label(theme, card, "TxtHardModeLocked", PanelFrame.Margin, hardMode.gameObject.Y + hardMode.gameObject.Height - 4, RowWidth, 20, HardModeLock.lockedLine, 15, TextAlign.Left);
        line.shrinkToFit = true;
        line.gameObject.SetActive(false);
        var locks = layer.AddComponent<HardModeLock>();
        locks.board = board;
        locks.hardModeSwitch = hardMode.gameObject.GetComponent<SettingSwitch>()!;
        locks.txtLocked = line;
    }

    // Where the machine cannot vibrate, the vibration row says so in place of a switch.
    private static Node NoVibration(Theme theme, Node card, float x, float y, float w, float h)
    {
        var row = card.CreateChild("ObjNoVibration").SetRect(x, y, w, h);
        ThemeText.Label(theme, row, "Caption", 0, 0, w / 2, h, "Vibration", 24, TextAlign.Left);
        ThemeText.Label(theme, row, "TxtNoVibration", w / 2, 0, w / 2, h, LayoutSetting.noVibration, 20, TextAlign.Right);
        row.SetActive(false);
        return row;
    }

    // A switch drawn as a chip showing a word length; the chip of the length in use is lit.
    private static Toggle LengthChip(Node parent, string name, float x, float y, float w, float h, int letters, ToggleGroup group)
    {
        var chip = UiKit.Shape(parent, name, x, y, w, h, ThemePalette.ButtonNeutral, UiKit.ButtonRadius);
        var node = chip.gameObject;
        UiKit.Label(node, "Number", 0, 6, w, 36, letters.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, ThemePalette.AccentText);
        UiKit.Label(node, "Letters", 0, 42, w, 20, "letters", 15, ThemePalette.AccentText);
        var toggle = node.AddComponent<Toggle>();
        toggle.label = name;
        toggle.group = group;
        chip.outlineColor = ThemePalette.AccentText;
        toggle.AddListener(on =>
        {
            // The ring tells the chosen chip apart without relying on its colour.
            chip.outlineWidth = on ? 3 : 0;
            chip.color = on ? ThemePalette.Accent : ThemePalette.ButtonNeutral;
        });
        return toggle;
    }
}
