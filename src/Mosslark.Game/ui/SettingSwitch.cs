using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>
/// A switch for an on/off setting: each time it is shown it shows the setting, and turning it sets
/// the setting; turning it to the value the setting holds changes nothing. While the setting is held
/// (<see cref="Setting{T}.HoldWhile"/>), it shows the value it is held at and turning it changes
/// nothing but says why.
/// </summary>
public sealed class SettingSwitch : Component
{
    private Toggle toggle = null!;

    private BoolSetting setting = null!;

    /// <summary>Runs when the player turns a held switch.</summary>
    public Action? refused { get; set; }

    public Toggle Toggle => toggle;

    public BoolSetting Setting => setting;

    /// <summary>A switch row whose caption follows the theme, bound to <paramref name="setting"/>.</summary>
    public static SettingSwitch Build(Theme theme, Node parent, string name, Extent w, Extent h, string caption, BoolSetting setting)
    {
        var toggle = ThemeText.Switch(theme, parent, name, w, h, caption);
        var bound = toggle.gameObject.AddComponent<SettingSwitch>();
        bound.toggle = toggle;
        bound.setting = setting;
        toggle.AddListener(bound.Set);
        return bound;
    }

    protected override void OnEnable()
    {
        toggle.isOn = setting.IsHeld(out var held) ? held : setting.Value;
    }

    private void Set(bool isOn)
    {
        if (setting.IsHeld(out var held))
        {
            if (isOn != held)
            {
                toggle.isOn = held;
                refused?.Invoke();
            }
            return;
        }
        if (isOn != setting.Value)
        {
            setting.Value = isOn;
        }
    }
}
