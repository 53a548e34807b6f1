/*
 * Checks that playing clips allocates no managed memory, in steady play, when a curve is reshaped
 * in place, and on a clip's first play. Each test plays something before it measures, so that
 * compiling and setup fall outside the windows given to Allocations.LeastOfWindows. Afterwards it
 * also checks the position, because a player that did nothing would allocate nothing too.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class ClipPlayerAllocationTests
{
    [Fact]
    public void SteadyPlayAllocatesNothingPerFrame()
    {
        // PingPong keeps the clip running however many windows are measured; a clip that ends
        // would leave the later frames idle.
        var clip = new AnimationClip("busy") { WrapMode = WrapMode.PingPong };
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // Together the curves cover linear, eased and hand-keyed shapes, and position, scale and
        // angles on two objects, so that the measurement is not limited to one way of sampling.
        clip.SetCurve("Child", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 1f, 1f, 2f));
        clip.SetCurve("Child", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 1f, 180f));
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY,
            new AnimationCurve(new Keyframe(0f, 0f, 50f, 50f, 0.01f, 0.01f), new Keyframe(1f, 1f, 0f, 0f, 1f, 1f)));
        var scene = new AnimationScene((root, p) =>
        {
            _ = new GameObject("Child", root.Transform);
            p.AddClip(clip, "busy");
        });
        scene.Player.Play("busy");
        scene.Step(10);

        long allocated = Allocations.LeastOfWindows(() => scene.Step(40));

        Assert.True(scene.Player.IsPlaying);
        Assert.NotEqual(Vector3.Zero, scene.Position);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ReshapingACurveInPlaceReplaysTheNewShapeWithoutAllocating()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 0.25f, 1f);
        var clip = new AnimationClip("grow");
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, curve);
        var scene = new AnimationScene((_, p) => p.AddClip(clip, "grow"));
        float end = 1f;
        void Grow()
        {
            // What a progress bar does at every kill: the same clip, eased from where it is by one step more.
            curve.MoveKey(1, new Keyframe(0.25f, end + 1f));
            curve.MoveKey(0, new Keyframe(0f, end));
            // Now end equals the value just given to the last key: this run comes to rest there
            // and the next one starts from it. The first call goes from 1 to 2, the second from 2
            // to 3.
            end += 1f;
            scene.Player.Play("grow");
            // Twenty frames reach 19/60 s, past the clip's 0.25 s, so each run finishes before the
            // keys are moved again.
            scene.Step(20);
        }
        scene.Player.Play("grow");
        scene.Step(20);
        Grow();

        long allocated = Allocations.LeastOfWindows(Grow);

        Assert.Equal(0, allocated);
        // The local function updates end on every call, so this holds for any number of measured
        // windows.
        Assert.Equal(end, scene.Position.X, 4);
    }

    /// <summary>A clip's curves are resolved when the player wakes, or when the clip is added to an awake player, so its
    /// first play allocates nothing. Every window plays a clip never played before; the first play of another clip
    /// compiles the code beforehand.</summary>
    [Fact]
    public void FirstPlayOfAHeldClipAllocatesNothing()
    {
        static AnimationClip Clip(string name)
        {
            var clip = AnimationScene.SlideX(name, 0f, 2f, 0.5f);
            clip.SetCurve("Child", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 0.5f, 2f));
            clip.SetCurve("Child", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 0.5f, 90f));
            return clip;
        }
        var scene = new AnimationScene((root, p) =>
        {
            _ = new GameObject("Child", root.Transform);
            foreach (var name in new[] { "warm", "built1", "built2" }) p.AddClip(Clip(name), name);
        });
        // Added after the scene was built, to cover a clip that joins an awake player; the others
        // are added during the build.
        scene.Player.AddClip(Clip("added"), "added");
        scene.Player.Play("warm");
        scene.Step(5);

        // Each window takes a clip that has not been played yet. The queue holds three names, so a
        // fourth window would throw on Dequeue.
        var names = new Queue<string>(["built1", "added", "built2"]);
        long allocated = Allocations.LeastOfWindows(() =>
        {
            scene.Player.Play(names.Dequeue());
            scene.Step(5);
        });

        Assert.Equal(0, allocated);
        Assert.True(scene.Position.X > 0f);
    }
}
