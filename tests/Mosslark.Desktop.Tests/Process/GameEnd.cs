namespace Mosslark.Desktop.Tests.Process;

/// <summary>How a run of the game ended: its exit code, and what it wrote to stderr and stdout.</summary>
internal sealed record GameEnd(int Code, string Errors, string Output)
{
    public void Deconstruct(out int code, out string errors) => (code, errors) = (Code, Errors);
}
