using Mosslark.Engine.Input;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Turns the gamepad's state at each poll into the game's actions: a button pressed is one action;
/// a direction of the d-pad or the left stick moves the focus once, and again and again while it is
/// held, as a held arrow key repeats. The stick counts as pushed past <see cref="StickPush"/> and as
/// let go below <see cref="StickRelease"/>, so a stick resting near the edge does not flicker.
/// </summary>
internal sealed class GamepadReader
{
    public const float StickPush = 0.5f;
    public const float StickRelease = 0.3f;

    /// <summary>From a direction's first move to its first repeat, and between repeats.</summary>
    public const double RepeatDelay = 0.4;
    public const double RepeatInterval = 0.12;

    private static readonly (PadButtons Button, PadAction Action)[] presses =
    [
        (PadButtons.A, PadAction.Confirm),
        (PadButtons.B, PadAction.Back),
        (PadButtons.X, PadAction.Submit),
        (PadButtons.Start, PadAction.Menu),
    ];

    private static readonly (PadButtons Button, PadAction Action)[] pad =
    [
        (PadButtons.Up, PadAction.Up),
        (PadButtons.Down, PadAction.Down),
        (PadButtons.Left, PadAction.Left),
        (PadButtons.Right, PadAction.Right),
    ];

    private PadButtons held;
    private PadAction direction;
    private PadAction stickDirection;
    private double directionRepeatsAt;
    private double deleteRepeatsAt;

    /// <summary>Reads one poll's state at <paramref name="now"/> seconds and appends the actions it means.</summary>
    public void Read(GamepadState state, double now, Queue<InputEvent> into)
    {
        foreach (var (button, action) in presses)
        {
            if (state.IsHeld(button) && (held & button) == 0)
            {
                into.Enqueue(InputEvent.ForPad(action));
            }
        }
        Repeat(state.IsHeld(PadButtons.Y), (held & PadButtons.Y) != 0, PadAction.Delete, now, ref deleteRepeatsAt, into);
        var next = DirectionOf(state);
        Repeat(next != PadAction.None, next == direction, next, now, ref directionRepeatsAt, into);
        direction = next;
        held = state.Held;
    }

    // A press acts at once; held on, it acts again after the delay and then at each interval.
    private static void Repeat(bool down, bool wasDown, PadAction action, double now, ref double repeatsAt, Queue<InputEvent> into)
    {
        if (!down)
        {
            return;
        }
        if (!wasDown)
        {
            into.Enqueue(InputEvent.ForPad(action));
            repeatsAt = now + RepeatDelay;
        }
        else if (now >= repeatsAt)
        {
            into.Enqueue(InputEvent.ForPad(action));
            // Repeats keep their beat; a poll late by more than a beat repeats once, not as many times as it was late.
            repeatsAt += RepeatInterval;
            if (repeatsAt <= now)
            {
                repeatsAt = now + RepeatInterval;
            }
        }
    }

    // The d-pad wins over the stick; held diagonally, the vertical arrow wins, as rows are read first.
    private PadAction DirectionOf(GamepadState state)
    {
        stickDirection = StickDirection(state.StickX, state.StickY);
        foreach (var (button, action) in pad)
        {
            if (state.IsHeld(button))
            {
                return action;
            }
        }
        return stickDirection;
    }

    private PadAction StickDirection(float x, float y)
    {
        var push = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (push < StickRelease || (stickDirection == PadAction.None && push < StickPush))
        {
            return PadAction.None;
        }
        if (MathF.Abs(x) > MathF.Abs(y))
        {
            return x > 0 ? PadAction.Right : PadAction.Left;
        }
        return y > 0 ? PadAction.Down : PadAction.Up;
    }
}
