using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Mosslark.Engine.Scene;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame; posting wakes a sleeping host.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The event lives as long as its runtime, which is never disposed; the host waits on it to the end.")]
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> work = new();
    private readonly AutoResetEvent posted = new(false);

    public WaitHandle Posted => posted;

    public bool IsEmpty => work.IsEmpty;

    public void Post(Action action)
    {
        work.Enqueue(action);
        posted.Set();
    }

    public void Wake() => posted.Set();

    public void RunAll()
    {
        while (work.TryDequeue(out var action))
        {
            action();
        }
    }
}
