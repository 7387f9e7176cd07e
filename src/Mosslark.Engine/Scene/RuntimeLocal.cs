namespace Mosslark.Engine.Scene;

/// <summary>
/// A static slot with one value per runtime: the value of the runtime this thread drives
/// (<see cref="Runtime.Running"/>). The game keeps its process-wide instances and flags in these,
/// so every runtime starts from <paramref name="initial"/>, takes its values with it when it is
/// shut down, and tests on other threads keep their own.
/// </summary>
public sealed class RuntimeLocal<T>(T initial)
{
    private readonly int slot = LocalSlots.NewSlot();

    /// <summary>
    /// The initial value while no runtime runs on this thread. A component is stored in its own
    /// runtime; anything else in the running one, and nowhere while none runs.
    /// </summary>
    public T Value
    {
        get => Runtime.Running is { } runtime && runtime.Locals.TryGet(slot, out var value) ? (T)value! : initial;
        set => ((value as Component)?.runtime ?? Runtime.Running)?.Locals.Set(slot, value);
    }
}
