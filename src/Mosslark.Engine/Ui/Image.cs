using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum ImageShape
{
    Rectangle,
    Ellipse,
    Ring,
}

/// <summary>A coloured surface: rectangle (optionally rounded), ellipse or ring, filled to a fraction, optionally carrying a picture.</summary>
public sealed class Image : Widget, IHoldsLook
{
    private Color colorValue = Color.white;
    private float fill = 1f;
    private Picture? pictureValue;
    private Color heldColor;
    private Color heldOutlineColor;
    private float heldOutlineWidth;

    public Color color { get => colorValue; set => Set(ref colorValue, value); }

    /// <summary>Filled fraction 0..1; values outside are held to that range.</summary>
    public float fillAmount { get => fill; set => Set(ref fill, Math.Clamp(value, 0f, 1f)); }

    public FillMethod fillMethod { get; set; }

    /// <summary>For horizontal fill: from the right when true; for vertical: from the top; for radial: anticlockwise.</summary>
    public bool fillFromEnd { get; set; }

    public ImageShape shape { get; set; }

    /// <summary>Corner radius of a rectangle, in the node's units.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Thickness of a ring, in the node's units.</summary>
    public float ringThickness { get; set; } = 8f;

    /// <summary>Outline width in the node's units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>Blocks pointer presses from reaching what lies beneath.</summary>
    public bool raycastTarget { get; set; }

    /// <summary>The colour the player sees: while an animation holds the old look, the old colour.</summary>
    public Color presentedColor => LookHeld ? heldColor : colorValue;

    public Color presentedOutlineColor => LookHeld ? heldOutlineColor : outlineColor;

    public float presentedOutlineWidth => LookHeld ? heldOutlineWidth : outlineWidth;

    protected override void KeepPresentedLook()
    {
        (heldColor, heldOutlineColor, heldOutlineWidth) = (presentedColor, presentedOutlineColor, presentedOutlineWidth);
    }

    /// <summary>A picture drawn in its own colours over the image's shape; a clear <see cref="color"/> shows the picture alone.</summary>
    public Picture? picture { get => pictureValue; set => Set(ref pictureValue, value); }

    void IHoldsLook.HoldLook(Animation by) => HoldLook(by);

    void IHoldsLook.ReleaseLook(Animation by) => ReleaseLook(by);
}
