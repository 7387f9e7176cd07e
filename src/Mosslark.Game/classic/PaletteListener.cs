using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// A board element that repaints itself on theme and colour-blind changes: it holds exactly one pair
/// of listeners on the event bus while it is enabled.
/// </summary>
public abstract class PaletteListener : Component
{
    private readonly Action<Component, object?> themeListener;
    private readonly Action<Component, object?> blindListener;

    protected PaletteListener()
    {
        themeListener = OnChangeTheme;
        blindListener = OnChangeBlind;
    }

    protected override void OnEnable()
    {
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.ChangeTheme, themeListener);
        bus.RegisterListener(EventID.ChangeBlind, blindListener);
    }

    protected override void OnDisable()
    {
        // While the application closes the bus may already be gone, and its listeners with it.
        if (EventDispatcher.IsNull)
        {
            return;
        }
        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventID.ChangeTheme, themeListener);
        bus.RemoveListener(EventID.ChangeBlind, blindListener);
    }

    protected abstract void OnChangeTheme(Component sender, object? param);

    protected abstract void OnChangeBlind(Component sender, object? param);
}
