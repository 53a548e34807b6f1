namespace Mizrak.Engine.Particles;

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds into each cycle of the system.</summary>
/// <param name="Time">Seconds into the cycle, in [0, <see cref="MainModule.Duration"/>).</param>
/// <param name="Count">How many particles.</param>
public readonly record struct ParticleBurst(float Time, int Count);
