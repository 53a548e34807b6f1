namespace Mizrak.Engine.Animation;

/// <summary>Interpolation between two neighbouring keys of an <see cref="AnimationCurve"/>.</summary>
internal static class CurveSegment
{
    // Residual of the normalised time solve; well below a frame at any sensible segment length.
    private const double TimeTolerance = 1e-7;
    private const int MaxSolveIterations = 64;

    /// <summary>
    /// Value between <paramref name="k0"/> and <paramref name="k1"/> at <paramref name="t"/>, which lies in
    /// [k0.Time, k1.Time) with k0.Time &lt; k1.Time.
    /// </summary>
    public static float Evaluate(in Keyframe k0, in Keyframe k1, float t)
    {
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent))
            return k0.Value;

        double dt = (double)k1.Time - k0.Time;
        double u = (t - (double)k0.Time) / dt;
        bool outWeighted = (k0.WeightedMode & WeightedMode.Out) != 0;
        bool inWeighted = (k1.WeightedMode & WeightedMode.In) != 0;

        if (!outWeighted && !inWeighted)
            return (float)Hermite(k0.Value, k0.OutTangent * dt, k1.Value, k1.InTangent * dt, u);

        // Weights outside [0, 1] would let the time of the Bezier fold back on itself, leaving no
        // single value for a time, so they are clamped.
        double w0 = outWeighted ? Math.Clamp(k0.OutWeight, 0f, 1f) : Keyframe.DefaultWeight;
        double w1 = inWeighted ? Math.Clamp(k1.InWeight, 0f, 1f) : Keyframe.DefaultWeight;
        double s = SolveBezierParameter(w0, 1.0 - w1, u);

        double y1 = k0.Value + k0.OutTangent * w0 * dt;
        double y2 = k1.Value - k1.InTangent * w1 * dt;
        return (float)Bezier(k0.Value, y1, y2, k1.Value, s);
    }

    private static double Hermite(double v0, double m0, double v1, double m1, double u)
    {
        double u2 = u * u;
        double u3 = u2 * u;
        return ((2 * u3) - (3 * u2) + 1) * v0
            + (u3 - (2 * u2) + u) * m0
            + ((3 * u2) - (2 * u3)) * v1
            + (u3 - u2) * m1;
    }

    private static double Bezier(double p0, double p1, double p2, double p3, double s)
    {
        double r = 1 - s;
        return (r * r * r * p0) + (3 * r * r * s * p1) + (3 * r * s * s * p2) + (s * s * s * p3);
    }

    /// <summary>
    /// Finds s in [0, 1] with x(s) = <paramref name="u"/>, where x is the Bezier through 0, a, b, 1.
    /// x is monotone for a, b in [0, 1] but its slope can reach zero, so Newton steps are kept inside a
    /// shrinking bracket and replaced by bisection whenever they would leave it.
    /// </summary>
    private static double SolveBezierParameter(double a, double b, double u)
    {
        // x(s) = c3 s^3 + c2 s^2 + c1 s
        double c1 = 3 * a;
        double c2 = (3 * b) - (6 * a);
        double c3 = 1 + (3 * a) - (3 * b);

        double lo = 0;
        double hi = 1;
        double s = u;
        for (int i = 0; i < MaxSolveIterations; i++)
        {
            double f = (((c3 * s) + c2) * s + c1) * s - u;
            if (Math.Abs(f) < TimeTolerance)
                return s;

            if (f > 0)
                hi = s;
            else
                lo = s;

            double slope = ((3 * c3 * s) + (2 * c2)) * s + c1;
            double next = s - (f / slope);
            s = next > lo && next < hi ? next : 0.5 * (lo + hi);
        }

        return s;
    }
}
