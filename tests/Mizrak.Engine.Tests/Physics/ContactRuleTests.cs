/*
 * Checks that a change to the collision rules, through layers or joints, takes effect on bodies
 * already in the scene. The boxes have no gravity and start at rest, so any movement of A must
 * come from contact. Each test lets the scene run under the first rule, changes the rule between
 * steps, and runs it again to see whether A is pushed.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

/// <summary>Two floating boxes that overlap but are kept from touching, then allowed to: they must push apart at once,
/// although neither has moved (the broad phase has to find the pair again, not wait for a box to move).</summary>
public sealed class ContactRuleTests
{
    const int ApartLayer = 8;

    /// <summary>
    /// The ways to lift the ban on touching: two act on layers, two on the joint that links the
    /// boxes.
    /// </summary>
    public enum Release { LayerChanged, LayersMeet, JointDestroyed, JointMovedToAnotherBody }

    [Theory]
    [InlineData(Release.LayerChanged)]
    [InlineData(Release.LayersMeet)]
    [InlineData(Release.JointDestroyed)]
    [InlineData(Release.JointMovedToAnotherBody)]
    public void OverlappingBoxesAllowedToTouchPushApart(Release release)
    {
        GameObject a = null!, b = null!, far = null!;
        bool byJoint = release is Release.JointDestroyed or Release.JointMovedToAnotherBody;
        var rt = PhysicsScene.Load(scene =>
        {
            a = PhysicsScene.Box(scene, "A", Vector3.Zero, Vector3.One, Holder.Dynamic);
            b = PhysicsScene.Box(scene, "B", new Vector3(0.5f, 0, 0), Vector3.One, Holder.Dynamic);
            far = PhysicsScene.Box(scene, "Far", new Vector3(0, 0, 20), Vector3.One, Holder.Kinematic);
            // In the joint cases both boxes stay on the same layer, so the joint alone keeps them
            // from colliding.
            if (byJoint) b.AddComponent<ConfigurableJoint>().ConnectedBody = a.GetComponent<Rigidbody>();
            else
            {
                b.Layer = ApartLayer;
                scene.Runtime.GetSystem<PhysicsSystem>()!.Layers.SetCollision(ApartLayer, 0, false);
            }
        });
        rt.Steps(10);
        // Unit boxes 0.5 apart overlap by half a unit, so an exact zero proves that the ban held
        // before the release.
        Assert.Equal(Vector3.Zero, a.Transform.Position);

        switch (release)
        {
            case Release.LayerChanged: b.Layer = 0; break;
            case Release.LayersMeet: rt.Physics().Layers.SetCollision(ApartLayer, 0, true); break;
            case Release.JointDestroyed: Component.Destroy(b.GetComponent<ConfigurableJoint>()!); break;
            default: b.GetComponent<ConfigurableJoint>()!.ConnectedBody = far.GetComponent<Rigidbody>(); break;
        }
        rt.Steps(10);

        // B lies on the +x side, so contact must drive A towards -x.
        Assert.True(a.Transform.Position.X < -0.05f, $"A stayed at {a.Transform.Position}");
    }

    [Fact]
    public void OverlappingBoxesMovedToALayerThatMeetsNothingOfTheirsStopTouching()
    {
        GameObject a = null!, b = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            a = PhysicsScene.Box(scene, "A", Vector3.Zero, Vector3.One, Holder.Dynamic);
            b = PhysicsScene.Box(scene, "B", new Vector3(3, 0, 0), Vector3.One, Holder.Dynamic);
            scene.Runtime.GetSystem<PhysicsSystem>()!.Layers.SetCollision(ApartLayer, 0, false);
        });
        rt.Steps(5);
        // Both boxes have been on layers that meet until now, with a gap of 2 between their faces.
        // The change comes just before B is sent through A.
        b.Layer = ApartLayer;
        b.GetComponent<Rigidbody>()!.Velocity = new Vector3(-5, 0, 0);
        rt.Steps(60);

        Assert.Equal(Vector3.Zero, a.Transform.Position);
        // Past x = -1 the boxes no longer overlap, so beyond -2 B has gone right through, and the
        // exact zero above shows it gave A no push.
        Assert.True(b.Transform.Position.X < -2f, $"B stopped at {b.Transform.Position}");
    }
}
