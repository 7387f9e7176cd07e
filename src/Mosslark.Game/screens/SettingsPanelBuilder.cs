using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;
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
    private const float SideGap = Spacing.Large;
    private const float RowHeight = 56f;
    private const float SectionGap = Spacing.Small;

    public static Node Build(Node parent, GameContext game, WordDailyController? board, Action? openHowToPlay)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var settings = game.settings;
        var texts = game.Texts.Settings;
        var layer = PanelFrame.Build(parent, theme, "Setting", texts.Title, Width, "BtCloseSetting", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        var settingLayout = layer.AddComponent<LayoutSetting>();
        var setting = new SettingWidgets();
        // The version sits in the title row, between the title and the close cross.
        var titleRow = close.gameObject.Parent!.Margin(new Insets(0, 0, 0, Spacing.Medium));
        ThemeText.Label(theme, titleRow, "TxtVersion", 160, 48, $"Mosslark {GameVersion.Text}", TextStyles.Fine, TextAlign.Right);
        close.gameObject.SetAsLastSibling();
        setting.btClose = close;

        // The switches follow one another closely; the sections below them stand apart.
        card.Gap(Spacing.Tight).InLandscape(n => n.Wide((2 * SideWidth) + SideGap + (2 * PanelFrame.Margin)));
        var page = card.CreateChild("SettingsPage").Sized(Extent.Fill, Extent.Auto).Column(gap: Spacing.Tight)
            .InLandscape(n => n.Row(gap: SideGap).AlignItems(Align.Start));
        var switches = Side(page, "SettingsSwitches");
        var sections = Side(page, "SettingsSections");
        Switch(theme, switches, "ToggleDarkMode", texts.DarkMode, settings.isDarkMode);
        Switch(theme, switches, "ToggleColorBlink", texts.ColourBlind, settings.isColorBlinkMode);
        Switch(theme, switches, "ToggleSoundOn", texts.Sound, settings.isSoundOn);
        setting.toggleVibrationOn = Switch(theme, switches, "ToggleVibrationOn", texts.Vibration, settings.isVibration).Toggle;
        setting.objNoVibration = NoVibration(theme, switches, texts.Vibration, out var txtNoVibration);
        setting.txtNoVibration = txtNoVibration;
        Switch(theme, switches, "ToggleReduceMotion", texts.ReduceMotion, settings.isReduceMotion);
        var hardMode = Switch(theme, switches, "ToggleHardMode", texts.HardMode, settings.isHardMode);
        LockHardMode(layer, theme, board, hardMode, switches, texts);

        if (board == null)
        {
            // The language is chosen on the lobby, where every game begins: a switch builds the screens again in it.
            LanguageRow(layer, theme, Section(sections, "ObjLanguage").Column(gap: Spacing.Small), game, texts.Language);
        }

        var choseMode = Section(sections, "ObjChoseMode").Column(gap: Spacing.Small);
        ThemeText.Label(theme, choseMode, "Caption", Extent.Fill, 32, texts.ClassicLength, TextStyles.Small, TextAlign.Left);
        var chips = choseMode.CreateChild("Lengths").Sized(Extent.Fill, 68).Row(gap: Spacing.Medium);
        var lengths = new ToggleGroup();
        var modes = new Toggle[4];
        for (var i = 0; i < 4; i++)
        {
            modes[i] = LengthChip(chips, $"Mode{i + 4}", i + 4, texts.LengthLetters, lengths);
        }
        (setting.Mode4, setting.Mode5, setting.Mode6, setting.Mode7) = (modes[0], modes[1], modes[2], modes[3]);
        setting.objChoseMode = choseMode;

        var howToPlay = Section(sections, "ObjHowToPlay").Stack();
        setting.btHowToPlay = PanelFrame.Action(howToPlay, "BtHowToPlay", texts.HowToPlay, ThemePalette.Accent);
        setting.objHowToPlay = howToPlay;

        var target = ThemeText.Label(theme, sections, "TxtTarget", Extent.Fill, 32, "", TextStyles.Small, TextAlign.Right);
        target.gameObject.Stack().Margin(new Insets(0, SectionGap, 0, 0));
        ThemeText.Label(theme, target.gameObject, "Caption", Extent.Fill, Extent.Fill, texts.TargetWord, TextStyles.Small, TextAlign.Left);
        setting.txtTarget = target;
        settingLayout.Wire(game, board, openHowToPlay, setting);

        layer.AddComponent<PanelKeys>().Wire(close);
        return layer;
    }

    /// <summary>One of the card's two parts, spaced as the card is; in landscape, one of its sides.</summary>
    private static Node Side(Node parent, string name) =>
        parent.CreateChild(name).Sized(Extent.Fill, Extent.Auto).Column(gap: Spacing.Tight).InLandscape(n => n.Wide(SideWidth));

    /// <summary>
    /// The margin adds to the card's gap: 4 + 8 puts 12 above a section, against 4 between
    /// switches.
    /// </summary>
    private static Node Section(Node card, string name) => card.CreateChild(name).FillWidth().Margin(new Insets(0, SectionGap, 0, 0));

    private static SettingSwitch Switch(Theme theme, Node card, string name, string caption, Engine.Settings.BoolSetting setting) =>
        SettingSwitch.Build(theme, card, name, Extent.Fill, RowHeight, caption, setting);

    // Once a game has its first guess, a line under the hard-mode switch says it is held until the game ends.
    private static void LockHardMode(Node layer, Theme theme, WordDailyController? board, SettingSwitch hardMode, Node card, Texts.SettingsTexts texts)
    {
        var line = ThemeText.Label(theme, card, "TxtHardModeLocked", Extent.Fill, 20, texts.HardModeLocked, TextStyles.Fine, TextAlign.Left);
        line.gameObject.Margin(new Insets(0, -Spacing.Tight, 0, 0));
        line.shrinkToFit = true;
        line.gameObject.SetActive(false);
        var locks = layer.AddComponent<HardModeLock>();
        locks.Wire(board, hardMode, line, texts);
    }

    // Where the machine cannot vibrate, the vibration row says so in place of a switch.
    private static Node NoVibration(Theme theme, Node card, string vibration, out Text why)
    {
        var row = card.CreateChild("ObjNoVibration").Sized(Extent.Fill, RowHeight).Row();
        ThemeText.Label(theme, row, "Caption", Extent.Fill, Extent.Fill, vibration, TextStyles.Body, TextAlign.Left);
        why = ThemeText.Label(theme, row, "TxtNoVibration", Extent.Fill, Extent.Fill, "", TextStyles.Small, TextAlign.Right);
        row.SetActive(false);
        return row;
    }

    // Every language by its own name; the one played is lit.
    private static void LanguageRow(Node layer, Theme theme, Node section, GameContext game, string caption)
    {
        ThemeText.Label(theme, section, "Caption", Extent.Fill, 32, caption, TextStyles.Small, TextAlign.Left);
        var row = section.CreateChild("Languages").Sized(Extent.Fill, 52).Row(gap: Spacing.Small);
        var group = new ToggleGroup();
        var chips = WordLanguage.All.Select(language =>
        {
            var chip = Chip(row, $"Language{language.code.ToUpperInvariant()}", language.Name, group, out var node);
            var name = UiKit.Label(node, "Name", Extent.Fill, Extent.Fill, language.Name, TextStyles.Caption, ThemePalette.AccentText);
            name.shrinkToFit = true;
            return (language, chip);
        }).ToList();
        layer.AddComponent<LanguageChoice>().Wire(game, chips);
    }

    // A switch drawn as a chip showing a word length; the chip of the length in use is lit.
    private static Toggle LengthChip(Node chips, string name, int letters, string caption, ToggleGroup group)
    {
        var toggle = Chip(chips, name, name, group, out var node);
        UiKit.Label(node, "Number", Extent.Fill, 36, letters.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyles.Lead, ThemePalette.AccentText);
        UiKit.Label(node, "Letters", Extent.Fill, 20, caption, TextStyles.Fine, ThemePalette.AccentText);
        return toggle;
    }

    // One of a row of chips of which one is chosen: its column of labels is left to the caller.
    private static Toggle Chip(Node row, string name, string label, ToggleGroup group, out Node node)
    {
        var chip = UiKit.Shape(row, name, Extent.Fill, Extent.Fill, ThemePalette.ButtonNeutral, UiKit.ButtonRadius);
        node = chip.gameObject.Column().Justify(Align.Center);
        var toggle = node.AddComponent<Toggle>();
        toggle.label = label;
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
