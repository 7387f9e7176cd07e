/*
 * Turns the command line into one immutable request and carries out the requests that do not start
 * the game. Parse walks the arguments once, using Split to separate an option from an inline
 * value, and yields a single LaunchRequest; bad input becomes a request holding an error text, not
 * an exception of its own. A Play request then goes to ChooseDataFolder, which prefers the option
 * to the environment and the environment to the default. Any other request goes to Answer, which
 * writes to the given writers and returns the process's exit code.
 */
using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Windowing;
using Mosslark.Game.Core;

namespace Mosslark.Desktop;

/// <summary>
/// The action decides which fields of the request are filled: Play may carry DataFolder, WriteIcons
/// carries IconFolder and Invalid carries Error. The others carry nothing.
/// </summary>
internal enum LaunchAction
{
    Play,
    Help,
    Version,
    WriteIcons,

    /// <summary>Not for players: the process the game starts to try a font it does not know (<see cref="FontProbe"/>).</summary>
    CheckFont,
    Invalid,
}

/// <summary>What the command line asks for: play (maybe on another data folder), or print or write something and exit.</summary>
internal sealed record LaunchRequest(LaunchAction Action, string? DataFolder = null, string? IconFolder = null, string? Error = null)
{
    /// <summary>
    /// Must stay a constant, because Parse uses it as a case label. ChooseDataFolder also returns
    /// it as the name to show in advice.
    /// </summary>
    public const string DataFolderOption = "--data-dir";

    /// <summary>
    /// Kept by hand alongside the switch in Parse, so an option added there needs its line here.
    /// The indentation of the closing quotes is cut from each line, so no text may start to the
    /// left of them.
    /// </summary>
    public const string Usage = """
        Usage: mosslark [options]

        Options:
          --data-dir DIR     keep settings and progress in DIR (as MOSSLARK_DATA_DIR does; this wins)
          --version          print the version and exit
          -h, --help         print this help and exit
          --write-icons DIR  write the game's icon into DIR (PNG at 16 to 512 pixels, .ico, .icns) and exit

        Environment variables:
          MOSSLARK_DATA_DIR            the data folder (default: $XDG_DATA_HOME/Mosslark when XDG_DATA_HOME
                                       is set, else ~/.local/share/Mosslark; %LOCALAPPDATA%\Mosslark on
                                       Windows; ~/Library/Application Support/Mosslark on macOS)
          MOSSLARK_FONT                a TTF/OTF font file to draw with in place of the game's own; it is
                                       tried in a separate process first, and passed over if that fails
          MOSSLARK_REMOTE_CONFIG_URL   an http(s) address serving remote tuning values
          MOSSLARK_ADS                 "simulated" shows placeholder ads
          MOSSLARK_ADS_FAIL            with simulated ads: load, display or load,display fail
          MOSSLARK_CONSENT             with simulated ads: "required" asks for privacy consent first
          MOSSLARK_AD_SDK_KEY, MOSSLARK_AD_INTERSTITIAL_UNIT, MOSSLARK_AD_REWARDED_UNIT,
          MOSSLARK_AD_BANNER_UNIT      the ad network key and ad units
          MOSSLARK_STORE_URL_PREFIX    the store page address the rate prompt opens
          MOSSLARK_DEVELOPER           1 shows the target word in the speed game and the settings
          MOSSLARK_SEED                seeds the random target choice
          MOSSLARK_REDUCE_MOTION       1 turns the animations off, 0 keeps them on
          MOSSLARK_EXIT_AFTER_SECONDS  quit by itself after that many seconds
          MOSSLARK_REPORT_FIRST_FRAME  1 prints the time to the first frame (for benchmarks)
          MOSSLARK_TRACE_START         1 prints when each phase of the start ended (for benchmarks)
          MOSSLARK_BENCH_SCENE         "speed" starts straight into an endless speed game, "board" opens the
                                       classic board and leaves it at rest (for benchmarks)
        """;

