using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// What a behaviour type gives the runtime to call, decided once per type: whether it answers trigger messages (the
/// trigger work looks only for pairs someone hears) and which of <c>FixedUpdate</c>, <c>Update</c> and
/// <c>LateUpdate</c> it overrides (a frame calls each only on the behaviours that have it; most, the UI's graphics and
/// buttons among them, have none, and looking at each of them three times a frame cost more than the calls that do
/// something).
/// </summary>
internal readonly record struct BehaviourType(bool HandlesTriggers, int Stages)
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic;
    static readonly string[] StageMethods = ["FixedUpdate", "Update", "LateUpdate"];
    static readonly string[] TriggerMessages = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];
    static readonly Type[] TriggerParameters = [typeof(Physics.Collider)];
    static readonly ConcurrentDictionary<Type, BehaviourType> known = new();

    /// <summary>What <paramref name="type"/> overrides; <see cref="Stages"/> has a bit per stage, 1 &lt;&lt; its number
    /// in the order fixed, update, late.</summary>
    public static BehaviourType Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) => known.GetOrAdd(type, static t =>
    {
        bool triggers = false;
        foreach (var name in TriggerMessages) triggers |= Overrides(t, name, TriggerParameters);
        int stages = 0;
        for (int i = 0; i < StageMethods.Length; i++)
            if (Overrides(t, StageMethods[i], Type.EmptyTypes)) stages |= 1 << i;
        return new BehaviourType(triggers, stages);
    });

    // The most derived override is the one found; the base's own empty method means none.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    static bool Overrides(Type t, string name, Type[] parameters) =>
        t.GetMethod(name, Flags, parameters)?.DeclaringType != typeof(Behaviour);
}
