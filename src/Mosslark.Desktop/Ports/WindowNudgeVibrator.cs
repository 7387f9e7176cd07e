using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Ports;

/// <summary>A desktop cannot vibrate; the window gives a short sideways nudge instead.</summary>
public sealed class WindowNudgeVibrator(Action nudge) : IVibrator
{
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        nudge();
    }
}
