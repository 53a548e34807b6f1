using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using Mizrak.Bench.Game;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Game.Game;

namespace Mizrak.Bench.Physics;

/// <summary>
/// The physics of the game's own 18-bot level in the middle of a fight (live bots, ragdolls of the bots killed, bodies
/// carried on the spear), stepped by the runtime's physics system alone inside one frame (its sync, the world step, the
/// write-back, the trigger work and its messages, which the game's scripts answer as in play; no other script runs, so
/// nothing steers) against a plain Jitter2 world copied from it, stepped with a plain all-pairs trigger test, one step
/// each in turn. Steps in which the scripts answered with a kill, the end of play or a new object (a spear breaking),
/// and steps that take up what the scripts changed in the step before (a ragdoll's bones coming back into the world),
/// are told apart for the allocation figure, as the level benchmarks tell such frames apart. The copy is checked first: the same numbers of bodies, shapes and
/// constraints, the same bodies asleep, and after one step (both sides starting from no remembered impulse, see
/// <see cref="ForgetImpulses"/>) the largest distance between a body and its copy.
/// </summary>
public sealed class PhysicsLevelBenchmark : IBenchmark
{
    const int Seeds = 4, WarmUpSteps = 10, Steps = 250;

    /// <summary>Frames of play at which the level is copied: each copy is stepped for 5 s, while its ragdolls fall and
    /// its bodies slide, before all of it comes to rest with no script steering.</summary>
    static readonly int[] Frames = [900, 1500, 2100];

    public string Name => "physics-step-level";

    public IReadOnlyList<Figure> Run()
    {
        var copy = new CopyCheck();
        var times = new Times();
        // One copy stepped unmeasured first, so that the measured ones meet code the .NET runtime has optimised.
        Play(1, Frames[0], new CopyCheck(), new Times());
        for (int seed = 1; seed <= Seeds; seed++)
            foreach (int frame in Frames) Play(seed, frame, copy, times);
        var figures = new List<Figure>
        {
            new("copies (seeds 1 to 4, level 3, 18 bots, at frames 900, 1500 and 2100 of play)", Seeds * Frames.Length, "copies"),
            new("ours bodies (statics in)", copy.OursBodies, "bodies"),
            new("raw Jitter2 bodies", copy.RawBodies, "bodies"),
            new("ours shapes", copy.OursShapes, "shapes"),
            new("raw Jitter2 shapes", copy.RawShapes, "shapes"),
            new("ours constraints", copy.OursConstraints, "constraints"),
            new("raw Jitter2 constraints", copy.RawConstraints, "constraints"),
            new("ragdoll joints connected (five a ragdoll)", copy.CharacterJoints, "joints"),
            new("welds connected (bodies locked to a broken piece)", copy.Welds, "joints"),
            new("kinematic bodies carried by a dynamic one", copy.Followers, "bodies"),
            new("trigger members in the pair search", copy.Members, "colliders"),
            new("ours dynamic bodies awake after one step", copy.OursAwake, "bodies"),
            new("raw Jitter2 dynamic bodies awake after one step", copy.RawAwake, "bodies"),
            new("largest body distance after one step", copy.Largest, "m"),
            new("ours trigger pairs after one step", copy.OursPairs, "pairs"),
            new("raw Jitter2 trigger pairs after one step", copy.RawPairs, "pairs"),
        };
        Compare(figures, "world step", times.OursWorld, times.RawWorld);
        Compare(figures, "rest (ours: sync, write-back, trigger work, messages; raw: carried bodies, all-pairs trigger test)", times.OursRest, times.RawRest);
        Compare(figures, "whole step", times.OursWhole, times.RawWhole);
        figures.Add(new("ours allocated per step", (double)times.OursBytes / times.OursWhole.Count, "bytes"));
        figures.Add(new("ours steady steps (no kill, no end of play, nothing made, no change to take up)", times.SteadySteps, "steps"));
        figures.Add(new("ours allocated per steady step (target 0)", (double)times.SteadyBytes / Math.Max(times.SteadySteps, 1), "bytes"));
        figures.Add(new("ours steady steps that allocate", times.SteadyAllocating, "steps"));
        figures.Add(new("ours dynamic bodies awake at the end", copy.OursAwakeAtEnd, "bodies"));
        figures.Add(new("raw Jitter2 dynamic bodies awake at the end", copy.RawAwakeAtEnd, "bodies"));
        figures.Add(new("ours trigger pairs at the end", copy.OursPairsAtEnd, "pairs"));
        figures.Add(new("raw Jitter2 trigger pairs at the end", copy.RawPairsAtEnd, "pairs"));
        return figures;
    }

