/*
 * Pins down how a clip stores its curves and turns playback time into a time within its length. A
 * curve belongs to a binding of path, component type and property name, and SetCurve adds,
 * replaces or removes by that triple. Length comes from the keys of the bound curves, and WrapTime
 * relies on it, so the wrapping tests first bind a curve whose last key sets the length.
 */
using Mizrak.Engine.Animation;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public class AnimationClipTests
{
    // Stand-ins for component types; the clip only stores the type.
    private sealed class Body;
    private sealed class Panel;

    /// <summary>
    /// The clip is 2 s long. Once and ClampForever clamp to 0..2. Loop takes the remainder, shifted
    /// to be positive: 7 gives 1, -0.5 gives 1.5, and exactly 2 is already 0 again. PingPong
    /// repeats every 4 s and runs backwards in the second half: 2.5 gives 4 - 2.5 = 1.5, and -0.5
    /// is the same as 3.5, which gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 1.5f)]
    [InlineData(WrapMode.Once, 3f, 2f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    [InlineData(WrapMode.ClampForever, 100f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 2f, 0f)]
    [InlineData(WrapMode.Loop, 7f, 1f)]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 1.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 4f, 0f)]
    [InlineData(WrapMode.PingPong, 5f, 1f)]
    [InlineData(WrapMode.PingPong, -0.5f, 0.5f)]
    public void WrapTimeMapsPlaybackTimeByMode(WrapMode mode, float time, float expected)
    {
        var clip = new AnimationClip("wave") { WrapMode = mode };
        clip.SetCurve("", typeof(Body), AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 2f, 1f));

        Assert.Equal(expected, clip.WrapTime(time), 1e-5f);
    }

    /// <summary>
    /// Without curves the length is 0, and a floating-point remainder by 0 would be NaN; the result
    /// must be 0 instead.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop)]
    [InlineData(WrapMode.PingPong)]
    [InlineData(WrapMode.Once)]
    public void WrapTimeEmptyClipSamplesAtZero(WrapMode mode) =>
        Assert.Equal(0f, new AnimationClip { WrapMode = mode }.WrapTime(3f));

    /// <summary>
    /// A remainder of infinity has no value, so the repeating modes hand on NaN. Callers that can
    /// meet such a time have to expect it.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop)]
    [InlineData(WrapMode.PingPong)]
    public void WrapTimeNonFiniteTimeInRepeatingModesIsNaN(WrapMode mode)
    {
        var clip = new AnimationClip { WrapMode = mode };
        clip.SetCurve("", typeof(Body), AnimatedProperty.FillAmount, AnimationCurve.Linear(0f, 0f, 1f, 1f));

        Assert.True(float.IsNaN(clip.WrapTime(float.PositiveInfinity)));
        Assert.True(float.IsNaN(clip.WrapTime(float.NaN)));
    }

    [Fact]
    public void SetCurveSameBindingReplacesCurveInPlace()
    {
        var clip = new AnimationClip();
        var first = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var second = AnimationCurve.Linear(0f, 0f, 3f, 1f);
        var alpha = AnimationCurve.Linear(0f, 1f, 0.5f, 0f);

        clip.SetCurve("arm/hand", typeof(Body), AnimatedProperty.LocalScaleX, first);
        clip.SetCurve("Label", typeof(Panel), AnimatedProperty.ColorA, alpha);
        clip.SetCurve("arm/hand", typeof(Body), AnimatedProperty.LocalScaleX, second);

        // The replaced curve keeps the first slot, ahead of Label, although it was set last. The
        // order of the bindings is part of what is checked.
        Assert.Equal(
            [
                new CurveBinding("arm/hand", typeof(Body), AnimatedProperty.LocalScaleX, second),
                new CurveBinding("Label", typeof(Panel), AnimatedProperty.ColorA, alpha),
            ],
            clip.Bindings);
    }

    /// <summary>
    /// Each row changes one part of the binding set first: the property, then the path, then the
    /// component type.
    /// </summary>
    [Theory]
    [InlineData("arm/hand", "Body", AnimatedProperty.LocalScaleY)]
    [InlineData("arm", "Body", AnimatedProperty.LocalScaleX)]
    [InlineData("arm/hand", "Panel", AnimatedProperty.LocalScaleX)]
    public void SetCurveAnyPartDiffersAddsSeparateBinding(string path, string component, string property)
    {
        var clip = new AnimationClip();
        clip.SetCurve("arm/hand", typeof(Body), AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve(path, component == "Body" ? typeof(Body) : typeof(Panel), property, AnimationCurve.Linear(0f, 0f, 1f, 1f));

        Assert.Equal(2, clip.Bindings.Count);
    }

    [Fact]
    public void SetCurveNullCurveRemovesOnlyThatBinding()
    {
        var clip = new AnimationClip();
        clip.SetCurve("", typeof(Body), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve("", typeof(Body), AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 1f, 1f));

        clip.SetCurve("", typeof(Body), AnimatedProperty.LocalPositionX, null);

        Assert.Equal(AnimatedProperty.LocalPositionZ, Assert.Single(clip.Bindings).PropertyName);
    }

    [Fact]
    public void LengthIsLatestKeyTimeOverCurvesAndFollowsEdits()
    {
        var clip = new AnimationClip();
        Assert.Equal(0f, clip.Length);

        var fade = AnimationCurve.Linear(0.5f, 1f, 1.25f, 0f);
        clip.SetCurve("Icon", typeof(Panel), AnimatedProperty.ColorA, fade);
        clip.SetCurve("Icon", typeof(Panel), AnimatedProperty.SizeDeltaX, AnimationCurve.Linear(0f, 10f, 0.75f, 20f));
        // A curve without keys is a valid binding but adds nothing to the length.
        clip.SetCurve("Icon", typeof(Panel), AnimatedProperty.SizeDeltaY, new AnimationCurve());
        Assert.Equal(1.25f, clip.Length);

        // The clip keeps the curve object it was given, so a key added from outside must show in
        // Length; a length remembered from SetCurve would still say 1.25.
        fade.AddKey(2f, 0f);
        Assert.Equal(2f, clip.Length);

        // With fade unbound its key at 2 s no longer counts, and the latest key left is
        // SizeDeltaX's at 0.75. The length has to be able to shrink, not just grow.
        clip.SetCurve("Icon", typeof(Panel), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        Assert.Equal(0.75f, clip.Length);

        clip.ClearCurves();
        Assert.Empty(clip.Bindings);
        Assert.Equal(0f, clip.Length);
    }

    [Fact]
    public void SetCurveInvalidArgumentsThrow()
    {
        var clip = new AnimationClip();
        var curve = new AnimationCurve();

        // A null path is refused, while the empty path is a valid one, used by other tests here.
        Assert.Throws<ArgumentNullException>(() => clip.SetCurve(null!, typeof(Body), AnimatedProperty.FillAmount, curve));
        Assert.Throws<ArgumentNullException>(() => clip.SetCurve("", null!, AnimatedProperty.FillAmount, curve));
        // ThrowsAny also accepts types derived from ArgumentException; the two checks above demand
        // the exact type.
        Assert.ThrowsAny<ArgumentException>(() => clip.SetCurve("", typeof(Body), "", curve));
    }
}
