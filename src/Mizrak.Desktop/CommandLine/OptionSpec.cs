namespace Mizrak.Desktop.CommandLine;

/// <summary>One command-line option: its name, the placeholder of its value (null for a flag), a line of help and
/// how it changes the options.</summary>
internal sealed record OptionSpec(string Name, string? Value, string Help, Func<DesktopOptions, string, DesktopOptions> Apply)
{
    /// <summary>An option that takes no value.</summary>
    public static OptionSpec Flag(string name, string help, Func<DesktopOptions, DesktopOptions> apply) =>
        new(name, null, help, (o, _) => apply(o));
}

/// <summary>A value that does not fit its option; the parser adds the option's name to the message.</summary>
internal sealed class OptionValueException(string message) : Exception(message);
