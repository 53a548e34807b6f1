/*
 * Feeds the text of the --ads option to the command-line parser and checks both outcomes: settings
 * with the named values replaced, or no options and an error giving the reason. The last test
 * leaves the command line out and sends the default settings through ToString and Parse, so the
 * written form and the reader have to stay in step.
 */
using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Services.Ads;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Ads;

public sealed class AdNetworkSettingsTests
{
    [Theory]
    [InlineData("fill=1,fail=0,length=2", 1.0, 0.0, 0.0, 2f, 1f)]
    [InlineData("delay=0.25", 0.9, 0.05, 0.0, 5f, 0.25f)]
    [InlineData(" showfail = 0.5 , fill=0", 0.0, 0.05, 0.5, 5f, 1f)]
    [InlineData("length=0,delay=600", 0.9, 0.05, 0.0, 0f, 600f)]
    public void GivenSettingsReplaceTheirDefaults(string text, double fill, double fail, double showFail, float length, float delay)
    {
        var parsed = CommandLineParser.Parse(["--ads", text]);

        Assert.Null(parsed.Error);
        // The whole settings value is compared, so a setting that is not named must keep its
        // default: "delay=0.25" leaves 0.9, 0.05, 0 and 5 as they were.
        Assert.Equal(new AdNetworkSettings { FillRate = fill, LoadFailureRate = fail, ShowFailureRate = showFail, AdLength = length, LoadDelay = delay },
            parsed.Options!.Ads);
    }

    [Theory]
    [InlineData("fill=2", "--ads: fill=2 is not a share between 0 and 1")]
    [InlineData("fail=-0.1", "--ads: fail=-0.1 is not a share between 0 and 1")]
    [InlineData("length=1000", "--ads: length=1000 is not a number of seconds between 0 and 600")]
    [InlineData("delay=soon", "--ads: delay: 'soon' is not a number")]
    [InlineData("fill=NaN", "--ads: fill=NaN is not a share between 0 and 1")]
    [InlineData("delay=Infinity", "--ads: delay=Infinity is not a number of seconds")]
    [InlineData("fill", "--ads: 'fill' is not of the form key=value")]
    [InlineData("fill=1,,fail=0", "--ads: '' is not of the form key=value")]
    [InlineData("rate=1", "--ads: unknown setting 'rate' (the settings are fill, fail, showfail, length and delay)")]
    [InlineData("fill=1,fill=0", "--ads: fill is given more than once")]
    public void BadSettingsAreRefusedWithTheReason(string text, string reason)
    {
        var parsed = CommandLineParser.Parse(["--ads", text]);

        Assert.Null(parsed.Options);
        // Just the start is compared, because a message may go on after the reason: the
        // "delay=Infinity" row stops before the range that the "length=1000" row spells out.
        Assert.StartsWith(reason, parsed.Error);
    }

    [Fact]
    public void TheDefaultsWrittenOutReadBackAsTheDefaults() =>
        Assert.Equal(AdNetworkSettings.Default, AdNetworkSettings.Parse(AdNetworkSettings.Default.ToString()));
}
