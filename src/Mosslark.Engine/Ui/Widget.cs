using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>Base of the drawn widgets: every change of what they show marks their runtime's tree as changed.</summary>
public abstract class Widget : Component
{
    private Animation? heldBy;

    /// <summary>Whether an animation shows this widget's earlier look in place of its current one.</summary>
    protected bool LookHeld => heldBy != null;

    protected void Changed() => runtime.MarkChanged(gameObject);

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    /// <summary>Keeps the look the player sees now (an earlier hold's, if one is on) until <paramref name="by"/> lets go.</summary>
    internal void HoldLook(Animation by)
    {
        KeepPresentedLook();
        heldBy = by;
    }

    internal void ReleaseLook(Animation by)
    {
        if (heldBy == by)
        {
            heldBy = null;
            Changed();
        }
    }

    /// <summary>Copies what is presented now into the held look.</summary>
    protected virtual void KeepPresentedLook()
    {
    }
}
