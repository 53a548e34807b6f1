using System.Numerics;

namespace Mizrak.Engine.Loop;

/// <summary>
/// The one random source of a runtime (xoshiro128**), seedable so that a run with the same seed repeats.
/// An integer draw <c>Range(a, b)</c> is uniform over a .. b-1; a fractional draw <c>Range(a, b)</c> is uniform over [a, b].
/// </summary>
public sealed class GameRandom
{
    uint s0, s1, s2, s3;

    /// <summary>Creates a source from a seed; equal seeds give equal sequences on every machine.</summary>
    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The seed last given.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        // splitmix32 spreads a small seed over the whole state.
        uint x = unchecked((uint)seed);
        s0 = SplitMix(ref x); s1 = SplitMix(ref x); s2 = SplitMix(ref x); s3 = SplitMix(ref x);
    }

    /// <summary>The whole state of the sequence, for a recording that must continue it exactly elsewhere.</summary>
    public RandomState State => new(Seed, s0, s1, s2, s3);

    /// <summary>Continues the sequence from a <see cref="State"/> taken earlier (here or in another run).</summary>
    public void Restore(RandomState state)
    {
        Seed = state.Seed;
        (s0, s1, s2, s3) = (state.S0, state.S1, state.S2, state.S3);
    }

    static uint SplitMix(ref uint x)
    {
        unchecked
        {
            uint z = x += 0x9E3779B9u;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        unchecked
        {
            uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
            s2 ^= t;
            s3 = BitOperations.RotateLeft(s3, 11);
            return result;
        }
    }

    /// <summary>An integer uniform over <paramref name="minInclusive"/> .. <paramref name="maxExclusive"/> - 1;
    /// returns <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Lemire's multiply-shift with rejection: no modulo bias.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)((long)minInclusive + (long)(m >> 32));
    }

    /// <summary>A fraction uniform over [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A fraction uniform over [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>A point uniform inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.PI * 2f);
        float radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A colour from hue, saturation and value drawn uniformly in the given ranges (each in [0, 1]),
    /// with the alpha drawn in its range too.</summary>
    public Rendering.Color ColorHsv(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin = 1f, float alphaMax = 1f)
    {
        float h = Range(hueMin, hueMax), s = Range(saturationMin, saturationMax), v = Range(valueMin, valueMax);
        var c = Rendering.Color.FromHsv(h, s, v);
        c.A = Range(alphaMin, alphaMax);
        return c;
    }
}

/// <summary>A <see cref="GameRandom"/>'s seed and the four words of its state.</summary>
public readonly record struct RandomState(int Seed, uint S0, uint S1, uint S2, uint S3);
