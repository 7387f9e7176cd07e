using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;

namespace Mosslark.Game.Services;

/// <summary>A light haptic tap for a rejected word, and the device's plain vibration repeated on a timer.</summary>
public sealed class VibrationController : Component
{
    private TimerHandle ieVibration = TimerHandle.None;

    private float duration;

    private float delay;

    /// <summary>Vibrations still to come of the repetition under way.</summary>
    private int vibrationsLeft;

    /// <summary>The vibration setting the taps honour.</summary>
    private BoolSetting isVibration = null!;

    /// <summary>Hands the taps the vibration setting they honour; the game's context calls it as it makes the service.</summary>
    public void Wire(BoolSetting vibration) => isVibration = vibration;

    protected override void Awake()
    {
        if (runtime.FindComponent<VibrationController>() != this)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.KeepAcrossScreens();
    }

    public void VibrateOne()
    {
        var haptics = runtime.platform.haptics;
        if (isVibration.Value && haptics.IsSupported)
        {
            haptics.PlayConstant(0.05f, 0.0f, 0.05f);
        }
    }

    public void StartVibrate(float durationValue, float delayFirst, float delayTurn)
    {
        duration = durationValue;
        delay = delayTurn;
        StopVibrate();
        vibrationsLeft = VibrationCount(durationValue, delayTurn);
        ieVibration = StartDelay(delayFirst, Repeat);
    }

    /// <summary>
    /// ⌈duration ÷ delayTurn⌉ of the values as they were written. A float keeps about seven
    /// significant digits, and 0.6 ÷ 0.2 worked out from the floats is a hair above 3, one vibration
    /// too many; decimal reads the floats back at those seven digits. Without a pause the repetition
    /// ends only with <see cref="StopVibrate"/>.
    /// </summary>
    public static int VibrationCount(float duration, float delayTurn)
    {
        if (!(duration > 0))
        {
            return 0;
        }
        var turns = (double)duration / delayTurn;
        if (!(delayTurn > 0) || turns >= int.MaxValue)
        {
            return int.MaxValue;
        }
        if (duration > DecimalRange || delayTurn > DecimalRange)
        {
            return Math.Max(1, (int)Math.Ceiling(turns));
        }
        return Math.Max(1, (int)Math.Ceiling((decimal)duration / (decimal)delayTurn));
    }

    private const float DecimalRange = 1e28f;

    public void StopVibrate()
    {
        runtime.Cancel(ieVibration);
        ieVibration = TimerHandle.None;
    }

    private void Repeat()
    {
        if (vibrationsLeft <= 0)
        {
            ieVibration = TimerHandle.None;
            return;
        }
        runtime.platform.vibrator.Vibrate();
        vibrationsLeft--;
        ieVibration = StartDelay(delay, Repeat);
    }
}
