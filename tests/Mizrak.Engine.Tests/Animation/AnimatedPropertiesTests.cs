/*
 * Shows that a component type can add its own animatable property by name and that a clip then
 * drives it through the registered setter. The scene's first frame builds the object and the
 * player; the test then plays the clip and steps frames.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class AnimatedPropertiesTests
{
    class Gauge : Component
    {
        public float Level;
        public float Other = 7f;

        // Registered the way UI components do it: once, from the type that holds the property.
        static Gauge() => AnimatedProperties.Register<Gauge>("level", static (g, v) => g.Level = v);
    }

    sealed class RoundGauge : Gauge;

    [Fact]
    public void RegisteredPropertyBindsOnTheTypeAndOnTypesDerivedFromIt()
    {
        RoundGauge gauge = null!;
        var clip = new AnimationClip("fill");
        clip.SetCurve("Dial", typeof(RoundGauge), "level", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var scene = new AnimationScene((root, p) =>
        {
            gauge = new GameObject("Dial", root.Transform).AddComponent<RoundGauge>();
            p.AddClip(clip, "fill");
        });

        scene.Player.Play("fill");
        scene.Step(16);

        // The curve rises by 1 per second, so 0.25 is 15 frames of 1/60 s: the first of the 16
        // steps samples the clip at time 0.
        Assert.Equal(0.25f, gauge.Level, 1e-4f);
        Assert.Equal(7f, gauge.Other);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void RegisterRejectsMissingNameOrSetter()
    {
        Assert.Throws<ArgumentException>(() => AnimatedProperties.Register<Transform>("", static (_, _) => { }));
        Assert.Throws<ArgumentNullException>(() => AnimatedProperties.Register<Transform>("x", null!));
    }
}
