/*
 * Keeps one on/off value that presses and program sets both change through SetValue, which stores
 * it, marks the widget changed, turns off the rest of the group and then runs the handlers. Press
 * first applies checks that a set through isOn skips.
 */
namespace Mosslark.Engine.Ui;

/// <summary>An on/off switch. A change of value, by press or by program, runs its handlers once; setting the value it already has runs nothing.</summary>
public sealed class Toggle : Selectable
{
    private readonly List<Action<bool>> handlers = [];
    private bool on;
    private ToggleGroup? groupValue;

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            groupValue?.Remove(this);
            groupValue = value;
            groupValue?.Add(this);
        }
    }

    public bool isOn
    {
        get => on;
        set => SetValue(value);
    }

    public void AddListener(Action<bool> handler) => handlers.Add(handler);

    public override void Press()
    {
        if (!interactable || !isActiveAndEnabled)
        {
            return;
        }
        if (on && groupValue is { allowSwitchOff: false })
        {
            return;
        }
        runtime.focus.Pressed(this);
        SetValue(!on);
    }

    private void SetValue(bool value)
    {
        if (on == value)
        {
            return;
        }
        on = value;
        Changed();
        if (value)
        {
            // The new value is already stored, and the other switches run their own handlers with
            // false before this one's run.
            groupValue?.TurnOffOthers(this);
        }
        // A handler added during this run is first called at the next change.
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i](value);
        }
    }
}
