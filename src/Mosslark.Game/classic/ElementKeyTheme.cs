/*
 * Paints the button's background and label from the current theme whenever it is enabled, and
 * again at each theme change until it is disabled.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Keeps a keyboard button without a letter (submit, delete) in the theme's key colours.</summary>
public sealed class ElementKeyTheme : Component
{
    public Image? imgBg;
    public Text? txtLabel;

    /// <summary>
    /// Kept in a field so that the delegate removed is the very one registered.
    /// </summary>
    private readonly Action<Component, object?> themeListener;

    public ElementKeyTheme() => themeListener = (_, _) => Paint();

    protected override void OnEnable()
    {
        // A theme change while the button was disabled went unheard, so it catches up here.
        Paint();
        EventDispatcher.Instance.RegisterListener(EventID.ChangeTheme, themeListener);
    }

    protected override void OnDisable()
    {
        // Instance is touched only while a dispatcher exists.
        if (!EventDispatcher.IsNull)
        {
            EventDispatcher.Instance.RemoveListener(EventID.ChangeTheme, themeListener);
        }
    }

    private void Paint()
    {
        var store = DataController.instance;
        if (store == null)
        {
            return;
        }
        if (imgBg != null)
        {
            imgBg.color = store.colorCurrentButton;
        }
        if (txtLabel != null)
        {
            txtLabel.color = store.colorCurrentText;
        }
    }
}