    /// <summary>What the copies hold against the runtime's worlds, summed over the levels (distances: the largest).</summary>
    sealed class CopyCheck
    {
        public int OursBodies, RawBodies, OursShapes, RawShapes, OursConstraints, RawConstraints, CharacterJoints, Welds,
            Followers, Members, OursAwake, RawAwake, OursPairs, RawPairs, OursAwakeAtEnd, RawAwakeAtEnd, OursPairsAtEnd, RawPairsAtEnd;
        public double Largest;
    }

    sealed class Times
    {
        public readonly List<double> OursWhole = new(Seeds * 3 * Steps), OursWorld = new(Seeds * 3 * Steps), OursRest = new(Seeds * 3 * Steps);
        public readonly List<double> RawWhole = new(Seeds * 3 * Steps), RawWorld = new(Seeds * 3 * Steps), RawRest = new(Seeds * 3 * Steps);
        public long OursBytes, SteadyBytes;
        public int SteadySteps, SteadyAllocating;
    }

    /// <summary>Runs a piece of work inside the runtime's next frame, where the scripts that hear trigger messages may
    /// make objects as they do in play.</summary>
    sealed class InFrame : IRuntimeSystem
    {
        public Action? Work;

        public void Run(Runtime runtime)
        {
            var work = Work;
            Work = null;
            work?.Invoke();
        }

        public void SceneUnloaded() { }
    }

    static void Play(int seed, int frame, CopyCheck copy, Times times)
    {
        var runtime = LevelAtFrame.Play(seed, frame);
        var inFrame = new InFrame { Work = () => Measure(runtime, copy, times) };
        runtime.AddSystem(RuntimePhase.BeforeUpdate, inFrame);
        runtime.Frame(HeadlessHost.FrameTime);
    }

