namespace Mosslark.Engine.Scene;

/// <summary>
/// The widgets of a node's subtree whose look an animation keeps as it was when the animation was
/// declared: the game sets the new colours at once, the player sees them when the animation lets go.
/// </summary>
internal sealed class HeldLooks
{
    private readonly List<IHoldsLook> widgets = [];

    public HeldLooks(Node target, Animation by)
    {
        Collect(target);
        foreach (var widget in widgets)
        {
            widget.HoldLook(by);
        }
    }

    public void Release(Animation by)
    {
        foreach (var widget in widgets)
        {
            widget.ReleaseLook(by);
        }
    }

    private void Collect(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is IHoldsLook widget)
            {
                widgets.Add(widget);
            }
        }
        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }
}
