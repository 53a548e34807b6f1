/*
 * Turns the argument array into a DesktopOptions record or a single error message, and builds the
 * help text from the same table of options. Parse looks up each argument with Find, settles where
 * its value comes from and lets the row's Apply function produce the next options record. Only
 * after the last argument does it check which options exclude or need one another. The first
 * problem met ends the parsing through Fail, so a result never carries both options and an error.
 */
using System.Text;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Window;

namespace Mizrak.Desktop.CommandLine;

/// <summary>The result of parsing: the options, or the error that stops the program.</summary>
internal readonly record struct ParseResult(DesktopOptions? Options, string? Error)
{
    /// <summary>
    /// Parse fills exactly one of the two properties, so Options is non-null when this is false.
    /// </summary>
    public bool IsError => Error != null;
}

/// <summary>
/// Parses the desktop command line. Every option is one row of <see cref="Options"/>; values are given as the next
/// argument or after '=' (<c>--seed 3</c> or <c>--seed=3</c>). An option may be given once.
/// </summary>
internal static class CommandLineParser
{
    public const string ProgramName = "Mizrak.Desktop";

    /// <summary>
    /// Parse and Usage both read this table, so a new row is at once accepted and listed in the
    /// help, in the order given here. Apply returns a changed copy of the record and reports an
    /// unfit value by throwing OptionValueException, as the --replays row does. Rules between
    /// options are not part of a row; they belong at the end of Parse.
    /// </summary>
    public static readonly IReadOnlyList<OptionSpec> Options =
    [
        new("--data-dir", "DIR", @"folder of saved progress (default: $XDG_DATA_HOME/mizrak, else ~/.local/share/mizrak on Linux; %LOCALAPPDATA%\Mizrak on Windows; ~/Library/Application Support/Mizrak on macOS)", (o, v) => o with { DataDir = OptionValues.Path(v) }),
        new("--seed", "N", "seed of the game's random source (default: a new one each run)", (o, v) => o with { Seed = OptionValues.Integer(v) }),
        new("--size", "WxH", $"window size in pixels (default: the size the window was left at, else {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})", (o, v) => { var (w, h) = OptionValues.Size(v); return o with { Width = w, Height = h, SizeGiven = true }; }),
        OptionSpec.Flag("--headless", "run without a window, at a fixed frame time of 1/60 s", o => o with { Headless = true }),
        new("--frames", "N", "quit after N frames", (o, v) => o with { Frames = OptionValues.Integer(v, minimum: 1) }),
        new("--screenshot", "FILE", "save the last frame as a PNG file before quitting (needs a window)", (o, v) => o with { Screenshot = OptionValues.PngPath(v) }),
        new("--ads", "SETTINGS", $"the local ad network, as {AdNetworkSettings.Syntax} (default: {AdNetworkSettings.Default})", (o, v) => o with { Ads = AdNetworkSettings.Parse(v) }),
        OptionSpec.Flag("--autoplay", "a built-in pilot plays through the pointer: past the first level it spins the jackpot whenever it can and now and then shops in the skin market or looks at the world map, presses start, steers with the joystick and answers the end screens and the level-end bar", o => o with { Autoplay = true }),
        new("--input-script", "FILE", "give the pointer and keys by frame number from FILE instead of the window's mouse and keyboard (one step a line: FRAME press|move|release|click X Y, or FRAME key|hold|up KEY)", (o, v) => o with { InputScript = OptionValues.Path(v) }),
        OptionSpec.Flag("--real-frame-time", "step the game in a window by each frame's measured time instead of a fixed 1/60 s: it keeps its pace on a machine too slow for 60 frames a second, but a seeded run no longer repeats", o => o with { RealFrameTime = true }),
        new("--replay", "FILE", "play a recorded level attempt (from the replays folder of the data folder) in a window or with --headless, and check that it ends as recorded: exit 0 when it does, 1 when it does not, 2 when the file cannot be played; in the window Space pauses, Right steps a frame, + and - change the speed, G exports a GIF beside the file", (o, v) => o with { Replay = OptionValues.Path(v) }),
        new("--export", "OUT.gif", "with --replay: write the playback as an animated GIF of at most 8 MB (half size, 30 or 20 pictures a second; needs a display) instead of showing it", (o, v) => o with { Export = OptionValues.Path(v) }),
        new("--replays", "on|off", "turn the recording of level attempts into the replays folder on or off, and save that setting", (o, v) => o with { Replays = v switch { "on" => true, "off" => false, _ => throw new OptionValueException($"'{v}' is not on or off") } }),
        new("--capture-skins", "DIR", "photograph the character in every skin into DIR (0.png to 27.png, made when missing) and quit, instead of playing (needs a window)", (o, v) => o with { CaptureSkins = OptionValues.Path(v) }),
        new("--write-icons", "DIR", $"write the game's icon as the packages need it ({IconFiles.PngName}, {IconFiles.IcoName}, {IconFiles.IcnsName}) into DIR and quit", (o, v) => o with { WriteIcons = OptionValues.Path(v) }),
        OptionSpec.Flag("--version", "print the game's version and exit", o => o with { Version = true }),
        OptionSpec.Flag("--help", "show this help and exit", o => o with { Help = true }),
    ];

