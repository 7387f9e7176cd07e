using Mosslark.Engine.Input;

namespace Mosslark.Engine.Hosting;

/// <summary>What a <see cref="FrameLoop"/> needs of the window it runs in: a clock, sleep, input, state and drawing.</summary>
public interface IFrameWindow
{
    /// <summary>Monotonic time in seconds.</summary>
    double Now { get; }

    /// <summary>Sleeps for up to <paramref name="seconds"/>; returns early when work is posted or the loop is asked to stop.</summary>
    void Wait(double seconds);

    /// <summary>Reads what arrived since the last poll: the player's input, in order, and the window's state.</summary>
    void Poll(Queue<InputEvent> input);

    bool IsMinimized { get; }

    bool IsFocused { get; }

    /// <summary>The window must be drawn again though the tree did not change (resized, glyphs loaded, a canvas effect running).</summary>
    bool NeedsRepaint { get; }

    /// <summary>Draws the runtime's tree and shows it.</summary>
    void Present();
}
