namespace Mosslark.Engine.Scene;

/// <summary>The order nodes are drawn in: a parent before its children, children in their order, so what comes later lies on top.</summary>
public static class DrawOrder
{
    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: over it, or inside it.</summary>
    public static bool IsDrawnAfter(Node a, Node b)
    {
        if (ReferenceEquals(a, b))
        {
            return false;
        }
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        for (var i = 0; i < pathA.Count && i < pathB.Count; i++)
        {
            if (!ReferenceEquals(pathA[i], pathB[i]))
            {
                return pathA[i].SiblingIndex > pathB[i].SiblingIndex;
            }
        }
        // One holds the other: the one inside is drawn after.
        return pathA.Count > pathB.Count;
    }

    /// <summary>Whether <paramref name="a"/> is drawn before <paramref name="b"/>: beneath it, or holding it.</summary>
    public static bool IsDrawnBefore(Node a, Node b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (IsWithin(a, b))
        {
            return false;
        }
        if (IsWithin(b, a))
        {
            return true;
        }
        var depthA = Depth(a);
        var depthB = Depth(b);
        for (; depthA > depthB; depthA--)
        {
            a = a.Parent!;
        }
        for (; depthB > depthA; depthB--)
        {
            b = b.Parent!;
        }
        while (a.Parent != null && !ReferenceEquals(a.Parent, b.Parent))
        {
            a = a.Parent;
            b = b.Parent!;
        }
        return a.Parent != null && a.SiblingIndex < b.SiblingIndex;
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>Whether <paramref name="node"/> is <paramref name="ancestor"/> or lies somewhere inside it.</summary>
    public static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private static List<Node> PathOf(Node node)
    {
        var path = new List<Node>();
        for (var n = node; n != null; n = n.Parent)
        {
            path.Add(n);
        }
        path.Reverse();
        return path;
    }
}
