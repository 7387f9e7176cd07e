using Mosslark.Engine.Platform;

namespace Mosslark.Game.Tests.Support;

/// <summary>Collects what the game logs until disposed, then gives the log back to stderr.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.SetSink((level, message) => Lines.Add((level, message)));

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public void Dispose() => Log.SetSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
}
