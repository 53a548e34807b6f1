using System.Collections.Concurrent;
using System.Reflection;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Which behaviours answer trigger messages: those whose type overrides OnTriggerEnter, OnTriggerStay or
/// OnTriggerExit. A trigger pair whose two sides have no such behaviour tells no one anything, so the trigger work
/// need not look for it. Decided once per type.
/// </summary>
internal static class TriggerListeners
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic;
    static readonly string[] Messages = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];
    static readonly ConcurrentDictionary<Type, bool> handles = new();

    /// <summary>True when behaviours of <paramref name="type"/> override a trigger message.</summary>
    public static bool Handles(Type type) => handles.GetOrAdd(type, static t =>
    {
        // The most derived override is the one found; the base's own empty method means none.
        foreach (var name in Messages)
            if (t.GetMethod(name, Flags, [typeof(Collider)])?.DeclaringType != typeof(Behaviour)) return true;
        return false;
    });

    /// <summary>True when a live behaviour on <paramref name="collider"/>'s object, or on its rigid body's object,
    /// answers trigger messages (the two places messages go to).</summary>
    public static bool Listen(Collider collider)
    {
        var obj = collider.GameObject;
        if (On(obj)) return true;
        var body = collider.Attached;
        return body != null && body.GameObject != obj && On(body.GameObject);
    }

    static bool On(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { Awoken: true, IsDestroyed: false, HandlesTriggers: true }) return true;
        return false;
    }
}
