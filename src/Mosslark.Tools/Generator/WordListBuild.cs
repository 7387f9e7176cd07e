namespace Mosslark.Tools.Generator;

/// <summary>Everything a rebuild writes, computed before any file is touched.</summary>
internal sealed record WordListBuild(IReadOnlyList<WordList> Lists, List<string> Blocked, string ScowlCopyright)
{
    public const string BlockedFile = "blocked.txt";
    public const string CopyrightFile = "SCOWL-COPYRIGHT.txt";
}
