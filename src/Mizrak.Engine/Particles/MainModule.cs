using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.Particles;

/// <summary>
/// The cycle of a <see cref="ParticleSystem"/> and the start values of its particles. Start values are drawn when a
/// particle is emitted, so a change affects new particles only.
/// </summary>
public sealed class MainModule
{
    float duration = 5f;
    ValueRange startLifetime = 5f, startSpeed = 5f, startSize = 1f, startRotation;
    float gravityModifier;
    float startSizeMultiplier = 1f, startLifetimeMultiplier = 1f;
    int maxParticles = 1000;

    /// <summary>Length of one cycle in seconds (rate emission and bursts follow it). 5 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a finite number above zero.</exception>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system's duration is a number of seconds above zero.");
    }

    /// <summary>Whether a cycle starts again when one ends; otherwise emission stops after <see cref="Duration"/>. On by default.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds a particle lives, before <see cref="StartLifetimeMultiplier"/>. 5 by default.</summary>
    public ValueRange StartLifetime { get => startLifetime; set { value.Check(nameof(StartLifetime), 0f); startLifetime = value; } }

    /// <summary>Speed in world units per second along the shape's direction. 5 by default.</summary>
    public ValueRange StartSpeed { get => startSpeed; set { value.Check(nameof(StartSpeed), float.MinValue); startSpeed = value; } }

    /// <summary>Width of a particle in world units, before <see cref="StartSizeMultiplier"/>. 1 by default.</summary>
    public ValueRange StartSize { get => startSize; set { value.Check(nameof(StartSize), 0f); startSize = value; } }

    /// <summary>Turn of a particle's picture about the view direction, in degrees. 0 by default.</summary>
    public ValueRange StartRotation { get => startRotation; set { value.Check(nameof(StartRotation), float.MinValue); startRotation = value; } }

    /// <summary>Multiplies every drawn <see cref="StartSize"/>; the game raises it to grow an effect. 1 by default.</summary>
    public float StartSizeMultiplier { get => startSizeMultiplier; set => startSizeMultiplier = NotNegative(value, nameof(StartSizeMultiplier)); }

    /// <summary>Multiplies every drawn <see cref="StartLifetime"/>. 1 by default.</summary>
    public float StartLifetimeMultiplier { get => startLifetimeMultiplier; set => startLifetimeMultiplier = NotNegative(value, nameof(StartLifetimeMultiplier)); }

    /// <summary>The colour of new particles, alpha included: one colour or a palette pick. White by default.</summary>
    public ColorChoice StartColor { get; set; } = Color.White;

    /// <summary>How much of world gravity (9.81 units per second squared, downward) pulls the particles. 0 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Infinite or NaN.</exception>
    public float GravityModifier
    {
        get => gravityModifier;
        set => gravityModifier = float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "GravityModifier is a finite number.");
    }

    /// <summary>Whether particles move with the emitter or stay in the world. <see cref="SimulationSpace.Local"/> by default.</summary>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Most particles alive at once; emission beyond it is dropped. 1000 by default.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Negative.</exception>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 0 ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "MaxParticles is zero or more.");
    }

    internal MainModule Copy() => (MainModule)MemberwiseClone();

    internal static float NotNegative(float value, string what) => value >= 0f && float.IsFinite(value) ? value
        : throw new ArgumentOutOfRangeException(what, value, $"{what} is a finite number of zero or more.");
}
