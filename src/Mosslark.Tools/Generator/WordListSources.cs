using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>Where the installed sources of the shipped word lists are.</summary>
internal sealed record WordListSources(string ScowlFolder, string ScowlDocFolder, string NodeModules, string OnboardFolder, string CurationFolder, string WordNetFolder)
{
    public const string DefaultScowlFolder = "/usr/share/dict/scowl";
    public const string DefaultScowlDocFolder = "/usr/share/doc/scowl";

    /// <summary>Where Debian's wordnet-base keeps WordNet's index and exception files.</summary>
    public const string DefaultWordNetFolder = "/usr/share/wordnet";

    /// <summary>Where rebuild.sh unpacks Debian's onboard-data, beside the curated files.</summary>
    public const string OnboardFolderName = "onboard-data";

    /// <summary>A file of an npm package, which must be installed.</summary>
    public string PackageFile(string relative)
    {
        var path = Path.Combine(NodeModules, relative);
        return File.Exists(path) ? path : throw new CommandException($"not found: {path}; run 'npm ci' in {Path.GetDirectoryName(NodeModules)}");
    }

    /// <summary>The US English language model of Debian's onboard-data.</summary>
    public string OnboardModel
    {
        get
        {
            var path = Path.Combine(OnboardFolder, "usr", "share", "onboard", "models", "en_US.lm");
            return File.Exists(path) ? path : throw new CommandException($"not found: {path}; run src/Mosslark.Tools/wordlists/rebuild.sh, which unpacks Debian's onboard-data there");
        }
    }
}
