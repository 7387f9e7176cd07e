using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>Base of the drawn widgets: every change of what they show marks their runtime's tree as changed.</summary>
public abstract class Widget : Component
{
    /// <summary>Real time of the last change the player can see, for the host's motion effects.</summary>
    public double changedAt { get; private set; } = double.NegativeInfinity;

    protected void Changed()
    {
        runtime.MarkChanged();
        changedAt = runtime.realtimeSinceStartup;
    }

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
}
