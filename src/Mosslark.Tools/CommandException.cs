namespace Mosslark.Tools;

/// <summary>A failure the command reports as one line on stderr, without a stack trace.</summary>
internal sealed class CommandException(string message, int exitCode = ToolCommand.ExitFailure)
    : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
