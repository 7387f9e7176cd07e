using Mosslark.Engine.Motion;

namespace Mosslark.Engine.Ui;

/// <summary>A button: presses call its click handlers in the order they were added, and it dips as it is pressed.</summary>
public sealed class Button : Selectable
{
    public const float PressDip = -0.07f;
    public const float PressSeconds = 0.12f;

    private readonly List<Action> handlers = [];

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public int ListenerCount => handlers.Count;

    public override void Press()
    {
        if (!interactable || !isActiveAndEnabled)
        {
            return;
        }
        runtime.focus.Pressed(this);
        this.Pop(gameObject, PressDip, PressSeconds);
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
