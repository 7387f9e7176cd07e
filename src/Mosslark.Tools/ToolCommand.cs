/*
 * Turns a command line into one run and its exit code. Run answers a help request itself, hands
 * "wordlists" to WordListCommand, and looks any other name up as a conversion for
 * ConversionCommand. A CommandException thrown on any of these paths ends in Run's single catch,
 * which prints its message and returns the code it carries. Usage derives its conversion rows from
 * Conversion.All, while its option lines are fixed text that has to be kept in step with the
 * commands by hand.
 */
using System.Text;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Generator;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>Command-line entry: the word-list conversions and the rebuild of the shipped lists.</summary>
internal static class ToolCommand
{
    public const int ExitOk = 0;
    public const int ExitFailure = CommandException.ExitFailure;
    /// <summary>
    /// The exception's default code is 1, so a usage error has to pass this one explicitly.
    /// </summary>
    public const int ExitUsage = 2;

    /// <summary>A save failed after one of its two copies had replaced its file: the message says which.</summary>
    public const int ExitPartlySaved = 3;

    public const string WordListsCommand = "wordlists";

    /// <summary>
    /// Returns the code instead of ending the process. Only CommandException is turned into a
    /// message here; any other exception passes on to the caller.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, string currentDirectory)
    {
        try
        {
            if (args.Length == 0)
            {
                throw new CommandException("no command given; run with --help for the list", ExitUsage);
            }

            // Tested before the options are parsed, so "--help" followed by anything still prints
            // the usage and returns 0. The match is case-sensitive: "--HELP" goes on to the
            // conversion lookup.
            if (args[0] is "--help" or "-h" or "help")
            {
                stdout.Write(Usage());
                return ExitOk;
            }

            // Parsing comes before the command name is checked, so an error thrown by the parser
            // is reported ahead of an unknown command.
            var options = CommandOptions.Parse(args.AsSpan(1));
            if (string.Equals(args[0], WordListsCommand, StringComparison.OrdinalIgnoreCase))
            {
                return WordListCommand.Run(options, stdout, currentDirectory);
            }

            var conversion = Conversion.Find(args[0])
                ?? throw new CommandException($"unknown command '{args[0]}'; run with --help for the list", ExitUsage);
            return ConversionCommand.Run(conversion, options, stdout, stderr, currentDirectory);
        }
        catch (CommandException e)
        {
            stderr.WriteLine($"error: {e.Message}");
            return e.ExitCode;
        }
    }

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: dotnet run --project src/Mosslark.Tools -- <command> [options]");
        text.AppendLine();
        text.AppendLine("Conversions (a saved result goes to NAME in the current directory and to ROOT/NAME):");
        foreach (var conversion in Conversion.All)
        {
            // An input kind without an arm leaves the column blank instead of throwing.
            var reads = conversion.Input switch
            {
                ConversionInput.List => "--input",
                ConversionInput.TwoLists => "--input --target",
                ConversionInput.Text => "--input (text)",
                _ => "",
            };
            var saves = conversion.SavedAs is null ? "" : $" -> {conversion.SavedAs}";
            // Negative widths pad on the right: a 17-character name gets 9 spaces to fill 26. A
            // longer value is not cut but pushes the rest of its row along.
            text.AppendLine($"  {conversion.Name,-26}{reads,-18}{conversion.Summary}{saves}");
        }

        text.AppendLine();
        text.AppendLine("  --input FILE    the list to convert: a JSON array of strings (plain text for RealOneLineToJson)");
        text.AppendLine("  --target FILE   the second list of ConnectList");
        text.AppendLine("  --root DIR      the resource folder ROOT (default: src/Mosslark.Game/content/words)");
        text.AppendLine("  --save NAME     the file name 'start' saves to (default: dataNew.json); stays inside ROOT");
        text.AppendLine();
        text.AppendLine($"Rebuilding the shipped word lists:");
        text.AppendLine($"  {WordListsCommand,-26}rebuilds WordFour..WordSeven.json, GuessFour..GuessSeven.json, DailyFive.json (the committed days kept), AvoidedRows.json, SCOWL-COPYRIGHT.txt and blocked.txt");
        text.AppendLine("  --out DIR       write every rebuilt file into DIR instead of the repository");
        text.AppendLine("  --scowl DIR     SCOWL's word lists (default: /usr/share/dict/scowl)");
        text.AppendLine("  --scowl-doc DIR SCOWL's documentation (default: /usr/share/doc/scowl)");
        text.AppendLine("  --sources DIR   the npm packages (default: src/Mosslark.Tools/wordlists/node_modules)");
        text.AppendLine("  --onboard DIR   Debian's onboard-data, unpacked (default: src/Mosslark.Tools/wordlists/onboard-data)");
        text.AppendLine("  --wordnet DIR   WordNet's database: headwords, inflected forms and the definitions (default: /usr/share/wordnet)");
        text.AppendLine("  --wordnet-doc DIR  its Debian documentation, for the version (default: /usr/share/doc/wordnet-base)");
        return text.ToString();
    }
}
