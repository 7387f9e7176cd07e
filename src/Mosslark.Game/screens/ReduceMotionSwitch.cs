using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The "Reduce motion" switch of the settings screen. The wish is stored under its own key and handed
/// to the runtime, where the host reads it to draw changes at once, without flips, shakes or confetti.
/// </summary>
public sealed class ReduceMotionSwitch : Component
{
    public const string prefKey = "ReduceMotion";

    public Toggle? toggle;

    /// <summary>Called after the wish has changed.</summary>
    public Action? changed;

    private bool isWired;

    public static bool IsOn(IPreferenceStore preferences) => preferences.GetInt(prefKey, 0) == 1;

    /// <summary>Hands the stored wish to the runtime, so it holds from the first frame.</summary>
    public static void Apply(Runtime runtime) => runtime.reduceMotion = IsOn(runtime.platform.preferences);

    protected override void OnEnable()
    {
        if (!isWired && toggle != null)
        {
            isWired = true;
            toggle.AddListener(Set);
        }
        if (toggle != null)
        {
            toggle.isOn = IsOn(runtime.platform.preferences);
        }
    }

    private void Set(bool isOn)
    {
        var preferences = runtime.platform.preferences;
        if (isOn == IsOn(preferences))
        {
            return;
        }
        preferences.SetInt(prefKey, isOn ? 1 : 0);
        preferences.Save();
        runtime.reduceMotion = isOn;
        changed?.Invoke();
    }
}
