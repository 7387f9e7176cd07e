/*
 * Creates labels and switches through UiKit in the theme's current text colour, then passes the
 * text to Theme.Text so that it follows later theme changes too.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>Texts and switch captions that follow the theme's text colour.</summary>
public static class ThemeText
{
    public static Text Label(Theme theme, Node parent, string name, Extent w, Extent h, string text, float size, TextAlign align = TextAlign.Center)
    {
        ArgumentNullException.ThrowIfNull(theme);
        return theme.Text(UiKit.Label(parent, name, w, h, text, size, theme.colorCurrentText, align));
    }

    /// <summary>A switch whose caption follows the theme.</summary>
    public static Toggle Switch(Theme theme, Node parent, string name, Extent w, Extent h, string caption)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var toggle = UiKit.Switch(parent, name, w, h, caption, theme.colorCurrentText);
        // Found by the node name "Caption" that UiKit.Switch gives its label, so renaming it there
        // breaks this lookup at run time, not at compile time.
        theme.Text(toggle.gameObject.Find("Caption")!.GetComponent<Text>()!);
        return toggle;
    }
}
