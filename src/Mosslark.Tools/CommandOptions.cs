/*
 * Turns the arguments after a command into a lookup from option name, without its dashes, to
 * value. Parse refuses malformed input as it goes, so an instance it returns holds complete,
 * unrepeated pairs. It knows no option names: the command calls Allow to refuse those it does not
 * take, then Get, which gives null for an option left out.
 */
using Mosslark.Tools.Shared;

namespace Mosslark.Tools;

/// <summary>"--name value" pairs from the command line.</summary>
internal sealed class CommandOptions
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static CommandOptions Parse(ReadOnlySpan<string> args)
    {
        var options = new CommandOptions();
        for (var i = 0; i < args.Length; i += 2)
        {
            var name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal) || name.Length == 2)
            {
                throw new CommandException($"expected an option such as --input, got '{name}'", ToolCommand.ExitUsage);
            }

            // A value may not begin with "--": "--input --root x" reports --input as lacking its
            // value instead of taking "--root" for it.
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                throw new CommandException($"option {name} needs a value", ToolCommand.ExitUsage);
            }

            if (!options.values.TryAdd(name[2..], args[i + 1]))
            {
                throw new CommandException($"option {name} is given twice", ToolCommand.ExitUsage);
            }
        }

        return options;
    }

    public string? Get(string name) => values.GetValueOrDefault(name);

    /// <summary>Refuses any option outside <paramref name="allowed"/>.</summary>
    public void Allow(string command, params string[] allowed)
    {
        foreach (var name in values.Keys)
        {
            if (!allowed.Contains(name))
            {
                throw new CommandException($"{command} does not take --{name}", ToolCommand.ExitUsage);
            }
        }
    }
}
