/*
 * Compares a transform's world position, rotation and scale after a change with values worked out
 * afresh from the local poses. One theory builds Top, Parent and Child in a chain with Other
 * apart, reads the child's pose to fill its caches, makes one change and then walks from the child
 * up to the root. A cached value that the change failed to clear would differ from the walk.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.SceneGraph;

/// <summary>A transform caches its world pose: once read, every later change of its own or of an ancestor's must show.</summary>
public sealed class TransformCacheTests
{
    public enum Change { ParentTurns, ParentScales, GrandparentTurns, Reparented, OwnTurn }

    [Theory]
    [InlineData(Change.ParentTurns)]
    [InlineData(Change.ParentScales)]
    [InlineData(Change.GrandparentTurns)]
    [InlineData(Change.Reparented)]
    [InlineData(Change.OwnTurn)]
    public void WorldPoseReadBeforeAndAfterAChangeIsTheChainsPose(Change change)
    {
        var top = new GameObject("Top").Transform;
        var parent = new GameObject("Parent", top).Transform;
        var other = new GameObject("Other").Transform;
        var child = new GameObject("Child", parent).Transform;
        top.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalScale = new Vector3(2, 1, 1);
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        other.LocalScale = new Vector3(1, 3, 1);
        _ = (child.Position, child.Rotation, child.LossyScale); // fill the caches
        int version = child.Version;

        switch (change)
        {
            case Change.ParentTurns: parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f); break;
            case Change.ParentScales: parent.LocalScale = new Vector3(1, 4, 1); break;
            case Change.GrandparentTurns: top.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f); break;
            // Keeps the local pose under a new parent, so the world pose has to change.
            case Change.Reparented: child.SetParent(other, worldPositionStays: false); break;
            case Change.OwnTurn: child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f); break;
        }

        // The pose a walk up the chain gives (grouped the other way round, so equal up to rounding).
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        var matrix = Matrix4x4.Identity;
        for (var t = child; t != null; t = t.Parent)
        {
            // The ancestor goes on the left, since the right-hand factor of a quaternion product
            // turns first.
            rotation = t.LocalRotation * rotation;
            scale *= t.LocalScale;
            // Row vectors apply the leftmost matrix first, so the child's matrix stays on the left
            // and each ancestor's is added on the right.
            matrix *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }
        Assert.NotEqual(version, child.Version);
        Assert.True(Quaternion.Dot(rotation, child.Rotation) > 0.99999f, $"{rotation} against {child.Rotation}");
        // Of the pose checks, only this one notices ParentScales: the child's offset (0, 0, 1)
        // stays put because the z scale is 1 before and after, while the scale goes from (2, 1, 1)
        // to (1, 4, 1).
        Assert.True(Vector3.Distance(scale, child.LossyScale) < 1e-5f, $"{scale} against {child.LossyScale}");
        var position = Vector3.Transform(Vector3.Zero, matrix);
        Assert.True(Vector3.Distance(position, child.Position) < 1e-5f, $"{position} against {child.Position}");
    }
}
