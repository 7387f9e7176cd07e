using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>
/// Builds the common pieces of the authored screens so that every screen looks alike. Each piece is
/// given its size; where it goes is its container's to say.
/// </summary>
public static class UiKit
{
    public const float ButtonRadius = 12f;
    public const float PanelRadius = 20f;

    /// <summary>A surface that blocks presses from reaching what lies beneath.</summary>
    public static Image Surface(Node parent, string name, Extent w, Extent h, Color color, float radius = PanelRadius)
    {
        var image = Shape(parent, name, w, h, color, radius);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A plain coloured shape that lets presses through.</summary>
    public static Image Shape(Node parent, string name, Extent w, Extent h, Color color, float radius = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var image = parent.CreateChild(name).Sized(w, h).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    public static Text Label(Node parent, string name, Extent w, Extent h, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var label = parent.CreateChild(name).Sized(w, h).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = align;
        return label;
    }

    /// <summary>A button with a background image on its own node and its label, filling it, on its first child.</summary>
    public static Button Button(Node parent, string name, Extent w, Extent h, string label, Color background, Color foreground, float fontSize = TextStyles.Body)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.CreateChild(name).Sized(w, h).Stack().Justify(Align.Center).Pad(Spacing.Tight, 0);
        var image = node.AddComponent<Image>();
        image.color = background;
        image.cornerRadius = ButtonRadius;
        Label(node, "Label", Extent.Fill, Extent.Fill, label, fontSize, foreground);
        var button = node.AddComponent<Button>();
        button.label = name;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.gameObject.Children[0].GetComponent<Text>()!;
    }

    private const float SwitchTrackWidth = 68f;
    private const float SwitchTrackHeight = 36f;

    /// <summary>The knob's side: the track's height less its padding.</summary>
    private const float SwitchKnob = SwitchTrackHeight - (2 * Spacing.Tight);

    /// <summary>A switch drawn as a track with a knob at the end its value says, beside its caption.</summary>
    public static Toggle Switch(Node parent, string name, Extent w, Extent h, string caption, Color captionColor, ToggleGroup? group = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var row = parent.CreateChild(name).Sized(w, h).Row(gap: Spacing.Medium).Pad(new Insets(0, 0, Spacing.Small, 0));
        var rowSurface = row.AddComponent<Image>();
        rowSurface.color = Color.clear;
        var captionText = Label(row, "Caption", Extent.Fill, Extent.Fill, caption, TextStyles.Body, captionColor, TextAlign.Left);
        captionText.shrinkToFit = true;
        var track = Shape(row, "Track", SwitchTrackWidth, SwitchTrackHeight, ThemePalette.States[(int)StateLetter.FAIL], SwitchTrackHeight / 2);
        track.gameObject.Row().Pad(Spacing.Tight);
        var knob = Shape(track.gameObject, "Knob", SwitchKnob, SwitchKnob, Color.white, SwitchKnob / 2);
        knob.shape = ImageShape.Ellipse;
        var toggle = row.AddComponent<Toggle>();
        toggle.label = name;
        toggle.group = group;
        toggle.AddListener(on =>
        {
            track.gameObject.Justify(on ? Align.End : Align.Start);
            track.color = on ? ThemePalette.Accent : ThemePalette.States[(int)StateLetter.FAIL];
        });
        return toggle;
    }

    /// <summary>
    /// How much larger the bars and panels are drawn on a landscape canvas. The canvas is always
    /// 1080 units tall, so a window 600 pixels high draws a unit at 600 / 1080 of a pixel, where the
    /// first 450 × 900 window draws it at 900 / 1080: at this scale they are as large as there from
    /// 600 pixels high up.
    /// </summary>
    public const float LandscapeEnlarge = 1.5f;

    /// <summary>The window pixels a canvas unit is drawn at in the first 450 × 900 window.</summary>
    public const float PortraitPixels = 900f / Layout.CanvasHeight;

    /// <summary>
    /// Draws a bar of controls at its own size in portrait and <see cref="LandscapeEnlarge"/> times
    /// larger on a landscape canvas, and in a window lower than 600 pixels larger still, as large as
    /// in the portrait window.
    /// </summary>
    public static Node EnlargedInLandscape(Node bar) =>
        bar.Scaled(1).InLandscape(n => n.Scaled(LandscapeEnlarge, keptPixels: PortraitPixels));

    /// <summary>
    /// Keeps a panel made by <see cref="Modal"/> no smaller than in the portrait window on a
    /// landscape canvas, however low the window: for a panel laid out low enough to fit whole from
    /// 500 pixels high, it grows with the window's lowness, and in a window too low for it at
    /// that size it scrolls.
    /// </summary>
    public static Node KeepPortraitSize(Node layer) =>
        layer.InLandscape(n => n.Fit(maxScale: LandscapeEnlarge, keptPixels: PortraitPixels));

    /// <summary>Between a panel's card and what stands under it (the gamepad's buttons).</summary>
    public const float UnderCardGap = Spacing.Medium;

    /// <summary>
    /// A dimmed layer over the whole canvas with a card centred on it, as tall as what it holds, and
    /// room under the card for what goes with it; returns the layer, hidden. On a landscape canvas
    /// the card grows, as far as the canvas's height allows, to <see cref="LandscapeEnlarge"/>.
    /// </summary>
    public static Node Modal(Node parent, string name, float cardWidth, out Image card)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var layer = parent.CreateChild(name).Fill().Stack().Justify(Align.Center)
            .InLandscape(n => n.Fit(maxScale: LandscapeEnlarge));
        layer.AddComponent<ScrollView>();
        var dim = layer.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.55f);
        dim.raycastTarget = true;
        // At its own size in portrait, whatever the landscape fit scaled it to before the window turned.
        var stage = layer.CreateChild("Stage").Column(UnderCardGap).Scaled(1);
        card = Surface(stage, "Card", cardWidth, Extent.Auto, ThemePalette.PopupDark);
        layer.AddComponent<PanelAppear>().Wire(card.gameObject);
        layer.AddComponent<Panel>();
        layer.SetActive(false);
        return layer;
    }
}
