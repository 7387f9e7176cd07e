using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>Offers a key press to the shown key handlers, the topmost first, until one takes it.</summary>
internal static class KeyRouter
{
    public static bool Offer(Node node, KeyInput key) => Offer(node, key, beforeFocus: false);

    /// <summary>Offers the key to the handlers that take it before the focused control does; see <see cref="IKeyHandler.TakesBeforeFocus"/>.</summary>
    public static bool OfferBeforeFocus(Node node, KeyInput key) => Offer(node, key, beforeFocus: true);

    private static bool Offer(Node node, KeyInput key, bool beforeFocus)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Offer(node.Children[i], key, beforeFocus))
            {
                return true;
            }
        }
        var list = node.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is IKeyHandler handler && list[i].isActiveAndEnabled && (!beforeFocus || handler.TakesBeforeFocus(key)) && handler.OnKey(key))
            {
                return true;
            }
        }
        return false;
    }
}
