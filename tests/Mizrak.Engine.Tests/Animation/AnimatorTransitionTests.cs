/*
 * Follows the animator through its transitions and checks the reported state names together with
 * the bones' positions and rotations. Tests set a Bool, step a known number of 1/60 s frames and
 * compare the result with the constant poses of the fixture's states. Since each pose is constant,
 * a bone's value depends only on which states are playing and how far the fade has gone. The last
 * test covers curves that cannot be bound.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Compares the angle between rotations instead of Euler triples, because different triples can
    /// describe the same rotation.
    /// </summary>
    static void AssertRotation(Vector3 expectedEuler, Transform bone, float toleranceDegrees = 0.05f) =>
        Assert.True(AnimatorFixture.AngleBetween(Euler.FromEuler(expectedEuler), bone.LocalRotation) < toleranceDegrees,
            $"{bone.Name} is at {bone.LocalEulerAngles}, expected {expectedEuler}");

    [Fact]
    public void BoolChangesMoveBetweenStatesAfterTheirCrossFades()
    {
        var f = new AnimatorFixture();
        var animator = f.Animator;
        Assert.Equal(("Idle", false), (animator.CurrentStateName, animator.IsInTransition));
        Assert.Equal(1f, f.Hips.LocalPosition.Y);

        animator.SetBool("Kosma", true);
        Assert.True(animator.GetBool("Kosma"));
        // The step that takes the transition still reports Idle as current and names Run as next;
        // the names move on only when the fade ends.
        f.Step();
        Assert.Equal(("Idle", "Run", true), (animator.CurrentStateName, animator.NextStateName, animator.IsInTransition));
        f.Step(6); // 0.1 s of blend has passed
        Assert.Equal(("Run", null, false), (animator.CurrentStateName, animator.NextStateName, animator.IsInTransition));
        Assert.Equal(3f, f.Hips.LocalPosition.Y);
        AssertRotation(new(60f, 0f, 0f), f.Arm);

        animator.SetBool("Kosma", false);
        // Eight frames are about 0.133 s, enough to finish the 0.1 s fade, so the height is
        // exactly Idle's 1 again.
        f.Step(8);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, f.Hips.LocalPosition.Y);
        AssertRotation(Vector3.Zero, f.Arm); // only Run turned the arm: it has faded back to its rest pose

        animator.SetBool("Dans", true);
        f.Step(8);
        Assert.Equal("Dance", animator.CurrentStateName);
        // Dans is still true during these frames, so the condition for entering Dance goes on
        // holding.
        f.Step(8);
        // The transition from any state is not taken again while its target plays.
        Assert.Equal(("Dance", false), (animator.CurrentStateName, animator.IsInTransition));
        AssertRotation(new(0f, 0f, 90f), f.Arm);
    }

    [Fact]
    public void CrossFadeMidwayBlendsPositionsLinearlyAndRotationsTheShortWayRound()
    {
        var f = new AnimatorFixture(AnimatorFixture.Controller(blend: 0.1f));
        f.Animator.SetBool("Kosma", true);

        // Three frames make half the blend only because the frame that takes the transition counts
        // too. Halfway between Idle's height of 1 and Run's 3, the hips stand at 2.
        f.Step(3); // 0.05 s into a 0.1 s fade

        Assert.True(f.Animator.IsInTransition);
        Assert.Equal(2f, f.Hips.LocalPosition.Y, 1e-4f);
        Assert.Equal(0.5f, f.Hips.LocalPosition.X); // no state drives x
        AssertRotation(Vector3.Zero, f.Leg); // halfway from 350 to 10 degrees is 0, not 180
        AssertRotation(new(30f, 0f, 0f), f.Arm); // from rest towards Run's 60 degrees
    }

    [Fact]
    public void ZeroBlendSwitchesInTheFrameTheConditionHolds()
    {
        var f = new AnimatorFixture(AnimatorFixture.Controller(blend: 0f));
        f.Animator.SetBool("Kosma", true);

        // A single step must both take the transition and show Run's full pose, with no frame
        // reported as being in transition.
        f.Step();

        Assert.Equal(("Run", false), (f.Animator.CurrentStateName, f.Animator.IsInTransition));
        Assert.Equal(3f, f.Hips.LocalPosition.Y);
    }

    [Fact]
    public void MissingBonesAndForeignPropertiesAreLoggedAndTheRestStillPlays()
    {
        // Two of this clip's three curves cannot be bound; the height of 2 is the one that must
        // still play.
        var clip = AnimatorFixture.Pose("broken",
            ("Hips/Tail", AnimatedProperty.LocalPositionX, 1f),
            ("Hips", AnimatedProperty.LocalPositionY, 2f));
        clip.SetCurve("", typeof(Engine.Rendering.MeshRenderer), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        var controller = new AnimatorControllerBuilder("broken").State("Only", clip).Build();

        var f = new AnimatorFixture(controller);
        f.Step(3);

        Assert.Equal(2f, f.Hips.LocalPosition.Y);
        // Four frames have run, counting the fixture's own, yet there is one line for each
        // unusable curve: a failure is not logged again every frame.
        Assert.Equal(2, f.Log.Count);
        Assert.Contains(f.Log, line => line.Contains("'Hips/Tail'", StringComparison.Ordinal));
        Assert.Contains(f.Log, line => line.Contains("MeshRenderer", StringComparison.Ordinal));
    }
}
