/*
 * Fills a scene with a camera, a static arena with its props, and a crowd that never stands still.
 * Build goes through Part for the meshes and OnRing for even spacing on circles. Figure hangs a
 * character's parts under one root object, so Walker moves the whole body by changing only that
 * root's transform. Placement and colours are computed from indices, without random numbers, so
 * repeated builds start out the same.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The reference scene of the drawing benchmark as engine objects: a round arena, 20 poles, 19 characters of 15
/// primitive parts each walking loops of their own, 10 crates and 40 small pieces, seen from the game's camera.
/// </summary>
internal static class DrawingScene
{
    /// <summary>
    /// With the two arena discs these make 2 + 20 + 10 + 40 + 19 x 15 = 357 mesh parts, so changing
    /// a count changes the measured load.
    /// </summary>
    public const int Characters = 19, Poles = 20, Crates = 10, Pieces = 40;
    const float ArenaDiameter = 30f;

    public static void Build(Scene scene)
    {
        var eye = scene.CreateObject("camera");
        eye.Transform.Position = new Vector3(0, 15, -12.5f);
        // Pitched down 50 degrees from a height of 15, the view axis meets the ground about 12.6
        // ahead, close to the arena's centre.
        eye.Transform.EulerAngles = new Vector3(50, 0, 0);
        eye.AddComponent<Camera>().FieldOfView = 60f;

        var arena = scene.CreateObject("arena");
        // 0.6 wider all round and 0.05 lower than the disc below, so it shows as a border and the
        // two top faces do not coincide.
        Part(arena.Transform, MeshKind.Cylinder, new Vector3(0, -0.55f, 0), new Vector3(ArenaDiameter + 1.2f, 0.5f, ArenaDiameter + 1.2f), Color.FromHex("#3FA98C"));
        Part(arena.Transform, MeshKind.Cylinder, new Vector3(0, -0.5f, 0), new Vector3(ArenaDiameter, 0.5f, ArenaDiameter), Color.FromHex("#7FE0C0"));

        // Radius 14 stands the poles just inside the arena's edge at 15.
        for (int i = 0; i < Poles; i++)
            Part(arena.Transform, MeshKind.Cylinder, OnRing(i, Poles, 14f, 1.5f), new Vector3(0.5f, 1.5f, 0.5f), Color.FromHex("#F2F2F2"));
        for (int i = 0; i < Crates; i++)
            Part(arena.Transform, MeshKind.Box, OnRing(i, Crates, 5f, 0.6f), new Vector3(1.2f), Color.FromHex("#C98A4B"));
        // The remainder is taken before the doubling, so radii cycle through 3, 5, 7, 9 and 11;
        // piece 7 is a sphere at radius 7.
        for (int i = 0; i < Pieces; i++)
            Part(arena.Transform, i % 2 == 0 ? MeshKind.Box : MeshKind.Sphere, OnRing(i, Pieces, 3f + i % 5 * 2f, 0.15f), new Vector3(0.3f), Color.FromHsv(i / (float)Pieces, 0.6f, 0.95f));

        for (int i = 0; i < Characters; i++)
        {
            var body = scene.CreateObject($"character {i}");
            body.Transform.Position = OnRing(i, Characters, 8f, 0f);
            Figure(body.Transform, Color.FromHsv(i / (float)Characters, 0.65f, 0.9f));
            var walker = body.AddComponent<Walker>();
            walker.Index = i;
        }
    }

    /// <summary>Fifteen parts: torso, head, two eyes, a hat, arms of two parts, hands, legs, feet.</summary>
    static void Figure(Transform root, Color skin)
    {
        var dark = skin.Scaled(0.6f);
        var white = Color.FromHex("#FFFFFF");
        Part(root, MeshKind.Box, new Vector3(0, 1.35f, 0), new Vector3(0.8f, 0.9f, 0.45f), skin);
        Part(root, MeshKind.Sphere, new Vector3(0, 2.1f, 0), new Vector3(0.6f), Color.FromHex("#F5C9A0"));
        Part(root, MeshKind.Sphere, new Vector3(-0.12f, 2.15f, 0.26f), new Vector3(0.1f), white);
        Part(root, MeshKind.Sphere, new Vector3(0.12f, 2.15f, 0.26f), new Vector3(0.1f), white);
        Part(root, MeshKind.Cone, new Vector3(0, 2.55f, 0), new Vector3(0.55f, 0.2f, 0.55f), dark);
        // Mirrors five parts across X = 0; with the five above, that makes fifteen.
        for (int side = -1; side <= 1; side += 2)
        {
            Part(root, MeshKind.Capsule, new Vector3(side * 0.52f, 1.55f, 0), new Vector3(0.2f, 0.2f, 0.2f), skin);
            Part(root, MeshKind.Capsule, new Vector3(side * 0.52f, 1.1f, 0.05f), new Vector3(0.18f, 0.2f, 0.18f), skin);
            Part(root, MeshKind.Sphere, new Vector3(side * 0.52f, 0.85f, 0.08f), new Vector3(0.2f), Color.FromHex("#F5C9A0"));
            Part(root, MeshKind.Cylinder, new Vector3(side * 0.2f, 0.5f, 0), new Vector3(0.25f, 0.4f, 0.25f), dark);
            Part(root, MeshKind.Box, new Vector3(side * 0.2f, 0.06f, 0.08f), new Vector3(0.3f, 0.12f, 0.45f), Color.FromHex("#333333"));
        }
    }

    /// <summary>
    /// Position and scale are relative to the parent, which is what lets parts follow a walking
    /// root.
    /// </summary>
    static void Part(Transform parent, MeshKind mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new GameObject(mesh.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
    }

    static Vector3 OnRing(int i, int count, float radius, float y)
    {
        // Index 0 lies on +Z and the angle grows towards +X: i = 5 of 20 is a quarter turn, at
        // (radius, y, 0). Count must not be zero.
        float a = i * MathF.Tau / count;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }

    /// <summary>Walks a loop of its own, so that every frame draws moved parts.</summary>
    sealed class Walker : Behaviour
    {
        const float Speed = 4f, TurnRate = 0.7f;

        /// <summary>
        /// Set by Build just after the component is added, and read again on each update.
        /// </summary>
        public int Index;

        protected override void Update()
        {
            // Computed from the total time, so the heading gathers no rounding error; the index
            // sets neighbours 0.9 radians apart. Speed over turn rate gives a loop radius of about
            // 5.7, walked in about 9 seconds.
            float heading = Index * 0.9f + Time.Time * TurnRate;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
            // This is +Z turned by the heading, so the body moves the way it faces; scaling by the
            // frame's time keeps the speed independent of frame rate.
            Transform.Position += new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * (Speed * Time.DeltaTime);
        }
    }
}
