namespace Mizrak.Engine.Particles;

/// <summary>How many particles a <see cref="ParticleSystem"/> emits while it plays: a steady rate and bursts.</summary>
public sealed class EmissionModule
{
    float rateOverTime = 10f, rateOverTimeMultiplier = 1f;

    /// <summary>Whether the rate and the bursts emit; <see cref="ParticleSystem.Emit"/> works either way. On by default.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second, before <see cref="RateOverTimeMultiplier"/>. 10 by default.</summary>
    public float RateOverTime { get => rateOverTime; set => rateOverTime = MainModule.NotNegative(value, nameof(RateOverTime)); }

    /// <summary>Multiplies <see cref="RateOverTime"/>; the game raises it to thicken an effect. 1 by default.</summary>
    public float RateOverTimeMultiplier { get => rateOverTimeMultiplier; set => rateOverTimeMultiplier = MainModule.NotNegative(value, nameof(RateOverTimeMultiplier)); }

    /// <summary>Bursts of each cycle, in any order. Counts below 1 emit nothing.</summary>
    public List<ParticleBurst> Bursts { get; private set; } = [];

    internal EmissionModule Copy()
    {
        var copy = (EmissionModule)MemberwiseClone();
        copy.Bursts = [.. Bursts];
        return copy;
    }
}
