using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class KeptGridTests
{
    /// <summary>
    /// The trigger grid is kept from step to step and only moved boxes change cells. Over a scripted scene (triggers
    /// running in loops and turning, standing solids, bodies that fall and sleep on the floor, triggers added and
    /// things removed as it runs) every step's messages name exactly the colliders that a search of every member
    /// against every other finds overlapping, at the poses the trigger work itself used.
    /// </summary>
    [Fact]
    public void AKeptGridFindsThePairsOfASearchFromScratchStepAfterStep()
    {
        var random = new Random(3);
        var movers = new List<TriggerLog>();
        var things = new List<GameObject>();
        var rt = PhysicsScene.Load(scene =>
        {
            PhysicsScene.Floor(scene);
            for (int i = 0; i < 12; i++)
                movers.Add(Mover(scene, $"M{i}", new Vector3(Next(random, -15, 15), 1, Next(random, -15, 15))));
            for (int i = 0; i < 24; i++)
                things.Add(PhysicsScene.Box(scene, $"S{i}", new Vector3(Next(random, -18, 18), 0.5f, Next(random, -18, 18)),
                    new Vector3(Next(random, 0.3f, 2), 1, Next(random, 0.3f, 2)), Holder.Static));
            for (int i = 0; i < 8; i++)
                things.Add(PhysicsScene.Box(scene, $"D{i}", new Vector3(Next(random, -15, 15), 2 + i, Next(random, -15, 15)),
                    new Vector3(0.6f, 0.6f, 0.6f), Holder.Dynamic, gravity: true));
        });

        int checkedPairs = 0;
        for (int step = 1; step <= 300; step++)
        {
            float t = step * PhysicsScene.Step;
            for (int i = 0; i < movers.Count; i++)
            {
                var m = movers[i].Transform;
                if (i % 3 == 2) continue; // every third stands still
                float a = t * (0.5f + i * 0.1f) + i;
                m.Position += new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.15f;
                m.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            }
            if (step % 25 == 0)
                movers.Add(Mover(rt.Scene, $"N{step}", new Vector3(Next(random, -15, 15), 1, Next(random, -15, 15))));
            if (step % 40 == 0 && things.Count > 0)
            {
                int k = random.Next(things.Count);
                Component.Destroy(things[k]);
                things.RemoveAt(k);
            }
            foreach (var log in movers) log.Journal.Clear();
            // Taken before the frame too: what is destroyed in it leaves the scene after its step.
            var present = Colliders(rt);
            rt.Steps(1);
            present.UnionWith(Colliders(rt));
            checkedPairs += CheckAgainstAllPairs(present, movers);
        }
        Assert.True(checkedPairs > 2000, $"only {checkedPairs} pairs over the run: the scene shows too little");
    }

    static TriggerLog Mover(Scene scene, string name, Vector3 at)
    {
        var obj = PhysicsScene.Box(scene, name, at, new Vector3(3, 2, 1), Holder.Kinematic, trigger: true);
        return obj.AddComponent<TriggerLog>();
    }

    /// <summary>Compares each mover's messages of the last step with every member it overlaps; returns the pairs seen.</summary>
    static int CheckAgainstAllPairs(HashSet<BoxCollider> present, List<TriggerLog> movers)
    {
        var members = present.Where(c => c.InTriggerWork).ToList();
        int pairs = 0;
        foreach (var log in movers)
        {
            var self = log.GetComponent<BoxCollider>()!;
            if (!self.InTriggerWork) continue; // added this frame: it joins at the next step
            var expected = members.Where(o => o != self && TriggerPose.Overlap(self.Pose, o.Pose)).Select(o => o.Name).Order().ToList();
            // A frame may hold two steps: what counts is each partner's last message.
            var reported = log.Journal.Select(e => (Phase: e[..e.IndexOf(':')], Other: e[(e.IndexOf(':') + 1)..]))
                .GroupBy(e => e.Other).Where(g => g.Last().Phase != "Exit").Select(g => g.Key).Order().ToList();
            Assert.Equal(expected, reported);
            pairs += expected.Count;
        }
        return pairs;
    }

    static HashSet<BoxCollider> Colliders(Runtime rt) => [.. rt.Scene.Roots.Select(o => o.GetComponent<BoxCollider>()!)];

    static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
