using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.Particles;

/// <summary>One live particle. Position and velocity are in world space, or in the emitter's frame (its position and
/// rotation, world units) for <see cref="SimulationSpace.Local"/>.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public Color Color;
}
