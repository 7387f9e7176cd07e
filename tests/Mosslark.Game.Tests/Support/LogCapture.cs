using System.Collections.Concurrent;
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Tests.Support;

/// <summary>
/// Collects what the game logs until disposed, then gives the log back to stderr. The log is the
/// process's, so a test class that captures it runs in <see cref="ProcessStateCollection"/>.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.SetSink((level, message) => lines.Enqueue((level, message)));

    /// <summary>What was logged so far, in order; worker threads may still be adding to it.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => [.. lines];

    public void Dispose() => Log.SetSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
}
