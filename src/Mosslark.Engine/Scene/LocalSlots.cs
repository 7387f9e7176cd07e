namespace Mosslark.Engine.Scene;

/// <summary>One runtime's values of the <see cref="RuntimeLocal{T}"/> slots.</summary>
internal sealed class LocalSlots
{
    private static int slots;

    // Marks a slot set to null, which differs from a slot never set (that reads as its initial value).
    private static readonly object NullValue = new();

    private object?[] values = [];

    public static int NewSlot() => Interlocked.Increment(ref slots) - 1;

    public bool TryGet(int slot, out object? value)
    {
        if (slot < values.Length && values[slot] is { } held)
        {
            value = held == NullValue ? null : held;
            return true;
        }
        value = null;
        return false;
    }

    public void Set(int slot, object? value)
    {
        if (slot >= values.Length)
        {
            Array.Resize(ref values, slot + 1);
        }
        values[slot] = value ?? NullValue;
    }
}
