using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>Builds the common pieces of the authored screens so that every screen looks alike.</summary>
public static class UiKit
{
    public const float ButtonRadius = 12f;
    public const float PanelRadius = 20f;

    /// <summary>A surface that blocks presses from reaching what lies beneath.</summary>
    public static Image Surface(Node parent, string name, float x, float y, float w, float h, Color color, float radius = PanelRadius)
    {
        var node = parent.CreateChild(name).SetRect(x, y, w, h);
        var image = node.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A plain coloured shape that lets presses through.</summary>
    public static Image Shape(Node parent, string name, float x, float y, float w, float h, Color color, float radius = 0)
    {
        var node = parent.CreateChild(name).SetRect(x, y, w, h);
        var image = node.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Text Label(Node parent, string name, float x, float y, float w, float h, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var node = parent.CreateChild(name).SetRect(x, y, w, h);
        var label = node.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = align;
        return label;
    }

    /// <summary>A button with a background image on its own node and its label on its first child.</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, string label, Color background, Color foreground, float fontSize = 24f)
    {
        var node = parent.CreateChild(name).SetRect(x, y, w, h);
        var image = node.AddComponent<Image>();
        image.color = background;
        image.cornerRadius = ButtonRadius;
        Label(node, "Label", 4, 0, w - 8, h, label, fontSize, foreground);
        var button = node.AddComponent<Button>();
        button.label = name;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button) => button.gameObject.Children[0].GetComponent<Text>()!;

    /// <summary>A switch drawn as a track with a knob; the knob follows the value.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y, float w, float h, string caption, Color captionColor, ToggleGroup? group = null)
    {
        var row = parent.CreateChild(name).SetRect(x, y, w, h);
        var rowSurface = row.AddComponent<Image>();
        rowSurface.color = Color.clear;
        var captionText = Label(row, "Caption", 0, 0, w - 90, h, caption, 24, captionColor, TextAlign.Left);
        captionText.shrinkToFit = true;
        var track = Shape(row, "Track", w - 76, (h - 36) / 2, 68, 36, ThemePalette.States[(int)StateLetter.FAIL], 18);
        var knob = Shape(track.gameObject, "Knob", 4, 4, 28, 28, Color.white, 14);
        knob.shape = ImageShape.Ellipse;
        var toggle = row.AddComponent<Toggle>();
        toggle.label = name;
        toggle.group = group;
        toggle.AddListener(on =>
        {
            knob.gameObject.X = on ? 36 : 4;
            track.color = on ? ThemePalette.Accent : ThemePalette.States[(int)StateLetter.FAIL];
        });
        return toggle;
    }

    /// <summary>A full-canvas dimmed layer with a centred card; returns the layer, hidden.</summary>
    public static Node Modal(Node parent, string name, float cardWidth, float cardHeight, out Image card)
    {
        var layer = parent.CreateChild(name).SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        var dim = layer.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.55f);
        dim.raycastTarget = true;
        card = Surface(layer, "Card", (Layout.CanvasWidth - cardWidth) / 2, (Layout.CanvasHeight - cardHeight) / 2, cardWidth, cardHeight, ThemePalette.PopupDark);
        layer.AddComponent<PanelAppear>().card = card.gameObject;
        layer.AddComponent<Panel>();
        layer.SetActive(false);
        return layer;
    }
}
