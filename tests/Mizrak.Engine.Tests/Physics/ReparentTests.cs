using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class ReparentTests
{
    /// <summary>A collider moved under a falling body becomes one of its shapes at the next step (nothing else changed
    /// that step), and moved back out it is static again where it is, while the body falls on.</summary>
    [Fact]
    public void AColliderMovedUnderABodyBelongsToItUntilMovedOut()
    {
        GameObject body = null!, crate = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            body = PhysicsScene.Box(scene, "Body", new Vector3(0, 50, 0), Vector3.One, Holder.Dynamic, gravity: true);
            crate = PhysicsScene.Box(scene, "Crate", new Vector3(5, 50, 0), Vector3.One, Holder.Static);
        });
        rt.Steps(2);
        var collider = crate.GetComponent<BoxCollider>()!;
        Assert.Null(collider.Shape!.Owner);

        crate.Transform.SetParent(body.Transform);
        float before = crate.Transform.Position.Y;
        rt.Steps(10);
        Assert.Same(body.GetComponent<Rigidbody>(), collider.Shape!.Owner);
        Assert.True(crate.Transform.Position.Y < before - 0.1f, "the crate should fall with the body it belongs to");

        crate.Transform.SetParent(null);
        rt.Steps(1);
        float left = crate.Transform.Position.Y;
        rt.Steps(10);
        Assert.Null(collider.Shape!.Owner);
        Assert.Equal(left, crate.Transform.Position.Y);
        Assert.True(body.Transform.Position.Y < left - 0.1f, "the body falls on without the crate");
    }
}
