using System.Numerics;
using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mizrak.Engine.Physics;

namespace Mizrak.Bench.Physics;

/// <summary>
/// What the runtime's physics holds, read once (by name, through reflection: the runtime keeps it to itself) so that
/// the raw scene can be built as a copy of it: the Jitter world, the boxes of its shapes and their contact layers, the
/// joints with their rest poses and the members of the trigger work. A renamed field fails here loudly.
/// </summary>
internal static class OurWorldView
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>One collider in the trigger pair search, with what decides its pairs.</summary>
    public readonly record struct TriggerEntry(BoxCollider Collider, int Body, int Layer, uint Meets, bool IsTrigger, bool Listens);

    /// <summary>A solid collider's box in its body: half extents, offset and rotation, and its contact layer.</summary>
    public readonly record struct ShapeBox(JVector Half, JVector Offset, JQuaternion Rotation, int Layer);

    public static World WorldOf(PhysicsSystem physics) => Get<World>(physics, "world");

    /// <summary>True when scripts changed bodies, colliders or joints that the next step takes up.</summary>
    public static bool HasChanges(PhysicsSystem physics) => Get<bool>(physics, "IsDirty");

    /// <summary>The bodies in the simulation, parents before children.</summary>
    public static IReadOnlyList<Rigidbody> SimulatedOf(PhysicsSystem physics) => Get<List<Rigidbody>>(physics, "simulated");

    public static IReadOnlyList<Joint> JointsOf(PhysicsSystem physics) => Get<List<Joint>>(physics, "joints");

    public static ShapeBox BoxOf(object colliderShape) => new(
        Get<JVector>(colliderShape, "half"), Get<JVector>(colliderShape, "offset"), Get<JQuaternion>(colliderShape, "rotation"),
        Get<int>(colliderShape, "Layer"));

    /// <summary>The Jitter body of a rigid body component, null while it is out of the simulation.</summary>
    public static RigidBody? BodyOf(Rigidbody body) => Get<RigidBody?>(body, "Body");

    /// <summary>The body a connected joint is tied to (null: the world).</summary>
    public static Rigidbody? PartnerOf(Joint joint) => Get<Rigidbody?>(joint, "ConnectedTo");

    /// <summary>The object's pose in its partner's frame (or the world's) at rest.</summary>
    public static (Vector3 Position, Quaternion Rotation) RestOf(Joint joint) =>
        (Get<Vector3>(joint, "restPosition"), Get<Quaternion>(joint, "restRotation"));

    /// <summary>The pair of bodies the joint keeps from colliding, if any.</summary>
    public static (Rigidbody? A, Rigidbody? B) SeparatedBy(Joint joint) =>
        (Get<Rigidbody?>(joint, "SeparatedBody"), Get<Rigidbody?>(joint, "SeparatedPartner"));

    /// <summary>The colliders the trigger work searches for pairs after its last step.</summary>
    public static List<TriggerEntry> TriggerEntriesOf(PhysicsSystem physics)
    {
        var tracker = Get<object>(physics, "triggers");
        var members = Get<List<Collider>>(tracker, "members");
        var entries = Get<Array>(tracker, "entries");
        int count = Get<int>(tracker, "entryCount");
        var result = new List<TriggerEntry>(count);
        for (int i = 0; i < count; i++)
        {
            object e = entries.GetValue(i)!;
            var collider = members[Get<int>(e, "Member")] as BoxCollider
                ?? throw new InvalidOperationException("The raw scene copies box colliders only.");
            result.Add(new TriggerEntry(collider, Get<int>(e, "Body"), Get<int>(e, "Layer"), Get<uint>(e, "Meets"),
                Get<bool>(e, "IsTrigger"), Get<bool>(e, "Listens")));
        }
        return result;
    }

    static T Get<T>(object owner, string name)
    {
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, Any) is { } field) return (T)field.GetValue(owner)!;
            if (type.GetProperty(name, Any) is { } property) return (T)property.GetValue(owner)!;
        }
        throw new InvalidOperationException($"{owner.GetType().Name} has no member '{name}': check the raw scene's copy against the runtime.");
    }
}
