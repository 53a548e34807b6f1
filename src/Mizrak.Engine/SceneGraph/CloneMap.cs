namespace Mizrak.Engine.SceneGraph;

/// <summary>The originals of an instantiated tree mapped to their copies (objects, transforms and components).</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies inside the copied tree, else the original itself.</summary>
    public T Map<T>(T original) where T : class =>
        original != null && map.TryGetValue(original, out var copy) ? (T)copy : original!;

    internal bool TryMap(object original, out object copy) => map.TryGetValue(original, out copy!);
}
