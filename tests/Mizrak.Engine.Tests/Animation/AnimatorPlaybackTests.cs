/*
 * Runs animators at 60 frames per second and checks playback speed, pausing, independence of
 * copies and allocation. Each test makes an AnimatorFixture, whose constructor already runs the
 * first frame, then changes the animator and steps on before reading bones or state names.
 * Expected values therefore follow from the number of steps: 30 steps are 0.5 s of frame time,
 * which Speed then scales.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests
{
    /// <summary>One looping state moving the hips along x by one unit per second, for four seconds.</summary>
    static AnimatorController Ramp()
    {
        var clip = new AnimationClip("ramp") { WrapMode = WrapMode.Loop };
        // With a slope of one unit per second, the hips' x reads directly as clip time in seconds.
        // The four seconds leave room for the fastest case, which reaches 1 s, so looping never
        // wraps the value.
        clip.SetCurve("Hips", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 4f, 4f));
        return new AnimatorControllerBuilder("ramp").State("Ramp", clip).Build();
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 0f)]
    public void SpeedScalesTheClipTime(float speed, float expectedSeconds)
    {
        var f = new AnimatorFixture(Ramp());
        f.Animator.Speed = speed;

        // The fixture's first frame has sampled time 0, so these 30 steps add 0.5 s of frame time;
        // at speed 2 the clip stands at 1 s and x is 1.
        f.Step(30);

        Assert.Equal(expectedSeconds, f.Hips.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void SpeedScalesCrossFadesToo()
    {
        var slow = new AnimatorFixture(AnimatorFixture.Controller(blend: 0.2f));
        var fast = new AnimatorFixture(AnimatorFixture.Controller(blend: 0.2f));
        fast.Animator.Speed = 2f;
        slow.Animator.SetBool("Kosma", true);
        fast.Animator.SetBool("Kosma", true);

        // Seven frames are about 0.117 s, short of the 0.2 s blend at normal speed. At double
        // speed they count as 0.233 s, so that fade is over.
        slow.Step(7);
        fast.Step(7);

        Assert.True(slow.Animator.IsInTransition);
        Assert.Equal(("Run", false), (fast.Animator.CurrentStateName, fast.Animator.IsInTransition));
    }

    [Fact]
    public void DisabledLeavesTheBonesWhereTheyAreThenGoesOnFromTheSameTime()
    {
        var f = new AnimatorFixture(Ramp());
        f.Step(30);
        float x = f.Hips.LocalPosition.X;

        f.Animator.Enabled = false;
        var ragdoll = new Vector3(7f, -2f, 1f);
        // The pose written here must survive 30 frames, which shows that a disabled animator
        // writes nothing to its bones.
        f.Hips.LocalPosition = ragdoll;
        f.Hips.LocalRotation = Euler.FromEuler(0f, 0f, 80f);
        f.Step(30);
        Assert.Equal(ragdoll, f.Hips.LocalPosition);
        Assert.Equal(80f, f.Hips.LocalEulerAngles.Z, 1e-3f);

        f.Animator.Enabled = true;
        f.Step();
        // Clip time stood still while disabled: x was 0.5 and becomes about 0.517, one frame on,
        // replacing the 7 written in between.
        Assert.Equal(x + AnimatorFixture.Frame, f.Hips.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void InstantiatedCopiesShareTheControllerButPlayAndHoldParametersOnTheirOwn()
    {
        var controller = AnimatorFixture.Controller();
        var template = AnimatorFixture.BuildFigure(new GameObject("enemy"));
        template.AddComponent<Animator>().Controller = controller;
        var f = new AnimatorFixture();

        var a = f.Runtime.Scene.Instantiate(template);
        var b = f.Runtime.Scene.Instantiate(template);
        var animA = a.GetComponent<Animator>()!;
        var animB = b.GetComponent<Animator>()!;
        animA.SetBool("Kosma", true);
        // Ten frames, about 0.167 s, outlast the 0.1 s blend, so the heights below can be compared
        // exactly.
        f.Step(10);

        Assert.Same(controller, animA.Controller);
        Assert.Same(controller, animB.Controller);
        Assert.Equal(("Run", "Idle"), (animA.CurrentStateName, animB.CurrentStateName));
        Assert.Equal(3f, AnimatorFixture.Bone(a, "Hips").LocalPosition.Y);
        Assert.Equal(1f, AnimatorFixture.Bone(b, "Hips").LocalPosition.Y);
        Assert.Equal(0.8f, AnimatorFixture.Bone(template, "Hips").LocalPosition.Y);

        // A copy of a live figure keeps its parameter values but plays from the default state, on its own bones.
        var c = f.Runtime.Scene.Instantiate(a);
        var animC = c.GetComponent<Animator>()!;
        Assert.Equal(("Idle", true), (animC.CurrentStateName, animC.GetBool("Kosma")));
        // Clearing Kosma leaves Dans as the one condition that holds for the copy. The figure it
        // was copied from must keep its own true value and go on running.
        animC.SetBool("Kosma", false);
        animC.SetBool("Dans", true);
        f.Step(10);
        Assert.Equal(("Dance", "Run"), (animC.CurrentStateName, animA.CurrentStateName));
        Assert.True(animA.GetBool("Kosma"));
        Assert.Equal(3f, AnimatorFixture.Bone(a, "Hips").LocalPosition.Y);
        // What Dance leaves alone goes back to the figure's rest pose, not to the running pose it was copied in.
        Assert.Equal(0.8f, AnimatorFixture.Bone(c, "Hips").LocalPosition.Y, 1e-5f);
        Assert.True(AnimatorFixture.AngleBetween(Euler.FromEuler(0f, 0f, 90f), AnimatorFixture.Bone(c, "Hips/ArmL").LocalRotation) < 0.05f);
    }

    [Fact]
    public void SteadyPlayWithCrossFadesAllocatesNothingPerFrame()
    {
        var f = new AnimatorFixture();
        // Both fades run to their end in each cycle, as 15 frames are 0.25 s against a 0.1 s
        // blend.
        void Cycle()
        {
            f.Animator.SetBool("Kosma", true);
            f.Step(15);
            f.Animator.SetBool("Kosma", false);
            f.Step(15);
        }
        // One cycle before measuring keeps compilation and first-use setup out of the measured
        // windows.
        Cycle();

        long allocated = Allocations.LeastOfWindows(() => { for (int i = 0; i < 4; i++) Cycle(); });

        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(0, allocated);
    }
}
