/*
 * Checks how a clip's curves find the objects and properties they drive, when a failed binding is
 * logged, and how edits to a playing clip take effect. Each test fills an AnimationScene, starts a
 * clip by name on its player, steps frames and reads the transforms or the log. The first frame
 * after Play samples time 0, so a count of n steps puts the clip at (n - 1)/60 s; 31 steps, for
 * instance, are 0.5 s.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class ClipBindingTests
{
    [Fact]
    public void RelativePathsDriveDescendantsBrokenCurvesAreLoggedOnceAndSkipped()
    {
        Transform hand = null!;
        var clip = new AnimationClip("wave");
        clip.SetCurve("Arm/Hand", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        // This curve and the next two cannot be bound: a missing object, a component that a
        // position does not have, and a MeshRenderer colour on an object made without a renderer.
        clip.SetCurve("Arm/Missing", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        clip.SetCurve("", typeof(Transform), "localPosition.w", AnimationCurve.Linear(0f, 1f, 1f, 3f));
        clip.SetCurve("Arm", typeof(MeshRenderer), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        var scene = new AnimationScene((root, p) =>
        {
            var arm = new GameObject("Arm", root.Transform);
            hand = new GameObject("Hand", arm.Transform).Transform;
            p.AddClip(clip, "wave");
        });

        scene.Player.Play("wave");
        scene.Step(31);
        // Playing the same clip again must not repeat the reports, so the log still holds three
        // lines, in the order the curves were set.
        scene.Player.Play("wave");
        scene.Step(31);

        // Halfway through the second play, scale has gone from 1 to 2 on its way to 3, and z is at
        // 1 of 2.
        Assert.Equal(2f, hand.LocalScale.Y, 1e-4f);
        Assert.Equal(1f, scene.Position.Z, 1e-4f);
        Assert.Equal(3, scene.Log.Count);
        Assert.Contains("'Arm/Missing'", scene.Log[0]);
        Assert.Contains("'localPosition.w'", scene.Log[1]);
        Assert.Contains("MeshRenderer", scene.Log[2]);
    }

    /// <summary>Resolving a clip when its player wakes reports nothing and keeps nothing half bound: an object made
    /// after the wake is still driven, and a missing one is reported when the clip plays.</summary>
    [Fact]
    public void CurvesResolvedAtTheWakeStillBindObjectsMadeLaterAndReportMissingOnesWhenPlayed()
    {
        var clip = new AnimationClip("grow");
        clip.SetCurve("Late", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        clip.SetCurve("Never", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        var scene = new AnimationScene((_, p) => p.AddClip(clip, "grow"));
        Assert.Empty(scene.Log);

        // Made after the player woke but before Play, so the failed lookup at the wake must not be
        // kept as final.
        var late = new GameObject("Late", scene.Root.Transform).Transform;
        scene.Player.Play("grow");
        scene.Step(31);

        Assert.Equal(2f, late.LocalScale.Y, 1e-4f);
        // Only the object that is still missing is reported, and just once over 31 frames.
        Assert.Contains("'Never'", Assert.Single(scene.Log));
    }

    [Fact]
    public void EulerCurvesSetOnlyTheirAxesEvenPastNinetyDegreesOfPitch()
    {
        // Reading angles back from a rotation turns pitch 120 into 60 with yaw and roll half round; curves must not
        // feed those back into each other.
        var clip = new AnimationClip("turn");
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalEulerAnglesX, AnimationCurve.Linear(0f, 0f, 1f, 120f));
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        var scene = new AnimationScene((root, p) =>
        {
            // No curve drives roll, so these 30 degrees must come through both checks unchanged.
            root.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
            p.AddClip(clip, "turn");
        });
        var t = scene.Root.Transform;

        scene.Player.Play("turn");
        // 46 steps put the clip at 0.75 s: pitch is 90 and yaw 67.5, the point where reading
        // angles back becomes ambiguous.
        scene.Step(46);
        AssertSameRotation(Euler.FromEuler(90f, 67.5f, 30f), t.LocalRotation);
        // The clip is now past its one second and rests on its last keys, 120 and 90.
        scene.Step(20);
        AssertSameRotation(Euler.FromEuler(120f, 90f, 30f), t.LocalRotation);
    }

    [Fact]
    public void RebuildingAPlayingClipTakesEffectOnTheNextFrame()
    {
        var clip = AnimationScene.SlideX("move", 0f, 1f, 1f);
        var scene = new AnimationScene((_, p) => p.AddClip(clip, "move"));
        scene.Player.Play("move");
        scene.Step(10);
        float x = scene.Position.X;

        clip.ClearCurves();
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, -1f));
        // Rebuilding does not restart the clip: ten steps and then twenty reach 29/60 s, which the
        // new curve maps to -29/60. X no longer has a curve and keeps its value.
        scene.Step(20);

        Assert.Equal(x, scene.Position.X);
        Assert.Equal(-29f / 60f, scene.Position.Y, 1e-4f); // the new curves, at the time the clip has reached
    }

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation.
    /// For unit quaternions the limit allows a difference of about half a degree.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, was {actual}");
}
