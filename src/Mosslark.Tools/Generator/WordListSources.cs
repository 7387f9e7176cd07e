namespace Mosslark.Tools.Generator;

/// <summary>Where the installed sources of the shipped word lists are.</summary>
internal sealed record WordListSources(string ScowlFolder, string ScowlDocFolder, string NodeModules, string CurationFolder)
{
    public const string DefaultScowlFolder = "/usr/share/dict/scowl";
    public const string DefaultScowlDocFolder = "/usr/share/doc/scowl";
}
