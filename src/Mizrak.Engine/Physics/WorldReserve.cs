using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Room made in advance for what Jitter grows during play, so that a steady step allocates nothing. Jitter 2.13 keeps
/// its contacts in pools and buffers that only grow when they run out: the first time play reaches more contacts than
/// ever before, it allocates an arbiter and may double a buffer; and a body's own sets of contacts and connections, and
/// its island's set of bodies, start empty and allocate on the first contact that body ever makes (a ragdoll bone that
/// lands, a piece that touches another). Its step also sorts contacts and constraints per island into lists, keeps
/// islands that merged in a pool, and lists the contacts begun and broken in a step, all of which start empty and
/// double as they fill. The world is warmed once to a high-water mark of all of these, and every body is given room
/// for the contacts a body of this game makes at most; past that Jitter still grows as before.
/// </summary>
internal static class WorldReserve
{
    /// <summary>Contacts the world holds room for from the start: the arena at its busiest (every character on the
    /// floor, ragdolls and pieces falling, crates bursting) with room to spare.</summary>
    public const int Contacts = 1024;

    /// <summary>Contacts and dynamic neighbours one body holds room for.</summary>
    public const int PerBody = 8;

    /// <summary>Bodies one island holds room for: two ragdolls of ten bones lying across each other with a piece or
    /// two (an arena's largest island is about 20 bodies).</summary>
    public const int PerIsland = 32;

    /// <summary>Islands the world holds ready, each with room for <see cref="PerIsland"/> bodies. A body starts in an
    /// island of its own and islands go back to a pool when they merge, so this bounds the bodies in the world at once:
    /// an arena of 18 bots has about 170.</summary>
    public const int Islands = 256;

    /// <summary>Joint constraints sorted per island at each step: a ragdoll's joints are about 30 of them, and every
    /// character may lie as a ragdoll at once.</summary>
    public const int Constraints = 1024;

    /// <summary>Contacts begun or broken in one step: a ragdoll that lands, a crate that bursts.</summary>
    public const int ContactChangesPerStep = 256;

    /// <summary>Nodes of the broad-phase tree freed at once, when shapes are removed or refitted before the next are
    /// added (two per shape).</summary>
    public const int FreeTreeNodes = 1024;

    /// <summary>The most contacts a static body holds room for: the arena floor, under every ragdoll and piece.</summary>
    public const int MaxStaticContacts = 256;

    /// <summary>
    /// Fills the world's arbiter pool, contact buffer and arbiter table to <see cref="Contacts"/>: contacts are made
    /// between two scratch bodies and removed before any step, which leaves them all free for play. Then gives the
    /// step's own lists and the island pool their room.
    /// </summary>
    public static void Warm(World world)
    {
        var a = world.CreateRigidBody();
        var b = world.CreateRigidBody();
        var made = new Arbiter[Contacts];
        for (int i = 0; i < made.Length; i++)
            world.GetOrCreateArbiter((ulong)(2 * i), (ulong)(2 * i + 1), a, b, out made[i]);
        foreach (var arbiter in made) world.Remove(arbiter);
        world.Remove(a);
        world.Remove(b);

        // The scratch bodies' islands are in the pool already.
        var pool = IslandPoolOf(world);
        pool.EnsureCapacity(Islands);
        while (pool.Count < Islands) pool.Push(new Island());
        foreach (var island in pool) BodiesOf(island).EnsureCapacity(PerIsland);
        FreeNodesOf(world.DynamicTree).EnsureCapacity(FreeTreeNodes);

        // These collections' element types are private to Jitter, so they are reached by name, once per world.
        EnsureCapacity(world, "sortedContacts", Contacts);
        EnsureCapacity(world, "sortedConstraints", Constraints);
        EnsureCapacity(world, "sortedSmallConstraints", Constraints);
        EnsureCapacity(world, "islandRanges", Islands);
        EnsureCapacity(world, "handleToIsland", Islands);
        EnsureCapacity(world, "inactivateIslands", Islands);
        EnsureCapacity(world, "dispatchArbiters", ContactChangesPerStep);
        EnsureCapacity(world, "retiredArbiters", ContactChangesPerStep);
        EnsureCapacity(world, "deferredArbiters", ContactChangesPerStep);
        EnsureCapacity(world, "brokenArbiters", ContactChangesPerStep);
    }

    /// <summary>Gives a new body, and the island it starts in, room for its contacts.</summary>
    public static void Reserve(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(PerBody);
        ConnectionsOf(body).EnsureCapacity(PerBody);
        BodiesOf(body.Island).EnsureCapacity(PerIsland);
    }

    /// <summary>Gives a new static body, whose one box has the half extents <paramref name="half"/>, room for what may
    /// rest on it: a contact per square unit of the box's largest face, at least <see cref="PerBody"/> (a pole) and at
    /// most <see cref="MaxStaticContacts"/> (the floor).</summary>
    public static void ReserveStatic(RigidBody body, Vector3 half)
    {
        Reserve(body);
        float x = MathF.Abs(half.X), y = MathF.Abs(half.Y), z = MathF.Abs(half.Z);
        float largestFace = 4f * MathF.Max(x * y, MathF.Max(y * z, x * z));
        ContactsOf(body).EnsureCapacity((int)Math.Clamp(largestFace, PerBody, MaxStaticContacts));
    }

    // Jitter exposes these sets read-only; their capacity is all that is touched here.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    static extern ref Stack<Island> IslandPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    static extern ref Stack<int> FreeNodesOf(DynamicTree tree);

    /// <summary>Calls <c>EnsureCapacity</c> of one of the world's lists, stacks, dictionaries or bags (Jitter's own
    /// bags keep theirs private).</summary>
    // The world's collections are lists, stacks, dictionaries and Jitter's bags; trimming keeps their EnsureCapacity only when asked.
    [DynamicDependency("EnsureCapacity(System.Int32)", typeof(List<>))]
    [DynamicDependency("EnsureCapacity(System.Int32)", typeof(Stack<>))]
    [DynamicDependency("EnsureCapacity(System.Int32)", typeof(Dictionary<,>))]
    [DynamicDependency("EnsureCapacity(System.Int32)", "Jitter2.DataStructures.SlimBag`1", "Jitter2")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each of the world's collections named here is a List, Stack, Dictionary or Jitter's SlimBag, whose EnsureCapacity the DynamicDependency keeps.")]
    static void EnsureCapacity(World world, string name, int capacity)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var collection = typeof(World).GetField(name, Instance)?.GetValue(world)
            ?? throw new InvalidOperationException($"Jitter's World has no field '{name}' to make room in: check it against the Jitter version.");
        var ensure = collection.GetType().GetMethod("EnsureCapacity", Instance, [typeof(int)])
            ?? throw new InvalidOperationException($"Jitter's World.{name} has no EnsureCapacity: check it against the Jitter version.");
        ensure.Invoke(collection, [capacity]);
    }
}
