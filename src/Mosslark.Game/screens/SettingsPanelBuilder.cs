using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored settings panel: a column of switches, then the sections the game being played
/// offers; on a landscape canvas the sections stand beside the switches, so the card is low enough
/// to keep its portrait size.
/// </summary>
public static class SettingsPanelBuilder
{
    private const float Width = 460f;
    private const float SideWidth = Width - (2 * PanelFrame.Margin);
    private const float SideGap = 24f;
    private const float RowHeight = 56f;
    private const float SectionGap = 8f;

    public static Node Build(Node parent, GameContext game, WordDailyController? board, Action? openHowToPlay)
    {
        var theme = game.theme;
        var settings = game.settings;
        var layer = PanelFrame.Build(parent, theme, "Setting", "SETTINGS", Width, "BtCloseSetting", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        var settingLayout = layer.AddComponent<LayoutSetting>();
        var setting = new SettingWidgets();
        // The version sits in the title row, between the title and the close cross.
        var titleRow = close.gameObject.Parent!.Margin(new Insets(0, 0, 0, 12));
        ThemeText.Label(theme, titleRow, "TxtVersion", 160, 48, $"Mosslark {GameVersion.Text}", 16, TextAlign.Right);
        close.gameObject.SetAsLastSibling();
        setting.btClose = close;

        // The switches follow one another closely; the sections below them stand apart.
        card.Gap(4).InLandscape(n => n.Wide((2 * SideWidth) + SideGap + (2 * PanelFrame.Margin)));
        var page = card.CreateChild("SettingsPage").Sized(Extent.Fill, Extent.Auto).Column(gap: 4)
            .InLandscape(n => n.Row(gap: SideGap).AlignItems(Align.Start));
        var switches = Side(page, "SettingsSwitches");
        var sections = Side(page, "SettingsSections");
        Switch(theme, switches, "ToggleDarkMode", "Dark mode", settings.isDarkMode);
        Switch(theme, switches, "ToggleColorBlink", "Colour-blind palette", settings.isColorBlinkMode);
        Switch(theme, switches, "ToggleSoundOn", "Sound", settings.isSoundOn);
        setting.toggleVibrationOn = Switch(theme, switches, "ToggleVibrationOn", "Vibration", settings.isVibration).Toggle;
        setting.objNoVibration = NoVibration(theme, switches, out setting.txtNoVibration);
        Switch(theme, switches, "ToggleReduceMotion", "Reduce motion", settings.isReduceMotion);
        var hardMode = Switch(theme, switches, "ToggleHardMode", "Hard mode", settings.isHardMode);
        LockHardMode(layer, theme, board, hardMode, switches);

        var choseMode = Section(sections, "ObjChoseMode").Column(gap: 8);
        ThemeText.Label(theme, choseMode, "Caption", Extent.Fill, 32, "Letters in the classic game", 20, TextAlign.Left);
        var chips = choseMode.CreateChild("Lengths").Sized(Extent.Fill, 68).Row(gap: 12);
        var lengths = new ToggleGroup();
        var modes = new Toggle[4];
        for (var i = 0; i < 4; i++)
        {
            modes[i] = LengthChip(chips, $"Mode{i + 4}", i + 4, lengths);
        }
        (setting.Mode4, setting.Mode5, setting.Mode6, setting.Mode7) = (modes[0], modes[1], modes[2], modes[3]);
        setting.objChoseMode = choseMode;

        var howToPlay = Section(sections, "ObjHowToPlay").Stack();
        setting.btHowToPlay = PanelFrame.Action(howToPlay, "BtHowToPlay", "? HOW TO PLAY", ThemePalette.Accent);
        setting.objHowToPlay = howToPlay;

        var target = ThemeText.Label(theme, sections, "TxtTarget", Extent.Fill, 32, "", 20, TextAlign.Right);
        target.gameObject.Stack().Margin(new Insets(0, SectionGap, 0, 0));
        ThemeText.Label(theme, target.gameObject, "Caption", Extent.Fill, Extent.Fill, "Target word", 20, TextAlign.Left);
        setting.txtTarget = target;
        settingLayout.Wire(game, board, openHowToPlay, setting);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }

    /// <summary>One of the card's two parts, spaced as the card is; in landscape, one of its sides.</summary>
    private static Node Side(Node parent, string name) =>
        parent.CreateChild(name).Sized(Extent.Fill, Extent.Auto).Column(gap: 4).InLandscape(n => n.Wide(SideWidth));

    private static Node Section(Node card, string name) => card.CreateChild(name).FillWidth().Margin(new Insets(0, SectionGap, 0, 0));

    private static SettingSwitch Switch(Theme theme, Node card, string name, string caption, Engine.Settings.BoolSetting setting) =>
        SettingSwitch.Build(theme, card, name, Extent.Fill, RowHeight, caption, setting);

    // Once a game has its first guess, a line under the hard-mode switch says it is held until the game ends.
    private static void LockHardMode(Node layer, Theme theme, WordDailyController? board, SettingSwitch hardMode, Node card)
    {
        var line = ThemeText.Label(theme, card, "TxtHardModeLocked", Extent.Fill, 20, HardModeLock.lockedLine, 15, TextAlign.Left);
        line.gameObject.Margin(new Insets(0, -4, 0, 0));
        line.shrinkToFit = true;
        line.gameObject.SetActive(false);
        var locks = layer.AddComponent<HardModeLock>();
        locks.Wire(board, hardMode, line);
    }

    // Where the machine cannot vibrate, the vibration row says so in place of a switch.
    private static Node NoVibration(Theme theme, Node card, out Text why)
    {
        var row = card.CreateChild("ObjNoVibration").Sized(Extent.Fill, RowHeight).Row();
        ThemeText.Label(theme, row, "Caption", Extent.Fill, Extent.Fill, "Vibration", 24, TextAlign.Left);
        why = ThemeText.Label(theme, row, "TxtNoVibration", Extent.Fill, Extent.Fill, LayoutSetting.noVibration, 20, TextAlign.Right);
        row.SetActive(false);
        return row;
    }

    // A switch drawn as a chip showing a word length; the chip of the length in use is lit.
    private static Toggle LengthChip(Node chips, string name, int letters, ToggleGroup group)
    {
        var chip = UiKit.Shape(chips, name, Extent.Fill, Extent.Fill, ThemePalette.ButtonNeutral, UiKit.ButtonRadius);
        var node = chip.gameObject.Column().Justify(Align.Center);
        UiKit.Label(node, "Number", Extent.Fill, 36, letters.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, ThemePalette.AccentText);
        UiKit.Label(node, "Letters", Extent.Fill, 20, "letters", 15, ThemePalette.AccentText);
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
