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
/// lands, a piece that touches another). The world is warmed once to a high-water mark of contacts, and every body is
/// given room for the contacts a body of this game makes at most; past that Jitter still grows as before.
/// </summary>
internal static class WorldReserve
{
    /// <summary>Contacts the world holds room for from the start: the arena at its busiest (every character on the
    /// floor, ragdolls and pieces falling, crates bursting) with room to spare.</summary>
    public const int Contacts = 1024;

    /// <summary>Contacts and dynamic neighbours one body holds room for.</summary>
    public const int PerBody = 8;

    /// <summary>Bodies one island holds room for (a ragdoll of ten bones, a pile of pieces).</summary>
    public const int PerIsland = 16;

    /// <summary>Fills the world's arbiter pool, contact buffer and arbiter table to <see cref="Contacts"/>: contacts are
    /// made between two scratch bodies and removed before any step, which leaves them all free for play.</summary>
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
    }

    /// <summary>Gives a new body, and the island it starts in, room for its contacts.</summary>
    public static void Reserve(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(PerBody);
        ConnectionsOf(body).EnsureCapacity(PerBody);
        BodiesOf(body.Island).EnsureCapacity(PerIsland);
    }

    // Jitter exposes these sets read-only; their capacity is all that is touched here.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> BodiesOf(Island island);
}
