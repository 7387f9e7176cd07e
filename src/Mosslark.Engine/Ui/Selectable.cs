namespace Mosslark.Engine.Ui;

/// <summary>A control the pointer or keyboard can press.</summary>
public abstract class Selectable : Widget
{
    private bool interactableValue = true;

    public bool interactable { get => interactableValue; set => Set(ref interactableValue, value); }

    /// <summary>A short name for the control, used by keyboard focus and tests.</summary>
    public string label { get; set; } = "";

    public abstract void Press();
}
