using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens.Ui;

/// <summary>Texts painted in the theme's text colour and handed to the shell for repainting.</summary>
public static class ThemeText
{
    /// <summary>The text colour of the theme now selected.</summary>
    public static Color Current => DataController.instance?.colorCurrentText ?? ThemePalette.Texts[1];

    public static Text Label(ThemeTargets theme, Node parent, string name, float x, float y, float w, float h, string text, float size, TextAlign align = TextAlign.Center)
    {
        var label = UiKit.Label(parent, name, x, y, w, h, text, size, Current, align);
        theme.texts.Add(label);
        return label;
    }

    /// <summary>A switch whose caption follows the theme.</summary>
    public static Toggle Switch(ThemeTargets theme, Node parent, string name, float x, float y, float w, float h, string caption)
    {
        var toggle = UiKit.Switch(parent, name, x, y, w, h, caption, Current);
        theme.texts.Add(toggle.gameObject.Find("Caption")!.GetComponent<Text>()!);
        return toggle;
    }
}
