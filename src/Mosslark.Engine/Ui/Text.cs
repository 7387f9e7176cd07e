using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line (or wrapped paragraph) of text.</summary>
public sealed class Text : Widget, IHoldsLook
{
    private string value = "";
    private Color colorValue = Color.black;
    private float size = 24f;
    private Color heldColor;

    public string text { get => value; set => Set(ref this.value, value ?? ""); }

    public Color color { get => colorValue; set => Set(ref colorValue, value); }

    /// <summary>The colour the player sees: while an animation holds the old look, the old colour.</summary>
    public Color presentedColor => LookHeld ? heldColor : colorValue;

    protected override void KeepPresentedLook() => heldColor = presentedColor;

    /// <summary>Font size in the node's units.</summary>
    public float fontSize { get => size; set => Set(ref size, value); }

    public TextAlign alignment { get; set; } = TextAlign.Center;

    public bool wrap { get; set; }

    /// <summary>Shrinks the font until a single line fits the node's width.</summary>
    public bool shrinkToFit { get; set; } = true;

    void IHoldsLook.HoldLook(Animation by) => HoldLook(by);

    void IHoldsLook.ReleaseLook(Animation by) => ReleaseLook(by);
}