    static void Measure(Runtime runtime, CopyCheck copy, Times times)
    {
        var physics = runtime.GetSystem<PhysicsSystem>()!;
        // The step that takes up what the frame's scripts changed: from here on only the physics moves anything.
        physics.Run(runtime);
        var ours = OurWorldView.WorldOf(physics);
        using var raw = new RawLevelWorld(physics);
        copy.OursBodies += ours.RigidBodies.Count;
        copy.RawBodies += raw.World.RigidBodies.Count;
        copy.OursShapes += Shapes(ours);
        copy.RawShapes += Shapes(raw.World);
        copy.OursConstraints += Constraints(ours);
        copy.RawConstraints += Constraints(raw.World);
        copy.CharacterJoints += OurWorldView.JointsOf(physics).Count(j => j is CharacterJoint { IsConnected: true });
        copy.Welds += OurWorldView.JointsOf(physics).Count(j => j is ConfigurableJoint { IsConnected: true });
        copy.Followers += raw.FollowerCount;
        copy.Members += raw.TriggerMemberCount;
        ForgetImpulses(ours);
        physics.Run(runtime);
        raw.Step();
        copy.OursAwake += Awake(ours);
        copy.RawAwake += Awake(raw.World);
        foreach (var (body, twin) in raw.Bodies)
        {
            double d = (body.Position - twin.Position).Length();
            copy.Largest = Math.Max(copy.Largest, d);
        }
        copy.OursPairs += physics.TriggerPairCount;
        copy.RawPairs += raw.PairCount;
        for (int i = 0; i < WarmUpSteps; i++)
        {
            physics.Run(runtime);
            raw.Step();
        }
        for (int i = 0; i < Steps; i++)
        {
            long made = runtime.Scene.CreatedObjectCount;
            int left = OyunKontrol.kalanDusmanAdet;
            bool playing = OyunKontrol.oyunda;
            bool changed = OurWorldView.HasChanges(physics);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long begin = Stopwatch.GetTimestamp();
            physics.Run(runtime);
            double whole = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            times.OursBytes += bytes;
            // As in the level benchmarks: a kill, the end of play or a new object allocates by design, and so does taking
            // up what the scripts changed (a body that comes into the world gets a Jitter body).
            if (!changed && runtime.Scene.CreatedObjectCount == made && OyunKontrol.kalanDusmanAdet == left && OyunKontrol.oyunda == playing)
            {
                times.SteadyBytes += bytes;
                times.SteadySteps++;
                if (bytes > 0) times.SteadyAllocating++;
            }
            double step = StepTime(ours);
            times.OursWhole.Add(whole);
            times.OursWorld.Add(step);
            times.OursRest.Add(whole - step);
            begin = Stopwatch.GetTimestamp();
            raw.Step();
            whole = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            step = StepTime(raw.World);
            times.RawWhole.Add(whole);
            times.RawWorld.Add(step);
            times.RawRest.Add(whole - step);
        }
        copy.OursAwakeAtEnd += Awake(ours);
        copy.RawAwakeAtEnd += Awake(raw.World);
        copy.OursPairsAtEnd += physics.TriggerPairCount;
        copy.RawPairsAtEnd += raw.PairCount;
    }

    /// <summary>
    /// Clears what the solver remembers of the impulses of the last step, at every constraint and contact, which Jitter
    /// starts the next step from: its API gives no way to copy them into the raw world, whose constraints and contacts
    /// start from none. For the one step the copy is checked with, both sides start so (left in, ragdolls hanging
    /// from a broken piece drift apart by some 4 cm in that step, which says nothing of the copy).
    /// </summary>
    static void ForgetImpulses(World world)
    {
        foreach (var body in world.RigidBodies)
        {
            foreach (var constraint in body.Constraints) constraint.ResetWarmStart();
            foreach (var arbiter in body.Contacts) arbiter.Handle.Data.ResetImpulses();
        }
    }

    /// <summary>The world step, from the time Jitter gives each of its stages (both sides are measured so).</summary>
    static double StepTime(World world)
    {
        double sum = 0;
        foreach (double t in world.DebugTimings) sum += t;
        return sum;
    }

    static void Compare(List<Figure> figures, string part, List<double> ours, List<double> raw)
    {
        double oursMean = ours.Average(), rawMean = raw.Average();
        ours.Sort();
        raw.Sort();
        figures.Add(new($"{part}: ours mean", oursMean, "ms"));
        figures.Add(new($"{part}: ours median", GameBench.Percentile(ours, 0.5), "ms"));
        figures.Add(new($"{part}: ours p95", GameBench.Percentile(ours, 0.95), "ms"));
        figures.Add(new($"{part}: raw mean", rawMean, "ms"));
        figures.Add(new($"{part}: raw median", GameBench.Percentile(raw, 0.5), "ms"));
        figures.Add(new($"{part}: raw p95", GameBench.Percentile(raw, 0.95), "ms"));
        figures.Add(new($"{part}: ratio of means (ours / raw)", oursMean / rawMean, "x"));
        figures.Add(new($"{part}: ratio of medians (ours / raw)", GameBench.Percentile(ours, 0.5) / GameBench.Percentile(raw, 0.5), "x"));
    }

    static int Awake(World world) => world.RigidBodies.Count(b => b.MotionType == MotionType.Dynamic && b.IsActive);

    static int Shapes(World world) => world.RigidBodies.Sum(b => b.Shapes.Count);

    static int Constraints(World world) => world.RawData.Constraints.Length + world.RawData.SmallConstraints.Length;
}
