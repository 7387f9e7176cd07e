namespace Mosslark.Engine.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The engine's diagnostic log. Nothing in the game depends on what it receives.</summary>
public static class Log
{
    private static Action<LogLevel, string> sink = (level, message) =>
    {
        if (level >= LogLevel.Info)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    };

    public static void SetSink(Action<LogLevel, string> newSink) => sink = newSink;

    public static void Write(LogLevel level, string message)
    {
        try
        {
            sink(level, message);
        }
        catch (IOException)
        {
            // A log that cannot be written never stops the game.
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);
}
