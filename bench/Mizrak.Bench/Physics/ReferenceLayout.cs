using System.Numerics;

namespace Mizrak.Bench.Physics;

/// <summary>
/// The reference arena of the physics benchmark, shared by the component build and the raw Jitter build: 19 characters
/// running in loops (10 bones, a 15-unit spear, a sight and a reach volume each), 20 poles, 10 crates, 40 small pieces.
/// </summary>
internal static class ReferenceLayout
{
    public const int Characters = 19, BonesPerCharacter = 10, Poles = 20, Crates = 10, Pieces = 40;
    public const int BoneLayer = 8;
    public const float Speed = 4f, TurnRate = 0.7f;

    public static readonly Vector3 CharacterSize = new(1, 2, 1);
    public static readonly Vector3 BoneSize = new(0.25f, 0.15f, 0.25f);
    public static readonly Vector3 SpearSize = new(0.1f, 0.1f, 15f);
    public static readonly Vector3 SpearOffset = new(0.5f, 0.5f, 7.5f);
    public static readonly Vector3 SightSize = new(6, 2, 6), SightOffset = new(0, 0, 3);
    public static readonly Vector3 ReachSize = new(2, 2, 2), ReachOffset = new(0, 0, 1);
    public static readonly Vector3 PoleSize = new(0.5f, 4, 0.5f), CrateSize = Vector3.One, PieceSize = new(0.3f, 0.3f, 0.3f);
    public static readonly Vector3 FloorSize = new(80, 1, 80);

    public static Vector3 CharacterStart(int i) => OnRing(i, Characters, 8f, 1f);
    public static Vector3 BoneOffset(int k) => new(0, -0.8f + k * 0.18f, 0);
    public static Vector3 Pole(int i) => OnRing(i, Poles, 14f, 2f);
    public static Vector3 Crate(int i) => OnRing(i, Crates, 5f, 0.5f);
    public static Vector3 Piece(int i) => OnRing(i, Pieces, 3f + (i % 5) * 2f, 0.15f);

    /// <summary>Where character <paramref name="i"/> heads at <paramref name="time"/>: a loop of its own.</summary>
    public static float Heading(int i, float time) => i * 0.9f + time * TurnRate;

    public static Vector3 Velocity(float heading, float vertical) =>
        new(MathF.Sin(heading) * Speed, vertical, MathF.Cos(heading) * Speed);

    public static Quaternion Facing(float heading) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);

    static Vector3 OnRing(int i, int count, float radius, float y)
    {
        float a = i * MathF.Tau / count;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }
}
