namespace Mosslark.Tools.Generator;

/// <summary>Everything a rebuild writes, computed before any file is touched.</summary>
internal sealed record WordListBuild(
    IReadOnlyList<WordList> Targets,
    IReadOnlyList<WordList> Guesses,
    List<string> Daily,
    List<string> AvoidedRows,
    List<string> Blocked,
    string ScowlCopyright,
    Coverage Coverage)
{
    public const string BlockedFile = "blocked.txt";

    public IEnumerable<WordList> Lists => Targets.Concat(Guesses);
}
