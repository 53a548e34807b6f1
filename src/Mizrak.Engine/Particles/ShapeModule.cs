using System.Numerics;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Particles;

/// <summary>Where new particles of a <see cref="ParticleSystem"/> start and which way they set off, in the emitter's
/// frame (its position, rotation and scale). A cone of 25 degrees and radius 1 by default.</summary>
public sealed class ShapeModule
{
    float radius = 1f, angle = 25f;
    Vector3 boxSize = Vector3.One;

    /// <summary>Sphere, cone or box.</summary>
    public EmitterShape ShapeType { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's base disc, in the emitter's units.</summary>
    public float Radius { get => radius; set => radius = MainModule.NotNegative(value, nameof(Radius)); }

    /// <summary>The cone's spread from its axis at the rim, in degrees from 0 to 90.</summary>
    public float Angle
    {
        get => angle;
        set => angle = value is >= 0f and <= 90f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A cone's angle is 0 to 90 degrees.");
    }

    /// <summary>Size of the box along x, y and z, in the emitter's units.</summary>
    public Vector3 BoxSize
    {
        get => boxSize;
        set => boxSize = value.X >= 0f && value.Y >= 0f && value.Z >= 0f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A box has no negative side.");
    }

    internal ShapeModule Copy() => (ShapeModule)MemberwiseClone();

    /// <summary>A start point and a unit direction in the emitter's frame.</summary>
    internal void Sample(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (ShapeType)
        {
            case EmitterShape.Sphere:
                direction = UnitVector(random);
                position = direction * (radius * MathF.Cbrt(random.Value));
                break;
            case EmitterShape.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f) * boxSize.X, random.Range(-0.5f, 0.5f) * boxSize.Y,
                    random.Range(-0.5f, 0.5f) * boxSize.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                // The direction leans outward in proportion to the distance from the axis, reaching the full angle at the rim.
                var q = random.InsideUnitCircle();
                float r = q.Length();
                position = new Vector3(q.X * radius, q.Y * radius, 0f);
                float tilt = angle * r * (MathF.PI / 180f);
                var outward = r > 1e-6f ? q / r : Vector2.Zero;
                float sin = MathF.Sin(tilt);
                direction = new Vector3(outward.X * sin, outward.Y * sin, MathF.Cos(tilt));
                break;
        }
    }

    static Vector3 UnitVector(GameRandom random)
    {
        float z = random.Range(-1f, 1f);
        float phi = random.Range(0f, 2f * MathF.PI);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
