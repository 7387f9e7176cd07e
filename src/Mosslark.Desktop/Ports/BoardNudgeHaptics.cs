using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Ports;

/// <summary>
/// The desktop's haptic: a short sideways nudge of the board. The drawing library's gamepad rumble
/// does nothing on the desktop, so a nudge is all a computer can give; with motion reduced it is
/// not drawn, and the machine then has no vibration at all.
/// </summary>
public sealed class BoardNudgeHaptics(Action nudge, Func<bool> motionReduced) : IHaptics
{
    public bool IsSupported => !motionReduced();

    public void PlayConstant(float amplitude, float frequency, float seconds)
    {
        if (IsSupported)
        {
            nudge();
        }
    }
}
