namespace Mosslark.Engine.Scene;

/// <summary>
/// The screens the runtime can load, by name, and the one loaded now. A screen asked for is built at
/// the end of the frame, in place of the current one; the nodes that survive screen changes stay.
/// </summary>
internal sealed class ScreenLoader(Runtime runtime)
{
    private readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    private string? pending;

    public string? Current { get; private set; }

    public Node? CurrentNode { get; private set; }

    public bool ChangeWaiting => pending != null;

    public void Register(string name, Action<Node> builder) => builders[name] = builder;

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No screen named '{name}' is registered.", nameof(name));
        }
        pending = name;
    }

    public void ApplyPending()
    {
        if (pending == null)
        {
            return;
        }
        var name = pending;
        pending = null;
        var root = runtime.root;
        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            var child = root.Children[i];
            if (!child.survivesScreenChange)
            {
                child.Destroy();
            }
        }
        Current = name;
        var screen = runtime.CreateNode(name);
        screen.SetRect(0, 0, runtime.canvas.Width, runtime.canvas.Height);
        screen.Box.Edit(rules => (rules.width, rules.height, rules.arrangement) = (Extent.Fill, Extent.Fill, Arrangement.Stack));
        CurrentNode = screen;
        builders[name](screen);
    }
}