    /// <summary>
    /// Bad input comes back as an error result rather than an exception; only a null array throws.
    /// An empty array yields the defaults of DesktopOptions.
    /// </summary>
    public static ParseResult Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Help wins over everything else, so that a broken command line can still ask how to write it.
        if (Array.Exists(args, a => a is "--help" or "-h")) return new ParseResult(new DesktopOptions { Help = true }, null);

        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Only the first '=' splits, so "--data-dir=a=b" gives the name "--data-dir" and the
            // value "a=b". An argument without the leading "--" is looked up whole.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            string name = eq > 0 && arg.StartsWith("--", StringComparison.Ordinal) ? arg[..eq] : arg;
            var entry = Find(name);
            // For "--sed=3" the message names just "--sed"; an argument without a dash, such as a
            // stray file name, is quoted in full.
            if (entry == null) return Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            // Keyed by the row's name, so "--seed 3 --seed=4" is caught although the two are
            // written differently.
            if (!seen.Add(entry.Name)) return Fail($"{entry.Name} is given more than once");

            // Stays empty for a flag, whose Apply ignores it. Text after '=' is taken as it
            // stands, even when empty or starting with dashes. Otherwise the next argument is used
            // unless it looks like an option: "--seed --headless" fails for want of a value, while
            // "--seed -5" passes. Taking it moves i forward, so the loop does not read the value
            // again as an option.
            string value = "";
            if (entry.Value == null)
            {
                // Even an empty value is refused here: "--headless=" fails like "--headless=1".
                if (eq > 0) return Fail($"{entry.Name} takes no value");
            }
            else if (eq > 0) value = arg[(eq + 1)..];
            else if (i + 1 < args.Length && !IsOptionName(args[i + 1])) value = args[++i];
            else return Fail($"{entry.Name} needs a value ({entry.Value})");

            // The exception carries only what is wrong with the value; the name is put in front
            // here, as in "--replays: 'maybe' is not on or off". Other exception types are not
            // caught.
            try { options = entry.Apply(options, value); }
            catch (OptionValueException e) { return Fail($"{entry.Name}: {e.Message}"); }
        }
        // The rules between options wait until all arguments are read, so the order on the command
        // line does not matter. When several are broken, the first in this sequence is the one
        // reported.
        if (options.Headless && options.Screenshot != null)
            return Fail("--screenshot needs a window and cannot be used with --headless");
        if (options.CaptureSkins != null && options.Headless)
            return Fail("--capture-skins needs a window and cannot be used with --headless");
        if (options.CaptureSkins != null && options.Autoplay)
            return Fail("--capture-skins runs the photo studio instead of the game and cannot be used with --autoplay");
        if (options.InputScript != null && options.Autoplay)
            return Fail("--input-script and --autoplay both give the game its input and cannot be used together");
        if (options.InputScript != null && options.CaptureSkins != null)
            return Fail("--capture-skins runs the photo studio instead of the game and cannot be used with --input-script");
        // Seed and Frames are nullable, so an explicit "--seed 0" still counts as given and is
        // refused here.
        if (options.Replay != null && (options.Autoplay || options.InputScript != null || options.CaptureSkins != null || options.RealFrameTime || options.Frames != null || options.Seed != null))
            return Fail("--replay plays the recording's own input at its own seed and frames, and takes only --headless, --screenshot, --export and --data-dir");
        // Export requires a replay, so the options refused beside --replay above are ruled out for
        // an export as well.
        if (options.Export != null && (options.Replay == null || options.Headless || options.Screenshot != null))
            return Fail("--export writes the GIF of a --replay through a hidden window, and cannot be used without --replay or with --headless or --screenshot");
        if (options.RealFrameTime && options.Headless)
            return Fail("--real-frame-time is for a window and cannot be used with --headless");
        if (options.RealFrameTime && options.InputScript != null)
            return Fail("--input-script gives input by frame number, which needs the fixed frame time, and cannot be used with --real-frame-time");
        return new ParseResult(options, null);
    }

    /// <summary>
    /// Takes two passes over the table: the first finds the widest left column, the second pads
    /// every row to it plus two spaces. The widest entries, such as "--input-script FILE", have 19
    /// characters, so each help text starts after 23: two of indent and 21 of column.
    /// </summary>
    public static string Usage()
    {
        var sb = new StringBuilder();
        sb.Append("Usage: ").Append(ProgramName).AppendLine(" [options]").AppendLine().AppendLine("Options:");
        int width = 0;
        foreach (var o in Options) width = Math.Max(width, Left(o).Length);
        foreach (var o in Options) sb.Append("  ").Append(Left(o).PadRight(width + 2)).AppendLine(o.Help);
        return sb.ToString();
    }

    /// <summary>
    /// Gives "--seed N" for an option with a value and just "--headless" for a flag. Usage measures
    /// and prints through it, which keeps the columns aligned.
    /// </summary>
    static string Left(OptionSpec o) => o.Value == null ? o.Name : o.Name + " " + o.Value;

    /// <summary>
    /// Matches the whole name, case included, so abbreviations are not found. Null means no such
    /// option; "-h" has no row, as Parse answers it before any lookup.
    /// </summary>
    static OptionSpec? Find(string name)
    {
        foreach (var o in Options)
            if (o.Name == name) return o;
        return null;
    }

    // A negative number is a value (--seed -5), not an option.
    static bool IsOptionName(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || (arg.Length > 1 && arg[0] == '-' && !char.IsAsciiDigit(arg[1]));

    /// <summary>
    /// Leaves Options null, so settings gathered before the error are dropped.
    /// </summary>
    static ParseResult Fail(string message) => new(null, message);
}
