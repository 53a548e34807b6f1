/*
 * Checks that copies of clips, and of objects that play them, share no editable state with their
 * source. Clone is tested directly; the other tests instantiate an object that has a ClipPlayer
 * and compare the copy's clips, playback and position with the source's.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class ClipCopyTests
{
    [Fact]
    public void CloneIsDeepSoEditingOneClipLeavesTheOtherAlone()
    {
        var original = AnimationScene.SlideX("slide", 0f, 1f, 2f, WrapMode.PingPong);

        var copy = original.Clone();
        // The new key lies at 4 s, beyond the original's end, so a shared curve would show up in
        // both its length and its key count.
        copy.Bindings[0].Curve.AddKey(4f, 9f);
        copy.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleZ, AnimationCurve.Linear(0f, 1f, 1f, 2f));

        Assert.Equal(("slide", WrapMode.PingPong), (copy.Name, copy.WrapMode));
        Assert.Single(original.Bindings);
        Assert.Equal(2f, original.Length);
        Assert.Equal(2, original.Bindings[0].Curve.Length);
        Assert.Equal(original.Bindings[0].Curve.Keys, [copy.Bindings[0].Curve[0], copy.Bindings[0].Curve[1]]);
    }

    [Fact]
    public void InstantiatedCopiesGetTheirOwnClipsAndStartStopped()
    {
        var clip = AnimationScene.SlideX("grow", 0f, 1f, 1f, WrapMode.Loop);
        var scene = new AnimationScene((_, p) =>
        {
            // A default clip is set below, so without this the copy would start by itself on
            // waking and could not be found stopped.
            p.PlayAutomatically = false;
            p.AddClip(clip, "grow");
            p.AddClip(clip, "alias");
            p.Clip = clip;
        });
        scene.Player.Play("grow");
        scene.Step(10);

        var copy = scene.Runtime.Scene.Instantiate(scene.Root).GetComponent<ClipPlayer>()!;
        var copied = copy.GetClip("grow")!;

        Assert.False(copy.IsPlaying);
        Assert.NotSame(clip, copied);
        // A clip held under two names and as the default becomes one copy, not three, so the
        // references stay tied together.
        Assert.Same(copied, copy.GetClip("alias"));
        Assert.Same(copied, copy.Clip);
        Assert.Equal(clip.Bindings[0].Curve.Keys, copied.Bindings[0].Curve.Keys);

        copied.ClearCurves();
        Assert.Single(clip.Bindings);
        Assert.True(scene.Player.IsPlayingClip("grow"));
    }

    [Fact]
    public void CopiesOfATemplatePlayOnTheirOwnObjects()
    {
        var template = new GameObject("enemy");
        var player = template.AddComponent<ClipPlayer>();
        player.Clip = AnimationScene.SlideX("bob", 0f, 1f, 1f);
        var scene = new AnimationScene();

        var a = scene.Runtime.Scene.Instantiate(template);
        scene.Step(16);
        // The second copy appears 16 frames later, so after the last step the first has had 32
        // frames and stands at 31/60, the second 16 and 15/60.
        var b = scene.Runtime.Scene.Instantiate(template);
        scene.Step(16);

        // Each copy is sampled at 0 in the frame it appears, then advances.
        Assert.Equal(31f / 60f, a.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(15f / 60f, b.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(0f, template.Transform.LocalPosition.X);
    }
}
