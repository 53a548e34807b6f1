using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.Particles;

/// <summary>
/// The start colour of new particles: one colour (a <see cref="Color"/> converts to it), or a pick from a small
/// palette, each colour equally likely (<see cref="RandomOf"/>).
/// </summary>
public readonly struct ColorChoice : IEquatable<ColorChoice>
{
    readonly Color single;
    readonly Color[]? palette; // never changed after construction, so copies may share it

    /// <summary>Always <paramref name="color"/>.</summary>
    public ColorChoice(Color color)
    {
        single = color;
        palette = null;
    }

    ColorChoice(Color[] palette)
    {
        single = palette[0];
        this.palette = palette;
    }

    /// <summary>A uniform pick from <paramref name="palette"/> for each particle.</summary>
    /// <exception cref="ArgumentException">The palette is empty.</exception>
    public static ColorChoice RandomOf(params ReadOnlySpan<Color> palette)
    {
        if (palette.IsEmpty) throw new ArgumentException("A palette needs at least one colour.", nameof(palette));
        return palette.Length == 1 ? new ColorChoice(palette[0]) : new ColorChoice(palette.ToArray());
    }

    /// <summary>Always <paramref name="color"/>.</summary>
    public static implicit operator ColorChoice(Color color) => new(color);

    /// <summary>Always <paramref name="color"/>.</summary>
    public static ColorChoice FromColor(Color color) => new(color);

    /// <summary>The colours picked from (one for a single colour).</summary>
    public IReadOnlyList<Color> Colors => palette ?? [single];

    internal Color Pick(GameRandom random) => palette == null ? single : palette[random.Range(0, palette.Length)];

    /// <inheritdoc/>
    public bool Equals(ColorChoice other) =>
        palette == null ? other.palette == null && single == other.single : palette == other.palette;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is ColorChoice c && Equals(c);

    /// <inheritdoc/>
    public override int GetHashCode() => palette?.GetHashCode() ?? single.GetHashCode();

    /// <summary>Same single colour, or the same palette.</summary>
    public static bool operator ==(ColorChoice a, ColorChoice b) => a.Equals(b);

    /// <summary>Not <see cref="op_Equality"/>.</summary>
    public static bool operator !=(ColorChoice a, ColorChoice b) => !a.Equals(b);
}
