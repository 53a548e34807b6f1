using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// The Euler angles a clip drives on one transform. Angles read back from a rotation are not the ones written (x
/// beyond 90° comes back as 180° − x with y and z turned half round), so setting one axis at a time through
/// <see cref="Transform.LocalEulerAngles"/> would corrupt the others. The axes are gathered here and the rotation set
/// once per sample; the angles are read from the transform again only when something else has turned it.
/// </summary>
internal sealed class EulerTarget(Transform transform)
{
    Vector3 angles;
    Quaternion written;
    bool hasWritten;

    public Transform Transform { get; } = transform;

    /// <summary>Takes the axes the clip leaves alone from the transform, unless the rotation is still the one last set.</summary>
    public void Begin()
    {
        if (!hasWritten || Transform.LocalRotation != written)
            angles = Transform.LocalEulerAngles;
    }

    public void Set(int axis, float degrees)
    {
        switch (axis)
        {
            case 0: angles.X = degrees; break;
            case 1: angles.Y = degrees; break;
            default: angles.Z = degrees; break;
        }
    }

    public void Flush()
    {
        Transform.LocalEulerAngles = angles;
        written = Transform.LocalRotation;
        hasWritten = true;
    }
}
