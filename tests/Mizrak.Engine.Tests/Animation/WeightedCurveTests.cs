using Mizrak.Engine.Animation;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public class WeightedCurveTests
{
    // A fast start: slope 100 on a very short handle, then a long flat handle into the end key.
    private static AnimationCurve SnapCurve() => new(
        new Keyframe(0f, 0f, 100f, 100f, 0.01f, 0.01f, WeightedMode.Both),
        new Keyframe(1f, 1f, 0f, 0f, 1f, 1f, WeightedMode.Both));

    [Theory]
    [InlineData(0.01f, 0.46f)]
    [InlineData(0.1f, 0.84f)]
    [InlineData(0.25f, 0.95f)]
    [InlineData(0.5f, 0.99f)]
    public void EvaluateSnapCurveMatchesReferenceValues(float time, float expected) =>
        Assert.Equal(expected, SnapCurve().Evaluate(time), 0.01f);

    [Fact]
    public void EvaluateSnapCurveReachesEndValueExactly() => Assert.Equal(1f, SnapCurve().Evaluate(1f));

    // For the snap curve, time(s) = 0.03 s (1 - s)^2 + s^3 and value(s) = 1 - (1 - s)^3: sampling at
    // time(s) must give value(s), which checks the parameter solve well beyond the two-decimal values.
    [Theory]
    [InlineData(0.001)]
    [InlineData(0.05)]
    [InlineData(0.2)]
    [InlineData(0.5)]
    [InlineData(0.8)]
    [InlineData(0.999)]
    public void EvaluateSnapCurveMatchesClosedForm(double s)
    {
        double time = (0.03 * s * (1 - s) * (1 - s)) + (s * s * s);
        double value = 1 - ((1 - s) * (1 - s) * (1 - s));

        Assert.Equal(value, SnapCurve().Evaluate((float)time), 1e-4);
    }

    // Keys (0, 0) -> (1, 1), zero slopes, both sides weighted: time(s) = 3 s (1 - s)^2 w0 + 3 s^2 (1 - s)(1 - w1) + s^3
    // and value(s) = 3 s^2 (1 - s) + s^3. Extreme handles make time(s) flat somewhere (at s = 0.5 for 1/1, near
    // s = 1 for 1/0, near s = 0 for 0/1), where a Newton step from the first guess lands far outside [0, 1].
    [Theory]
    [InlineData(1.0, 1.0, 0.1)]
    [InlineData(1.0, 1.0, 0.45)]
    [InlineData(1.0, 1.0, 0.5)]
    [InlineData(1.0, 1.0, 0.55)]
    [InlineData(1.0, 1.0, 0.9)]
    [InlineData(1.0, 0.0, 0.5)]
    [InlineData(1.0, 0.0, 0.9)]
    [InlineData(1.0, 0.0, 0.99)]
    [InlineData(0.0, 1.0, 0.01)]
    [InlineData(0.0, 1.0, 0.1)]
    [InlineData(0.0, 1.0, 0.6)]
    public void EvaluateExtremeHandlesMatchForwardMap(double w0, double w1, double s)
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f, 1f, (float)w0),
            new Keyframe(1f, 1f, 0f, 0f, (float)w1, 1f));
        double time = (3 * s * (1 - s) * (1 - s) * w0) + (3 * s * s * (1 - s) * (1 - w1)) + (s * s * s);
        double value = (3 * s * s * (1 - s)) + (s * s * s);

        Assert.Equal(value, curve.Evaluate((float)time), 1e-5);
    }

    // Handles of one third are exactly the Hermite, so weighting either side with 1/3 must not change the curve.
    [Theory]
    [InlineData(WeightedMode.Out, WeightedMode.None)]
    [InlineData(WeightedMode.None, WeightedMode.In)]
    [InlineData(WeightedMode.Both, WeightedMode.Both)]
    public void EvaluateThirdWeightsMatchUnweightedHermite(WeightedMode first, WeightedMode second)
    {
        const float third = 1f / 3f;
        var hermite = new AnimationCurve(new Keyframe(1f, 2f, 0f, 3f), new Keyframe(3f, -1f, 0.5f, 0f));
        var weighted = new AnimationCurve(
            new Keyframe(1f, 2f, 0f, 3f, third, third, first),
            new Keyframe(3f, -1f, 0.5f, 0f, third, third, second));

        for (float t = 1f; t <= 3f; t += 0.125f)
            Assert.Equal(hermite.Evaluate(t), weighted.Evaluate(t), 1e-4f);
    }

    // Only k0's out side and k1's in side shape a segment: weights elsewhere are ignored.
    [Fact]
    public void EvaluateWeightsOnOuterSidesDoNotAffectSegment()
    {
        var plain = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 2f, 0f));
        var outerWeighted = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2f, 0.9f, 0.9f, WeightedMode.In),
            new Keyframe(1f, 1f, 2f, 0f, 0.9f, 0.9f, WeightedMode.Out));

        for (float t = 0f; t <= 1f; t += 0.125f)
            Assert.Equal(plain.Evaluate(t), outerWeighted.Evaluate(t));
    }
}
