using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Services;

/// <summary>A light haptic tap for a rejected word, and the device's plain vibration repeated on a timer.</summary>
public sealed class VibrationController : Component
{
    private static readonly RuntimeLocal<VibrationController?> instanceSlot = new(null);

    private static VibrationController? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public TimerHandle ieVibration = TimerHandle.None;

    public float duration;

    public float delay;

    public float countdown;

    public static VibrationController? Instance
    {
        get
        {
            if (instance is not { IsDestroyed: false })
            {
                instance = Runtime.Running?.FindComponent<VibrationController>();
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        gameObject.KeepAcrossScreens();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void VibrateOne()
    {
        var haptics = runtime.platform.haptics;
        if (DataController.instance is { isVibration: true } && haptics.IsSupported)
        {
            haptics.PlayConstant(0.05f, 0.0f, 0.05f);
        }
    }

    public void StartVibrate(float durationValue, float delayFirst, float delayTurn)
    {
        duration = durationValue;
        delay = delayTurn;
        countdown = durationValue;
        StopVibrate();
        ieVibration = StartDelay(delayFirst, Repeat);
    }

    public void StopVibrate()
    {
        runtime.Cancel(ieVibration);
        ieVibration = TimerHandle.None;
    }

    private void Repeat()
    {
        if (countdown <= 0)
        {
            ieVibration = TimerHandle.None;
            return;
        }
        runtime.platform.vibrator.Vibrate();
        ieVibration = StartDelay(delay, () =>
        {
            countdown -= delay;
            Repeat();
        });
    }
}
