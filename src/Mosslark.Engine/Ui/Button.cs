namespace Mosslark.Engine.Ui;

/// <summary>A button: presses call its click handlers in the order they were added.</summary>
public sealed class Button : Selectable
{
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
        Changed();
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
