using System.Numerics;

namespace Mizrak.Desktop.Rendering;

/// <summary>The one soft directional light and the ambient term of the flat-shaded look.</summary>
internal static class Lighting
{
    /// <summary>Direction towards the light in the engine world: from above, behind and to the left of a camera that
    /// looks along +z, so the faces the player sees are lit and the sides still read apart.</summary>
    public static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.45f));

    public const float Ambient = 0.55f;
    public const float Diffuse = 0.5f;

    /// <summary>Brightness of a face with the given unit world normal.</summary>
    public static float Brightness(Vector3 normal) => Ambient + Diffuse * MathF.Max(0f, Vector3.Dot(normal, TowardLight));
}
