using System.Numerics;
using Jitter2.Collision;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class CrowdedTriggerTests
{
    /// <summary>
    /// A seeded field of boxes of every shape (small blocks, long thin sticks at any angle, a slab far bigger than the rest,
    /// some far from the origin on the negative side) with triggers among them: the pairs reported are exactly those that
    /// Jitter's exact test finds overlapping when every trigger is checked against every collider.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, -900f)]
    public void ACrowdedFieldReportsExactlyThePairsThatOverlap(int seed, float offset)
    {
        var random = new Random(seed);
        var boxes = new List<GameObject>();
        var logs = new List<TriggerLog>();
        var rt = PhysicsScene.Load(scene =>
        {
            var slab = PhysicsScene.Box(scene, "Slab", new Vector3(offset, -0.5f, 0), new Vector3(400, 1, 400), Holder.Static);
            boxes.Add(slab);
            for (int i = 0; i < 160; i++)
            {
                bool trigger = i % 4 == 0;
                bool stick = i % 5 == 0;
                var size = stick ? new Vector3(0.1f, 0.1f, Next(random, 4, 16)) : new Vector3(Next(random, 0.2f, 3), Next(random, 0.2f, 3), Next(random, 0.2f, 3));
                var at = new Vector3(offset + Next(random, -20, 20), Next(random, -0.5f, 2), Next(random, -20, 20));
                var obj = PhysicsScene.Box(scene, $"B{i}", at, size, trigger ? Holder.Kinematic : Holder.Static, trigger);
                obj.Transform.Rotation = Quaternion.Normalize(new Quaternion(Next(random, -1, 1), Next(random, -1, 1), Next(random, -1, 1), Next(random, -1, 1)));
                boxes.Add(obj);
                if (trigger) logs.Add(obj.AddComponent<TriggerLog>());
            }
        });
        rt.Steps(1);

        int found = 0;
        foreach (var log in logs)
        {
            var self = log.GameObject;
            var expected = boxes.Where(other => other != self && Overlaps(self, other)).Select(other => "Stay:" + other.Name).Order().ToList();
            // Once each: a pair found twice would give its messages twice.
            var reported = log.Journal.Where(e => e.StartsWith("Stay:", StringComparison.Ordinal)).Order().ToList();
            Assert.Equal(expected, reported);
            found += expected.Count;
        }
        Assert.True(found > 40, $"only {found} pairs: the field is too sparse to show anything");
    }

    static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    static bool Overlaps(GameObject a, GameObject b)
    {
        var boxA = new BoxSupport(PhysicsMath.ToJitter(a.GetComponent<BoxCollider>()!.Size * 0.5f));
        var boxB = new BoxSupport(PhysicsMath.ToJitter(b.GetComponent<BoxCollider>()!.Size * 0.5f));
        return NarrowPhase.Overlap(boxA, boxB, PhysicsMath.ToJitter(a.Transform.Rotation), PhysicsMath.ToJitter(b.Transform.Rotation),
            PhysicsMath.ToJitter(a.Transform.Position), PhysicsMath.ToJitter(b.Transform.Position));
    }
}
