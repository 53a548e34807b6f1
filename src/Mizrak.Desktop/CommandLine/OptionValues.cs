/*
 * Checks the text of an option's value and converts it to a number, a window size or a path. The
 * rows of the parser's option table call these methods, and Parse catches the exception and puts
 * the option's name in front, so messages here leave it out. Numbers are read with the invariant
 * culture, whatever the machine's locale.
 */
using System.Globalization;

namespace Mizrak.Desktop.CommandLine;

/// <summary>Reads the values of options; each failure throws <see cref="OptionValueException"/> saying what was expected.</summary>
internal static class OptionValues
{
    /// <summary>The smallest window side we can lay the portrait UI out on.</summary>
    public const int MinimumSide = 200;

    /// <summary>The largest window side accepted (beyond any real screen).</summary>
    public const int MaximumSide = 16384;

    public static int Integer(string text, int minimum = int.MinValue)
    {
        // Allows a leading sign but no spaces, separators or decimals: -5 passes, 1,000 does not.
        // A number beyond the int range, such as 3000000000, fails here too.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new OptionValueException($"'{text}' is not a whole number");
        if (value < minimum) throw new OptionValueException($"{value} is too small (at least {minimum})");
        return value;
    }

    public static (int Width, int Height) Size(string text)
    {
        // For 540x960 x is 3, giving 540 and 960. A missing side fails the position test, and
        // 5x6x7 fails because 6x7 is no number.
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0 || x == text.Length - 1
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new OptionValueException($"'{text}' is not a size of the form WIDTHxHEIGHT, such as 540x960");
        // Both limits are inclusive: 200x200 is accepted, 199x960 is not.
        if (w < MinimumSide || h < MinimumSide)
            throw new OptionValueException($"{w}x{h} is too small (at least {MinimumSide}x{MinimumSide})");
        if (w > MaximumSide || h > MaximumSide)
            throw new OptionValueException($"{w}x{h} is too large (at most {MaximumSide}x{MaximumSide})");
        return (w, h);
    }

    public static string Path(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new OptionValueException("an empty path names no file or folder");
        // The invalid characters depend on the platform. Whether the path exists is not checked.
        if (text.IndexOfAny(System.IO.Path.GetInvalidPathChars()) >= 0) throw new OptionValueException($"'{text}' is not a valid path");
        return text;
    }

    public static string PngPath(string text)
    {
        // Called only for its checks; the returned text is the same.
        Path(text);
        if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionValueException($"'{text}' does not end in .png (screenshots are PNG files)");
        return text;
    }
}
