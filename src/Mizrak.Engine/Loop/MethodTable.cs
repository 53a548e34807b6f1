/*
 * Finds instance methods by type and name and returns delegates that take the behaviour as their
 * first argument. Each of the three entry points has its own cache and call shape; on a miss it
 * runs Find, then compiles an expression that casts the Behaviour to the key's type and calls the
 * method. A failed lookup throws and stores nothing, so the next call with that name searches
 * again.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

/// <summary>
/// Methods reached by name (delayed calls, coroutines started by name), resolved once per type and name into
/// compiled delegates, so a call by name costs no reflection after the first.
/// </summary>
internal static class MethodTable
{
    /// <summary>
    /// DeclaredOnly limits each query to one class, so Find can walk the bases itself and reach
    /// their private methods, which a lookup on the derived type would not return.
    /// </summary>
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Threads racing on one key may both compile, but GetOrAdd gives them the same stored
    /// delegate.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> parameterless = new();
    static readonly ConcurrentDictionary<(Type, string), Func<Behaviour, IEnumerator>> coroutines = new();
    static readonly ConcurrentDictionary<(Type, string), Func<Behaviour, int, IEnumerator>> coroutinesWithInt = new();

    public static Action<Behaviour> Parameterless([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        parameterless.GetOrAdd((type, name), static key =>
        {
            // A null return type accepts a method whatever it returns; the Action built below
            // discards the result.
            var method = Find(key.Item1, key.Item2, Type.EmptyTypes, null)
                ?? throw new MissingMethodException($"{key.Item1.Name} has no parameterless method '{key.Item2}' to call by name; check the spelling.");
            var b = Expression.Parameter(typeof(Behaviour));
            return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(b, key.Item1), method), b).Compile();
        });

    public static Func<Behaviour, IEnumerator> Coroutine([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        coroutines.GetOrAdd((type, name), static key =>
        {
            var method = Find(key.Item1, key.Item2, Type.EmptyTypes, typeof(IEnumerator))
                ?? throw new MissingMethodException($"{key.Item1.Name} has no parameterless IEnumerator method '{key.Item2}' to start as a coroutine.");
            var b = Expression.Parameter(typeof(Behaviour));
            return Expression.Lambda<Func<Behaviour, IEnumerator>>(Expression.Call(Expression.Convert(b, key.Item1), method), b).Compile();
        });

    public static Func<Behaviour, int, IEnumerator> CoroutineWithInt([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        coroutinesWithInt.GetOrAdd((type, name), static key =>
        {
            var method = Find(key.Item1, key.Item2, [typeof(int)], typeof(IEnumerator))
                ?? throw new MissingMethodException($"{key.Item1.Name} has no IEnumerator method '{key.Item2}(int)' to start as a coroutine.");
            var b = Expression.Parameter(typeof(Behaviour));
            var i = Expression.Parameter(typeof(int));
            return Expression.Lambda<Func<Behaviour, int, IEnumerator>>(Expression.Call(Expression.Convert(b, key.Item1), method, i), b, i).Compile();
        });

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    static MethodInfo? Find(Type type, string name, Type[] parameters, Type? returns)
    {
        // Goes from the most derived class upwards and stops short of Behaviour, whose own methods
        // cannot be reached by name.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, parameters);
            // A wrong return type does not end the search: with void Blink() in a subclass and
            // IEnumerator Blink() in its base, a coroutine lookup returns the base's.
            if (m != null && (returns == null || returns.IsAssignableFrom(m.ReturnType))) return m;
        }
        return null;
    }
}
