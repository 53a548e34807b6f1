/*
 * Checks which collider pairs produce trigger messages, who receives them and in what order.
 * Scenes are built through PhysicsScene.Load, whose first step already sends an Enter for whatever
 * overlaps from the start, and TriggerLog scripts write down what they hear. Those scripts also
 * matter to the search itself, because a pair that no script listens to is not tracked. Several
 * tests therefore need no step beyond the one in Load.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class TriggerPairTests
{
    /// <summary>
    /// What A hears of B in five steps: three overlapping, which give an Enter and two Stays, then
    /// two apart, which give one Exit and after it silence.
    /// </summary>
    static readonly string[] FullVisit = ["Enter:B", "Stay:B", "Stay:B", "Exit:B"];

    /// <summary>
    /// A pair counts when one side at least is a trigger, one side at least has a body, and the
    /// layers meet. The first seven rows satisfy all three. The two static pairs lack a body and
    /// the next row lacks a trigger; the last two repeat the first and seventh rows with nothing
    /// changed but the layers.
    /// </summary>
    [Theory]
    [InlineData(Holder.Kinematic, true, Holder.Static, false, false, true)]
    [InlineData(Holder.Kinematic, true, Holder.Kinematic, false, false, true)]
    [InlineData(Holder.Kinematic, true, Holder.Dynamic, false, false, true)]
    [InlineData(Holder.Dynamic, true, Holder.Static, false, false, true)]
    [InlineData(Holder.Static, true, Holder.Dynamic, false, false, true)]
    [InlineData(Holder.Static, true, Holder.Kinematic, true, false, true)]
    [InlineData(Holder.Dynamic, true, Holder.Kinematic, true, false, true)]
    [InlineData(Holder.Static, true, Holder.Static, false, false, false)]
    [InlineData(Holder.Static, true, Holder.Static, true, false, false)]
    [InlineData(Holder.Dynamic, false, Holder.Kinematic, false, false, false)]
    [InlineData(Holder.Kinematic, true, Holder.Static, false, true, false)]
    [InlineData(Holder.Dynamic, true, Holder.Kinematic, true, true, false)]
    public void PairVisitGivesEnterStayExitOnlyForTriggerPairsWithABodyOnMeetingLayers(
        Holder a, bool aTrigger, Holder b, bool bTrigger, bool layersApart, bool expected)
    {
        TriggerLog logA = null!, logB = null!;
        GameObject objB = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            var objA = PhysicsScene.Box(scene, "A", Vector3.Zero, Vector3.One, a, aTrigger);
            objB = PhysicsScene.Box(scene, "B", new Vector3(5, 0, 0), Vector3.One, b, bTrigger);
            objA.Layer = 3;
            objB.Layer = 4;
            // When the layers should meet, layer 3 is parted from 5 instead, which neither object
            // is on, so A and B are unaffected.
            scene.Runtime.Physics().Layers.SetCollision(3, layersApart ? 4 : 5, false);
            logA = objA.AddComponent<TriggerLog>();
            logB = objB.AddComponent<TriggerLog>();
        });

        // B starts 5 away, so the step in Load sends nothing and the visit begins here.
        objB.Transform.Position = new Vector3(0.5f, 0, 0);
        rt.Steps(3);
        objB.Transform.Position = new Vector3(5, 0, 0);
        rt.Steps(2);

        Assert.Equal(expected ? FullVisit : [], logA.Journal);
        Assert.Equal(expected ? ["Enter:A", "Stay:A", "Stay:A", "Exit:A"] : [], logB.Journal);
    }

    /// <summary>A trigger pair that no script on either side answers is never looked for; once a script that answers
    /// wakes on one side the pair is found, with an enter, and it is dropped once that script is gone (at the end of the
    /// frame of its destruction, so the step of that frame still tells it).</summary>
    [Fact]
    public void PairNoScriptHearsIsLeftOutUntilAListenerComesAndGoes()
    {
        GameObject sensor = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            sensor = PhysicsScene.Box(scene, "Sensor", Vector3.Zero, Vector3.One, Holder.Kinematic, trigger: true);
            PhysicsScene.Box(scene, "B", new Vector3(0.5f, 0, 0), Vector3.One, Holder.Static);
        });
        var physics = rt.Physics();
        rt.Steps(2);
        Assert.Equal(0, physics.TriggerPairCount);

        var log = sensor.AddComponent<TriggerLog>();
        rt.Steps(2);
        Assert.Equal(1, physics.TriggerPairCount);
        Component.Destroy(log);
        rt.Steps(2);

        // The Enter and first Stay come from the two steps after the script was added, the second
        // Stay from the frame in which it was destroyed. No Exit follows, as the listener is gone
        // by then. The journal can still be read because the test holds the object.
        Assert.Equal(["Enter:B", "Stay:B", "Stay:B"], log.Journal);
        Assert.Equal(0, physics.TriggerPairCount);
    }

    [Fact]
    public void MessagesReachDisabledScriptsAndTheBodysObjectOnceEach()
    {
        TriggerLog onChild = null!, onBody = null!, onTarget = null!;
        GameObject target = null!;
        var rt = PhysicsScene.Load(scene =>
        {
            var carrier = scene.CreateObject("Carrier");
            carrier.AddComponent<Rigidbody>().IsKinematic = true;
            onBody = carrier.AddComponent<TriggerLog>();
            onBody.Label = "body";
            // Holder.Static gives the sensor no body of its own, so its collider belongs to the
            // carrier's body, and both objects are told of the same contact.
            var sensor = PhysicsScene.Box(scene, "Sensor", Vector3.Zero, Vector3.One, Holder.Static, trigger: true, parent: carrier.Transform);
            onChild = sensor.AddComponent<TriggerLog>();
            onChild.Label = "child";
            onChild.Enabled = false;
            target = PhysicsScene.Box(scene, "Target", new Vector3(0, 0, 0.5f), Vector3.One, Holder.Static);
            onTarget = target.AddComponent<TriggerLog>();
            // Writes to its own journal, so the single entry expected of onTarget shows that a
            // second script on the object does not make the first one hear twice.
            var second = target.AddComponent<TriggerLog>();
            second.Label = "second";
        });

        Assert.Equal(["child.Enter:Target"], onChild.Journal);
        Assert.Equal(["body.Enter:Target"], onBody.Journal);
        // The target is told of the collider's object, Sensor, not of the Carrier that holds the
        // body, and only once although two objects answer on the other side.
        Assert.Equal(["Enter:Sensor"], onTarget.Journal);
        Assert.Same(onBody.GameObject.GetComponent<Rigidbody>(), onChild.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void MessagesWithinAStepFollowTheCreationOrderOfColliders()
    {
        var journal = new List<string>();
        PhysicsScene.Load(scene =>
        {
            var sensor = PhysicsScene.Box(scene, "Sensor", Vector3.Zero, new Vector3(10, 1, 1), Holder.Kinematic, trigger: true);
            var log = sensor.AddComponent<TriggerLog>();
            log.Journal = journal;
            // Made out of order along x, so that a search sorted by position would give a
            // different journal. The sensor reaches from -5 to 5 and overlaps all four in the
            // first step.
            foreach (var x in new[] { 4f, -4f, 0f, 2f })
                PhysicsScene.Box(scene, $"T{x}", new Vector3(x, 0, 0), Vector3.One, Holder.Static);
        });

        Assert.Equal(["Enter:T4", "Enter:T-4", "Enter:T0", "Enter:T2"], journal);
    }

    /// <summary>Hundreds of colliders in a shuffled field, with the listening sensors made among them: the search finds
    /// the pairs cell by cell, and their keys differ in several bytes on both sides, yet each sensor still hears the
    /// boxes it overlaps in the order they were made.</summary>
    [Fact]
    public void MessagesAmongHundredsOfCollidersStillFollowTheCreationOrder()
    {
        const int Side = 24;
        // The fixed seed gives the same shuffle on each run, so a failure can be repeated.
        var random = new Random(7);
        var cells = Enumerable.Range(0, Side * Side).ToArray();
        random.Shuffle(cells);
        var made = new List<string>();
        var journals = new List<List<string>>();
        PhysicsScene.Load(scene =>
        {
            for (int i = 0; i < cells.Length; i++)
            {
                // True for i = 100, 300 and 500: three sensors, each with boxes made before and
                // after it. Each is 72 wide and covers the whole field, the other sensors
                // included.
                if (i % 200 == 100)
                {
                    var sensor = PhysicsScene.Box(scene, $"S{i}", Vector3.Zero, new Vector3(3 * Side, 1, 3 * Side), Holder.Kinematic, trigger: true);
                    var log = sensor.AddComponent<TriggerLog>();
                    log.Journal = new List<string>();
                    journals.Add(log.Journal);
                    made.Add(sensor.Name);
                }
                // The cell number gives column and row: 30 is column 6, row 1, so x = (6 - 12) * 2
                // = -12 and z = (1 - 12) * 2 = -22. The integer division is intended.
                var at = new Vector3(cells[i] % Side - Side / 2f, 0, cells[i] / Side - Side / 2f) * 2f;
                made.Add(PhysicsScene.Box(scene, $"T{i}", at, Vector3.One, Holder.Static).Name);
            }
        });

        for (int s = 0; s < journals.Count; s++)
        {
            // Sensor names and journals are added in the same branch, so the s-th name starting
            // with S owns the s-th journal.
            string self = made.Where(n => n.StartsWith('S')).ElementAt(s);
            // Each sensor hears everything but itself, 576 boxes and two sensors, ordered by when
            // the other collider was made, even if that was before the sensor.
            Assert.Equal(made.Where(n => n != self).Select(n => "Enter:" + n), journals[s]);
        }
    }
}
