using System.Numerics;
using Jitter2.Collision;
using Mizrak.Engine.Physics;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

/// <summary>The separating-axis test of the trigger overlap test must never contradict Jitter's GJK test, which decides the
/// near misses it leaves open.</summary>
public sealed class BoxSeparationTests
{
    static bool Gjk(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb) =>
        NarrowPhase.Overlap(new BoxSupport(PhysicsMath.ToJitter(ha)), new BoxSupport(PhysicsMath.ToJitter(hb)),
            PhysicsMath.ToJitter(ra), PhysicsMath.ToJitter(rb), PhysicsMath.ToJitter(ca), PhysicsMath.ToJitter(cb));

    [Fact]
    public void RandomBoxesVerdictAgreesWithGjkWheneverItDecides()
    {
        var random = new Random(7);
        float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Quaternion Turn() => Quaternion.Normalize(new Quaternion(Next(-1, 1), Next(-1, 1), Next(-1, 1), Next(-1, 1)));
        int decided = 0, overlaps = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // Long thin shafts, flat slabs and cubes, some turned only about y like the arena's movers.
            var ha = new Vector3(Next(0.02f, 2f), Next(0.02f, 2f), Next(0.02f, 8f));
            var hb = new Vector3(Next(0.02f, 6f), Next(0.02f, 1f), Next(0.02f, 6f));
            var ra = i % 3 == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, Next(0, 6.3f)) : Turn();
            var rb = i % 4 == 0 ? Quaternion.Identity : Turn();
            var ca = new Vector3(Next(-4, 4), Next(-2, 2), Next(-4, 4));
            var cb = new Vector3(Next(-4, 4), Next(-2, 2), Next(-4, 4));
            var verdict = BoxSeparation.Test(ca, ra, ha, cb, rb, hb);
            if (verdict == BoxSeparation.Verdict.Unsure) continue;
            decided++;
            bool overlap = verdict == BoxSeparation.Verdict.Overlap;
            if (overlap) overlaps++;
            Assert.True(overlap == Gjk(ca, ra, ha, cb, rb, hb), $"case {i}: {verdict} for {ca} {ra} {ha} / {cb} {rb} {hb}");
        }
        // The shortcut must settle nearly every case both ways, or it saves nothing.
        Assert.InRange(decided, 19_000, 20_000);
        Assert.InRange(overlaps, 2_000, decided - 2_000);
    }

    [Theory]
    [InlineData(2.5f, 0f, "Apart")]    // a clear gap along x
    [InlineData(1.5f, 0f, "Overlap")]  // half a unit deep
    [InlineData(2.00005f, 0f, "Unsure")] // a near miss: left to GJK
    [InlineData(2.3f, 45f, "Overlap")] // B's corner, turned 45 degrees about y, reaches into A
    [InlineData(2.5f, 45f, "Apart")]   // the corner falls short (1 + 1.414 < 2.5)
    public void UnitCubesAlongX(float distance, float degreesAboutY, string expected)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesAboutY * MathF.PI / 180f);
        var cb = new Vector3(distance, 0, 0);
        var verdict = BoxSeparation.Test(Vector3.Zero, Quaternion.Identity, Vector3.One, cb, turn, Vector3.One);
        Assert.Equal(expected, verdict.ToString());
        if (verdict != BoxSeparation.Verdict.Unsure)
            Assert.Equal(verdict == BoxSeparation.Verdict.Overlap, Gjk(Vector3.Zero, Quaternion.Identity, Vector3.One, cb, turn, Vector3.One));
    }

    [Fact]
    public void TouchingBoxesOverlap()
    {
        // Jitter's GJK answers exact touching by the shapes' proportions (no for two equal cubes face to face, yes for a
        // trigger resting on the floor slab); the trigger work gives one answer: touching boxes overlap.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var floor = new Vector3(26.5f, 0.5f, 26.5f);
        var trigger = new Vector3(1.25f, 1f, 1.5f);
        Assert.Equal(BoxSeparation.Verdict.Overlap,
            BoxSeparation.Test(new Vector3(0, -0.5f, 0), Quaternion.Identity, floor, new Vector3(3, 1, 2), turn, trigger));
        Assert.True(Gjk(new Vector3(0, -0.5f, 0), Quaternion.Identity, floor, new Vector3(3, 1, 2), turn, trigger));
        Assert.Equal(BoxSeparation.Verdict.Overlap,
            BoxSeparation.Test(Vector3.Zero, Quaternion.Identity, Vector3.One, new Vector3(0, 2, 0), Quaternion.Identity, Vector3.One));
    }

    [Fact]
    public void EdgeCrossingSeparatesWhereNoFaceNormalDoes()
    {
        // Two long bars crossed at right angles, one above the other and both turned 45 degrees about their length:
        // their facing edges pass 0.1 apart, and only the crossing of those edges shows the gap.
        float s = MathF.Sqrt(2f);
        var ha = new Vector3(0.5f, 0.5f, 5f);
        var hb = new Vector3(5f, 0.5f, 0.5f);
        var ra = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var rb = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var cb = new Vector3(0, s + 0.1f, 0);
        Assert.Equal(BoxSeparation.Verdict.Apart, BoxSeparation.Test(Vector3.Zero, ra, ha, cb, rb, hb));
        Assert.False(Gjk(Vector3.Zero, ra, ha, cb, rb, hb));
        Assert.Equal(BoxSeparation.Verdict.Overlap, BoxSeparation.Test(Vector3.Zero, ra, ha, cb with { Y = s - 0.1f }, rb, hb));
    }
}
