namespace Mosslark.Tools.Shared;

/// <summary>A failure the command reports as one line on stderr, without a stack trace.</summary>
internal sealed class CommandException(string message, int exitCode = CommandException.ExitFailure)
    : Exception(message)
{
    /// <summary>The exit code of a failure that names no other.</summary>
    public const int ExitFailure = 1;

    public int ExitCode { get; } = exitCode;
}
