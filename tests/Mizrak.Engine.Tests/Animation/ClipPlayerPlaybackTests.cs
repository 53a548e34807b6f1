/*
 * Checks what a ClipPlayer does over time: starting, the wrap modes, switching, stopping, missing
 * clips, automatic play and sampling without playing. Most tests build an AnimationScene with
 * simple clips, start one by name, step 1/60 s frames and read the position. The frame after Play
 * samples time 0, and clip time advances from the frame after that, which is why many step counts
 * are one more than the time they stand for.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class ClipPlayerPlaybackTests
{
    [Fact]
    public void PlaySamplesTimeZeroThatFrameThenAdvancesByFrameTime()
    {
        var scene = new AnimationScene((_, p) => p.AddClip(AnimationScene.SlideX("slide", 0f, 6f, 1f), "slide"));
        var player = scene.Player;
        // Each axis starts at a value of its own, so the next check can tell that x was
        // overwritten with the clip's 0 while y and z were left alone.
        scene.Root.Transform.LocalPosition = new(9f, 2f, 3f);

        Assert.True(player.Play("slide"));
        Assert.True(player.IsPlaying);
        Assert.True(player.IsPlayingClip("slide"));
        Assert.Equal(1f, player.ClipLength("slide"));

        scene.Step();
        Assert.Equal(new(0f, 2f, 3f), scene.Position); // only the animated axis moves
        // Thirty frames after the start frame are 0.5 s, and x, running from 0 to 6 in one second,
        // is at 3.
        scene.Step(30);
        Assert.Equal(3f, scene.Position.X, 1e-4f);
    }

    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    [InlineData(WrapMode.Loop, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 0.75f, true)]
    public void PastTheEndEachModeSamplesAndKeepsPlayingAsDefined(WrapMode mode, float expected, bool stillPlaying)
    {
        var scene = new AnimationScene((_, p) => p.AddClip(AnimationScene.SlideX("slide", 0f, 1f, 1f, mode), "slide"));
        scene.Player.Play("slide");

        // At 1.25 s into a one-second clip, Once and ClampForever hold 1, Loop has wrapped to 0.25
        // and PingPong has come back to 0.75. Only Once has stopped.
        scene.Step(1 + 75); // the start frame, then 1.25 s

        Assert.Equal(expected, scene.Position.X, 1e-4f);
        Assert.Equal(stillPlaying, scene.Player.IsPlaying);
    }

    [Fact]
    public void OnceRestsExactlyAtTheLastKeyValueThenStops()
    {
        // Ease-in-out keys: a clip sampled just short of its end would miss the last value.
        var clip = new AnimationClip("pop");
        // The length of 0.11 s falls between two frames, 0.1 s and about 0.117 s, so no frame
        // lands exactly on the last key.
        clip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 0.3f, 0.11f, 1.7f));
        var scene = new AnimationScene((_, p) => p.AddClip(clip, "pop"));
        scene.Player.Play("pop");

        // Eight steps reach 7/60 s, the first frame past the end; it must write the last key's
        // value exactly before the player stops.
        scene.Step(8);

        Assert.Equal(1.7f, scene.Root.Transform.LocalScale.Y);
        Assert.False(scene.Player.IsPlaying);
        Assert.False(scene.Player.IsPlayingClip("pop"));
    }

    [Fact]
    public void OneClipAtATimePlayingAgainRestartsStopByNameOnlyStopsThatClip()
    {
        var scene = new AnimationScene((_, p) =>
        {
            p.AddClip(AnimationScene.SlideX("a", 0f, 1f, 1f), "a");
            var b = new AnimationClip("b");
            b.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 5f, 1f, 6f));
            p.AddClip(b, "b");
        });
        var player = scene.Player;
        player.Play("a");
        scene.Step(31);
        float xWhenSwitched = scene.Position.X;

        // Switching takes effect at once: a is no longer playing even before the next frame.
        player.Play("b");
        Assert.False(player.IsPlayingClip("a"));
        scene.Step(31);
        Assert.Equal(xWhenSwitched, scene.Position.X); // a no longer plays
        Assert.Equal(5.5f, scene.Position.Y, 1e-4f);

        // Playing the clip that is already running starts it over, so y drops from 5.5 to 5.
        player.Play("b");
        scene.Step();
        Assert.Equal(5f, scene.Position.Y); // restarted from its start

        // Naming a clip that is not the current one leaves the current one running.
        player.Stop("a");
        Assert.True(player.IsPlayingClip("b"));
        player.Stop("b");
        Assert.False(player.IsPlaying);
        float y = scene.Position.Y;
        scene.Step(10);
        Assert.Equal(y, scene.Position.Y); // a stopped clip leaves its values where they were
    }

    [Fact]
    public void MissingClipIsLoggedAndNothingChanges()
    {
        var scene = new AnimationScene((_, p) => p.AddClip(AnimationScene.SlideX("slide", 0f, 1f, 1f), "slide"));
        var player = scene.Player;

        // AddClip does not set a default clip, so Play without a name has nothing to start.
        Assert.False(player.Play());
        Assert.False(player.Play("slid"));
        Assert.False(player.IsPlaying);
        Assert.Null(player.GetClip("slid"));
        Assert.Throws<KeyNotFoundException>(() => player.ClipLength("slid"));
        // One line for each failed Play; neither GetClip nor ClipLength writes to the log when the
        // name is unknown.
        Assert.Equal(2, scene.Log.Count);
        Assert.Contains("'slid'", scene.Log[1]);

        player.Play("slide");
        Assert.False(player.Play("slid"));
        Assert.True(player.IsPlayingClip("slide")); // a failed play leaves the current clip alone
    }

    [Fact]
    public void PlayAutomaticallyPlaysTheDefaultClipOnWakeAndOnEachActivationDeactivationStops()
    {
        var scene = new AnimationScene((_, p) => p.Clip = AnimationScene.SlideX("idle", 0f, 1f, 1f, WrapMode.Loop));
        var player = scene.Player;
        Assert.True(player.IsPlaying);
        // No extra start step is needed here: the clip began while the scene was set up, so all 30
        // steps count and x is 0.5.
        scene.Step(30);
        Assert.Equal(0.5f, scene.Position.X, 1e-4f);

        scene.Root.SetActive(false);
        Assert.False(player.IsPlaying);

        // Activating again starts the clip from its beginning instead of resuming at 0.5, so the
        // next frame shows 0.
        scene.Root.SetActive(true);
        scene.Step();
        Assert.Equal(0f, scene.Position.X);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void WithoutPlayAutomaticallyNothingPlaysOnWake()
    {
        var scene = new AnimationScene((_, p) =>
        {
            p.PlayAutomatically = false;
            // The clip starts at 3, so an x of 0 after five frames proves that it was never
            // sampled.
            p.Clip = AnimationScene.SlideX("idle", 3f, 4f, 1f);
        });

        scene.Step(5);

        Assert.False(scene.Player.IsPlaying);
        Assert.Equal(0f, scene.Position.X);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void SampleWritesValuesAtATimeWithoutPlaying()
    {
        var scene = new AnimationScene((_, p) => p.AddClip(AnimationScene.SlideX("slide", 0f, 8f, 2f), "slide"));

        // A quarter of the way through the two-second clip, x is a quarter of 8, written at once
        // without stepping a frame.
        Assert.True(scene.Player.Sample("slide", 0.5f));
        Assert.Equal(2f, scene.Position.X, 1e-5f);
        // A time beyond the end gives the last value, 8.
        Assert.True(scene.Player.Sample("slide", 5f));
        Assert.Equal(8f, scene.Position.X);
        Assert.False(scene.Player.IsPlaying);
    }
}
