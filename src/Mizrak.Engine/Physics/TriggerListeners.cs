using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// Which behaviours answer trigger messages: those whose type overrides OnTriggerEnter, OnTriggerStay or
/// OnTriggerExit (decided once per type, see <see cref="BehaviourType"/>). A trigger pair whose two sides have no such
/// behaviour tells no one anything, so the trigger work need not look for it.
/// </summary>
internal static class TriggerListeners
{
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
