using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Input;

/// <summary>Offers a key press to the shown key handlers, the topmost first, until one takes it.</summary>
internal static class KeyRouter
{
    public static bool Offer(Node node, KeyInput key)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Offer(node.Children[i], key))
            {
                return true;
            }
        }
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IKeyHandler handler && list[i].isActiveAndEnabled && handler.OnKey(key))
            {
                return true;
            }
        }
        return false;
    }
}
