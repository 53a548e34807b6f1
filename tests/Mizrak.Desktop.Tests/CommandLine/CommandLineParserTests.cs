/*
 * Checks how CommandLineParser.Parse turns an argument array into either a DesktopOptions or an
 * error text, and that the usage text covers the declared options. One table pairs accepted lines
 * with the options expected, the other pairs refused lines with the start of their message. The
 * two outcomes exclude each other: an accepted line leaves Error null, and a refused one leaves
 * Options null. The tests share no state, so a new option mostly means new rows in the two tables.
 */
using Mizrak.Desktop.CommandLine;
using Xunit;

namespace Mizrak.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        // An empty array is a valid command line, so this must return options and not an error.
        var result = CommandLineParser.Parse([]);

        // The parser's result must equal a freshly built record; the asserts below pin the default
        // values themselves, which this comparison alone would let drift.
        Assert.Equal(new DesktopOptions(), result.Options);
        Assert.Equal((540, 960), (result.Options!.Width, result.Options.Height));
        // The seed is null when not given, which keeps it distinct from an explicit "--seed=0" in
        // the table below.
        Assert.Null(result.Options.Seed);
        Assert.False(result.Options.Headless);
    }

    // The options record is internal to the program, so the table holds it as object.
    public static TheoryData<string[], object> GoodCommandLines => new()
    {
        { ["--data-dir", "/tmp/m"], new DesktopOptions { DataDir = "/tmp/m" } },
        { ["--data-dir=saves"], new DesktopOptions { DataDir = "saves" } },
        { ["--seed", "42"], new DesktopOptions { Seed = 42 } },
        { ["--seed", "-7"], new DesktopOptions { Seed = -7 } },
        { ["--seed=0"], new DesktopOptions { Seed = 0 } },
        { ["--size", "720x1280"], new DesktopOptions { Width = 720, Height = 1280, SizeGiven = true } },
        { ["--size", "200X200"], new DesktopOptions { Width = 200, Height = 200, SizeGiven = true } },
        { ["--headless", "--frames", "600"], new DesktopOptions { Headless = true, Frames = 600 } },
        { ["--autoplay", "--headless", "--frames", "60"], new DesktopOptions { Autoplay = true, Headless = true, Frames = 60 } },
        {
            ["--seed", "1", "--frames", "120", "--screenshot", "out/shot.PNG", "--size", "540x960", "--data-dir", "d"],
            new DesktopOptions { Seed = 1, Frames = 120, Screenshot = "out/shot.PNG", DataDir = "d", SizeGiven = true }
        },
        { ["--input-script", "steps.txt", "--headless", "--frames", "90"], new DesktopOptions { InputScript = "steps.txt", Headless = true, Frames = 90 } },
        { ["--real-frame-time", "--autoplay"], new DesktopOptions { RealFrameTime = true, Autoplay = true } },
        { ["--capture-skins", "skins", "--size", "360x640"], new DesktopOptions { CaptureSkins = "skins", Width = 360, Height = 640, SizeGiven = true } },
        { ["--help"], new DesktopOptions { Help = true } },
        { ["--frames", "oops", "--help"], new DesktopOptions { Help = true } },
        { ["-h"], new DesktopOptions { Help = true } },
        { ["--version"], new DesktopOptions { Version = true } },
    };

    /// <summary>
    /// The rows also fix the finer rules: a value may follow a space or an equals sign, "-7" is a
    /// value although it starts with a dash, the X in a size and the .png ending ignore case, and
    /// --help wins even after the bad "--frames oops".
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, object expected)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Error);
        // Records compare by value, so a property that a row leaves out must still have its
        // default. The row with "--size 540x960" shows it: width and height equal the defaults,
        // yet SizeGiven must be true.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Refusals come in kinds: a malformed value, a well-formed one out of range, a repeated
    /// option, and options that cannot go together. "-540x960" is no size at all, while "199x960"
    /// is read as a size and then fails the minimum of 200. A seed of 99999999999 exceeds an int
    /// and gets the same message as "abc".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--headless" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "--seed: 'abc' is not a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed: '99999999999' is not a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames: 0 is too small (at least 1)")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames: '2.5' is not a whole number")]
    [InlineData(new[] { "--size", "540" }, "--size: '540' is not a size")]
    [InlineData(new[] { "--size", "x960" }, "--size: 'x960' is not a size")]
    [InlineData(new[] { "--size", "-540x960" }, "--size: '-540x960' is not a size")]
    [InlineData(new[] { "--size", "199x960" }, "--size: 199x960 is too small (at least 200x200)")]
    [InlineData(new[] { "--size", "540x100" }, "--size: 540x100 is too small")]
    [InlineData(new[] { "--size", "99999x960" }, "--size: 99999x960 is too large")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir: an empty path")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot: 'shot.jpg' does not end in .png")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window and cannot be used with --headless")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--capture-skins", "out", "--headless" }, "--capture-skins needs a window and cannot be used with --headless")]
    [InlineData(new[] { "--autoplay", "--capture-skins", "out" }, "--capture-skins runs the photo studio instead of the game and cannot be used with --autoplay")]
    [InlineData(new[] { "--capture-skins" }, "--capture-skins needs a value (DIR)")]
    [InlineData(new[] { "--capture-skins=" }, "--capture-skins: an empty path")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "--input-script", "s.txt", "--autoplay" }, "--input-script and --autoplay both give the game its input")]
    [InlineData(new[] { "--input-script", "s.txt", "--capture-skins", "out" }, "--capture-skins runs the photo studio instead of the game and cannot be used with --input-script")]
    [InlineData(new[] { "--real-frame-time", "--headless" }, "--real-frame-time is for a window and cannot be used with --headless")]
    [InlineData(new[] { "--real-frame-time", "--input-script", "s.txt" }, "--input-script gives input by frame number, which needs the fixed frame time")]
    public void BadCommandLinesAreRefusedWithAReason(string[] args, string reason)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        // Only the start is compared, so a row may stop before the end of the message, as "540x100
        // is too small" does without the limit that the 199x960 row spells out.
        Assert.StartsWith(reason, result.Error);
    }

    [Fact]
    public void TheUsageListsEveryOptionWithItsValue()
    {
        string usage = CommandLineParser.Usage();

        // Walks the parser's own option list, so a newly declared option is checked without
        // touching this test. An option with a null Value is looked for by name alone, the others
        // as name, one space and value.
        foreach (var option in CommandLineParser.Options)
            Assert.Contains(option.Value == null ? option.Name : option.Name + " " + option.Value, usage);
    }
}