    /// <summary>Reads every argument before answering, so an unknown option is an error wherever it stands; the first thing to print or write is the answer.</summary>
    public static LaunchRequest Parse(IReadOnlyList<string> args)
    {
        string? dataFolder = null;
        // Stays null while nothing but data folders has been read, which at the end means Play.
        LaunchRequest? answer = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            switch (name)
            {
                // With an inline value the guard fails and the argument drops to the default case,
                // so "--help=x" is reported as an unknown option.
                case "-h" or "--help" when inlineValue == null:
                    // Assigned only if still null, so "--version --help" prints the version. The
                    // loop goes on, and a later bad argument still turns the whole line into an
                    // error.
                    answer ??= new LaunchRequest(LaunchAction.Help);
                    break;
                case "--version" when inlineValue == null:
                    answer ??= new LaunchRequest(LaunchAction.Version);
                    break;
                // Accepted only as the sole argument, so returning at once skips nothing. Beside
                // other arguments it is refused as an unknown option.
                case FontProbe.Option when inlineValue == null && args.Count == 1:
                    return new LaunchRequest(LaunchAction.CheckFont);
                case DataFolderOption or "--write-icons":
                    // Taking the value from the next argument advances i, so the loop does not
                    // read the folder as an argument of its own. As the last argument the option
                    // gets null, and "--data-dir=" gives an empty text; the next check refuses
                    // both.
                    var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        return Invalid($"{name} needs a folder");
                    }
                    // Only a separate value is checked for a dash: "--data-dir=-x" is accepted as
                    // the folder "-x".
                    if (inlineValue == null && value.StartsWith('-'))
                    {
                        // "--data-dir --version" is a forgotten folder, not a folder named "--version".
                        return Invalid($"{name} needs a folder, and {value} is an option (for a folder of that name, write {name}=./{value})");
                    }
                    if (UndecodedName.Lost(value) is { } given)
                    {
                        return Invalid(NotText(name, given));
                    }
                    if (name == "--write-icons")
                    {
                        answer ??= new LaunchRequest(LaunchAction.WriteIcons, IconFolder: Path.GetFullPath(value));
                        break;
                    }
                    // Made absolute against the current directory at this moment, so a later
                    // change of directory does not move it. When the option is repeated, the last
                    // folder wins.
                    dataFolder = Path.GetFullPath(value);
                    break;
                default:
                    return Invalid(args[i].StartsWith('-') ? $"unknown option {args[i]}" : $"unexpected argument {args[i]}");
            }
        }
        // A folder given next to "--version" or another answer is checked like any other but then
        // dropped.
        return answer ?? new LaunchRequest(LaunchAction.Play, DataFolder: dataFolder);
    }

    /// <summary>The folder to play on, and what named it for the advice when it cannot be used: the option, the variable, or nothing for the default.</summary>
    public (string Folder, string? ChosenBy) ChooseDataFolder() =>
        DataFolder != null ? (DataFolder, DataFolderOption)
        : Engine.Storage.DataFolder.FromEnvironment() is { } named ? (named, Engine.Storage.DataFolder.EnvironmentVariable)
        : (Engine.Storage.DataFolder.Default(), null);

    /// <summary>Why a folder named in bytes that are not UTF-8 is refused: the game could only reach another folder.</summary>
    public static string NotText(string namedBy, string given) =>
        $"{namedBy} names the folder {given}, whose name is not UTF-8 text, which the game cannot open by its own name; " +
        "rename the folder to a name in UTF-8 (convmv can), or name another folder";

    /// <summary>Does what a request other than <see cref="LaunchAction.Play"/> asks; returns the exit code.</summary>
    public int Answer(TextWriter output, TextWriter error)
    {
        switch (Action)
        {
            case LaunchAction.CheckFont:
                {
                    // Closed once the probe returns, whose result becomes the exit code.
                    using var input = Console.OpenStandardInput();
                    return FontProbe.Run(input, output);
                }
            case LaunchAction.Help:
                output.WriteLine(Usage);
                return 0;
            case LaunchAction.Version:
                output.WriteLine($"Mosslark {GameVersion.Text}");
                return 0;
            case LaunchAction.WriteIcons:
                try
                {
                    // Parse sets IconFolder on each WriteIcons request it makes, hence no null
                    // check.
                    IconFiles.Write(IconFolder!);
                    output.WriteLine($"Icons written to {IconFolder}");
                    return 0;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error.WriteLine($"mosslark: cannot write the icons to {IconFolder}: {e.Message}");
                    return 1;
                }
            // Bad usage exits with 2, apart from the 1 of a failed write. Play would land here
            // too, with no error text, so it must be handled before this call.
            default:
                error.WriteLine($"mosslark: {Error}; see mosslark --help");
                return 2;
        }
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Cuts at the first equals sign, so "--data-dir=a=b" gives "--data-dir" and "a=b". Without
        // two leading dashes the argument stays whole: "-h=1" matches no option.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static LaunchRequest Invalid(string error) => new(LaunchAction.Invalid, Error: error);
}
