using System.Globalization;
using Mizrak.Desktop.CommandLine;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>
/// How the local ad network behaves (<c>--ads</c>): of every load, a share fails with a network error, and of the rest
/// a share finds an ad (the fill rate) while the others find none; a share of shows fails; a load answers after a
/// delay; an ad runs a number of seconds before it can be closed (an interstitial) or before its reward is earned
/// (a rewarded ad). Times are game time.
/// </summary>
internal sealed record AdNetworkSettings
{
    /// <summary>The form of the option's value, for the usage.</summary>
    public const string Syntax = "fill=0..1,fail=0..1,showfail=0..1,length=SECONDS,delay=SECONDS";

    /// <summary>The longest ad length and load delay accepted, in seconds.</summary>
    public const float MaximumSeconds = 600f;

    public static readonly AdNetworkSettings Default = new();

    /// <summary>Share of the loads that do not fail which find an ad.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Share of the loads that fail with a network error.</summary>
    public double LoadFailureRate { get; init; } = 0.05;

    /// <summary>Share of the shows that fail.</summary>
    public double ShowFailureRate { get; init; }

    /// <summary>Seconds an ad runs: the countdown before an interstitial can be closed or a reward is earned.</summary>
    public float AdLength { get; init; } = 5f;

    /// <summary>Seconds a load takes to answer.</summary>
    public float LoadDelay { get; init; } = 1f;

    /// <summary>The settings written as the option takes them.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"fill={FillRate},fail={LoadFailureRate},showfail={ShowFailureRate},length={AdLength},delay={LoadDelay}");

    /// <summary>Reads <c>key=value</c> pairs separated by commas, each key at most once; the keys not given keep their
    /// defaults.</summary>
    /// <exception cref="OptionValueException">A pair, key or value that does not fit, named in the message.</exception>
    public static AdNetworkSettings Parse(string text)
    {
        var settings = Default;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string pair in text.Split(','))
        {
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) throw new OptionValueException($"'{pair}' is not of the form key=value ({Syntax})");
            string key = pair[..eq].Trim(), value = pair[(eq + 1)..].Trim();
            if (!seen.Add(key)) throw new OptionValueException($"{key} is given more than once");
            settings = key switch
            {
                "fill" => settings with { FillRate = Rate(key, value) },
                "fail" => settings with { LoadFailureRate = Rate(key, value) },
                "showfail" => settings with { ShowFailureRate = Rate(key, value) },
                "length" => settings with { AdLength = Seconds(key, value) },
                "delay" => settings with { LoadDelay = Seconds(key, value) },
                _ => throw new OptionValueException($"unknown setting '{key}' (the settings are fill, fail, showfail, length and delay)"),
            };
        }
        return settings;
    }

    // Written so that NaN, which compares false with everything, is refused too.
    static double Rate(string key, string value)
    {
        double rate = Number(key, value);
        if (rate is not (>= 0 and <= 1)) throw new OptionValueException($"{key}={value} is not a share between 0 and 1");
        return rate;
    }

    static float Seconds(string key, string value)
    {
        double seconds = Number(key, value);
        if (seconds is not (>= 0 and <= MaximumSeconds)) throw new OptionValueException($"{key}={value} is not a number of seconds between 0 and {MaximumSeconds}");
        return (float)seconds;
    }

    static double Number(string key, string value)
    {
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out double n))
            throw new OptionValueException($"{key}: '{value}' is not a number");
        return n;
    }
}
