using System.Collections.Concurrent;
using System.Reflection;

namespace Mizrak.Engine;

/// <summary>
/// Which of <c>FixedUpdate</c>, <c>Update</c> and <c>LateUpdate</c> a behaviour type overrides, decided once per type:
/// a frame calls each of them only on the behaviours whose type has something to do there (most behaviours, the UI's
/// graphics and buttons among them, have nothing, and looking at each of them three times a frame cost more than the
/// calls that do something).
/// </summary>
internal static class StageMethods
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    static readonly ConcurrentDictionary<Type, int> overrides = new();

    /// <summary>A bit per stage (1 &lt;&lt; its number, in the order fixed, update, late) that <paramref name="type"/>
    /// overrides.</summary>
    public static int Of(Type type) => overrides.GetOrAdd(type, static t =>
    {
        int bits = 0;
        string[] names = ["FixedUpdate", "Update", "LateUpdate"];
        for (int i = 0; i < names.Length; i++)
            // The most derived override is the one found; the base's own empty method means none.
            if (t.GetMethod(names[i], Flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)) bits |= 1 << i;
        return bits;
    });
}
