/*
 * Checks the values a keyframe curve gives between, on and outside its keys, and how its key list
 * behaves under edits. Expected values are worked out by hand from the cubic Hermite formula, with
 * infinite slopes as the exception that turns a segment into a step. The editing tests hold the
 * list to ascending times with one key per time, and the last test requires that evaluation
 * allocates no memory.
 */
using Mizrak.Engine.Animation;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// With t as the fraction of the segment, smoothstep is 3t² - 2t³: at 0.25 that is 0.1875 -
    /// 0.03125 = 0.15625. The bump has end values of 0, so only its slopes count, scaled by the 2 s
    /// span: at its middle 2 * (0.125 * 1 + 0.125 * 1) = 0.5.
    /// </summary>
    public static TheoryData<string, float, float> HermiteCases => new()
    {
        // Zero slopes: smoothstep, symmetric about the midpoint.
        { "ease 0->1", 0.5f, 0.5f },
        { "ease 0->1", 0.25f, 0.15625f },
        { "ease 4->2 over 0.5s", 0.25f, 3f },
        { "ease 4->2 over 0.5s", 0.5f, 2f },
        // Linear keys carry slope (v1 - v0) / dt, so the Hermite is the straight line itself.
        { "linear 1->5 over 2s", 0.5f, 2f },
        { "linear 1->5 over 2s", 1.5f, 4f },
        // A bump: rising at slope 1 from (0, 0), falling at slope -1 into (2, 0).
        { "bump", 0.5f, 0.375f },
        { "bump", 1f, 0.5f },
        { "bump", 1.5f, 0.375f },
        // Clamped to the end values outside the keys.
        { "ease 0->1", -3f, 0f },
        { "ease 0->1", 7f, 1f },
        { "ease 4->2 over 0.5s", 1f, 2f },
        { "linear 1->5 over 2s", -1f, 1f },
        { "bump", 2.5f, 0f },
        // Interior keys are hit exactly.
        { "three keys", 1f, 10f },
        { "three keys", 1.5f, 5f },
    };

    [Theory]
    [MemberData(nameof(HermiteCases))]
    public void EvaluateUnweightedKeysFollowsHermite(string curve, float time, float expected) =>
        Assert.Equal(expected, Curves[curve]().Evaluate(time), Tolerance);

    /// <summary>
    /// The test data names its curve by string, and the name is looked up here. Each entry is a
    /// factory, so every case evaluates a newly built curve. A name in HermiteCases without an
    /// entry here fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Func<AnimationCurve>> Curves = new()
    {
        ["ease 0->1"] = () => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        ["ease 4->2 over 0.5s"] = () => AnimationCurve.EaseInOut(0f, 4f, 0.5f, 2f),
        ["linear 1->5 over 2s"] = () => AnimationCurve.Linear(0f, 1f, 2f, 5f),
        ["bump"] = () => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, -1f, 0f)),
        ["three keys"] = () => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 0f)),
    };

    [Fact]
    public void EvaluateEmptyAndSingleKeyCurves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));

        var single = new AnimationCurve(new Keyframe(2f, 7f));
        Assert.Equal(7f, single.Evaluate(-10f));
        Assert.Equal(7f, single.Evaluate(10f));
    }

    /// <summary>
    /// The step falls on the next key's time itself: 0.99 still gives 1, while 1 gives 3.
    /// </summary>
    public static TheoryData<string, float, float> StepCases => new()
    {
        { "out infinite", 0f, 1f },
        { "out infinite", 0.99f, 1f },
        { "out infinite", 1f, 3f },
        { "in infinite", 0.5f, 1f },
        { "in infinite", 1f, 3f },
        { "weighted out infinite", 0.5f, 1f },
        { "weighted out infinite", 1.5f, 3f },
    };

    /// <summary>
    /// Either side of a segment can make it a step, and the sign of the infinity does not matter.
    /// Put into the Hermite formula, an infinite slope would yield infinity or NaN, so these
    /// segments need a path of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepCases))]
    public void EvaluateInfiniteSlopeHoldsValueUntilNextKey(string curve, float time, float expected)
    {
        Keyframe[] keys = curve switch
        {
            "out infinite" => [new(0f, 1f, 0f, float.PositiveInfinity), new(1f, 3f)],
            "in infinite" => [new(0f, 1f), new(1f, 3f, float.NegativeInfinity, 0f)],
            _ => [new(0f, 1f, 0f, float.PositiveInfinity, 0.5f, 0.5f), new(1f, 3f, 0f, 0f, 0.5f, 0.5f)],
        };

        // Compared without a tolerance: a held value is the key's own value, not a computed one.
        Assert.Equal(expected, new AnimationCurve(keys).Evaluate(time));
    }

    [Fact]
    public void AddKeyKeepsKeysSortedAndReplacesKeyAtSameTime()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key ends up: 2 goes into an empty list at 0, 0 goes
        // in front of it at 0, and 1 lands between them at 1. The second key at time 1 takes that
        // same index and leaves the count at 3.
        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(1f, 10f));
        Assert.Equal(1, curve.AddKey(1f, 11f));

        Assert.Equal(3, curve.Length);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(11f, curve[1].Value);
    }

    [Theory]
    [InlineData(0, 0.5f, 0, new[] { 0.5f, 1f, 2f })] // stays in place
    [InlineData(0, 1.5f, 1, new[] { 1f, 1.5f, 2f })] // passes the next key
    [InlineData(2, 1f, 1, new[] { 0f, 1f })]         // lands on a key's time and replaces it
    public void MoveKeyPutsTheKeyAtItsPlace(int index, float time, int expectedIndex, float[] expectedTimes)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 20f));

        Assert.Equal(expectedIndex, curve.MoveKey(index, new Keyframe(time, 99f)));
        Assert.Equal(expectedTimes, curve.Keys.Select(k => k.Time));
        Assert.Equal(99f, curve.Evaluate(time));
    }

    [Fact]
    public void MoveKeyBadIndexOrTimeThrows()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.MoveKey(1, new Keyframe(1f, 1f)));
        Assert.Throws<ArgumentException>(() => curve.MoveKey(0, new Keyframe(float.NaN, 1f)));
        // The refused move must leave the key in place; taking it out before checking the new time
        // would lose it.
        Assert.Equal(1, curve.Length);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AddKeyNonFiniteTimeThrows(float time) =>
        Assert.Throws<ArgumentException>(() => new AnimationCurve().AddKey(time, 1f));

    [Fact]
    public void EvaluateDoesNotAllocate()
    {
        var hermite = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f), new Keyframe(3f, -1f));
        var weighted = new AnimationCurve(new Keyframe(0f, 0f, 0f, 5f, 0.2f, 0.8f), new Keyframe(1f, 1f, 0f, 0f, 0.9f, 0.1f));
        // Evaluates each curve once before measuring, so that anything allocated on a first call
        // is not counted.
        hermite.Evaluate(0.5f);
        weighted.Evaluate(0.5f);

        float sum = 0f;
        long allocated = Allocations.LeastOfWindows(() =>
        {
            // The times run over 0..3 and 0..1, which covers both segments of the first curve and
            // the whole weighted one.
            for (int i = 0; i <= 100; i++)
                sum += hermite.Evaluate(i * 0.03f) + weighted.Evaluate(i * 0.01f);
        });

        Assert.Equal(0, allocated);
        Assert.True(float.IsFinite(sum));
    }
}
