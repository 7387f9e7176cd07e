using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Bench.CrashLoop;

/// <summary>
/// Finds the game's buttons by node name and presses the one that is shown, as a click would, then
/// steps one frame. Several panels carry buttons of the same name; only one of them is ever shown.
/// </summary>
public sealed class GameButtons(HeadlessHost host)
{
    private readonly Dictionary<string, List<Node>> byName = new(StringComparer.Ordinal);

    public HeadlessHost Host => host;

    public bool IsShown(string name) => Find(name) != null;

    public void Press(string name) => Press(Find(name) ?? throw new InvalidOperationException($"No button named '{name}' is shown."));

    public void Press(Node node)
    {
        var button = node.GetComponent<Selectable>() ?? throw new InvalidOperationException($"'{node.name}' is not a button.");
        if (!node.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{node.name}' is not shown.");
        }
        host.Press(button);
        host.Step();
    }

    private Node? Find(string name)
    {
        if (!byName.TryGetValue(name, out var nodes) || nodes.Exists(n => n.IsDestroyed))
        {
            nodes = Collect(name);
            byName[name] = nodes;
        }
        return nodes.Find(n => n.ActiveInHierarchy);
    }

    private List<Node> Collect(string name)
    {
        var found = new List<Node>();
        var pending = new Stack<Node>();
        pending.Push(host.Runtime.root);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node.name == name)
            {
                found.Add(node);
            }
            foreach (var child in node.Children)
            {
                pending.Push(child);
            }
        }
        return found;
    }
}
