using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Particles;

/// <summary>
/// A value each new particle draws uniformly from [<see cref="Min"/>, <see cref="Max"/>]; a single number converts to
/// a range of one value (<c>Main.StartSize = 0.3f</c>), which draws nothing from the random source.
/// </summary>
/// <param name="Min">The lower end.</param>
/// <param name="Max">The upper end.</param>
public readonly record struct ValueRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static implicit operator ValueRange(float value) => new(value, value);

    /// <summary>A range holding one value.</summary>
    public static ValueRange FromSingle(float value) => new(value, value);

    internal float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    internal void Check(string what, float lowest)
    {
        if (!float.IsFinite(Min) || !float.IsFinite(Max) || Min < lowest || Max < lowest || Min > Max)
            throw new ArgumentOutOfRangeException(what, this, $"{what} needs finite ends, min no greater than max, both at least {lowest}.");
    }
}
