using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// Deep copies of object trees for Instantiate: every object and component is copied, then every field that refers
/// into the copied tree (directly, or through a list or array) is pointed at the copy. Lists and arrays are copied so
/// that the copy never shares a container with its original.
/// </summary>
internal static class Cloner
{
    sealed record FieldPlan(FieldInfo[] References, FieldInfo[] Containers);

    static readonly ConcurrentDictionary<Type, FieldPlan> plans = new();

    public static GameObject CloneTree(GameObject original, Scene scene)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Name}' has been destroyed and cannot be instantiated.");
        // The scene lends its map and list (a copy made while another is being made, from an OnCloned, gets new ones).
        var map = scene.spareCloneMap ?? new CloneMap();
        var copies = scene.spareCloneCopies ?? new List<Component>(32);
        scene.spareCloneMap = null;
        scene.spareCloneCopies = null;
        var root = CloneObject(original, scene, null, map, copies);
        foreach (var copy in copies) Remap(copy, map);
        foreach (var copy in copies) copy.OnCloned(map);
        map.Clear();
        copies.Clear();
        scene.spareCloneMap = map;
        scene.spareCloneCopies = copies;
        return root;
    }

    static GameObject CloneObject(GameObject o, Scene scene, Transform? parent, CloneMap map, List<Component> copies)
    {
        var c = parent == null ? new GameObject(o.Name, scene) : new GameObject(o.Name, parent);
        c.activeInHierarchy = false; // nothing wakes until the whole tree is copied and remapped
        c.Tag = o.Tag;
        c.Layer = o.Layer;
        c.SetActiveSelfQuietly(o.ActiveSelf);
        c.Transform.CopyLocalPose(o.Transform);
        map.Add(o, c);
        map.Add(o.Transform, c.Transform);
        for (int i = 1; i < o.components.Count; i++)
        {
            var comp = o.components[i];
            if (comp.IsDestroyed) continue;
            var k = comp.CloneForInstantiate();
            k.Attach(c);
            c.AddComponentEntry(k);
            map.Add(comp, k);
            copies.Add(k);
        }
        foreach (var child in o.Transform.children)
            if (!child.IsDestroyed) CloneObject(child.GameObject, scene, c.Transform, map, copies);
        return c;
    }

    static void Remap(Component copy, CloneMap map)
    {
        var type = copy.GetType();
        if (!plans.TryGetValue(type, out var plan)) plan = plans.GetOrAdd(type, BuildPlan(type));
        foreach (var f in plan.References)
        {
            var v = f.GetValue(copy);
            if (v != null && map.TryMap(v, out var mapped)) f.SetValue(copy, mapped);
        }
        foreach (var f in plan.Containers)
        {
            var v = f.GetValue(copy);
            if (v != null) f.SetValue(copy, CopyContainer(v, map));
        }
    }

    // A container is an array or a List<T> (see BuildPlan); the dependencies keep the List<T> constructor and capacity used here.
    [DynamicDependency("#ctor(System.Int32)", typeof(List<>))]
    [DynamicDependency("Capacity", typeof(List<>))]
    static object CopyContainer(object container, CloneMap map)
    {
        if (container is Array array)
        {
            var result = Array.CreateInstanceFromArrayType(array.GetType(), array.Length);
            for (int i = 0; i < array.Length; i++) result.SetValue(MapElement(array.GetValue(i), map), i);
            return result;
        }
        var list = (IList)container;
        var type = container.GetType();
        if (!listMakers.TryGetValue(type, out var make)) make = listMakers.GetOrAdd(type, ListMaker(type));
        var copy = make(list);
        foreach (var item in list) copy.Add(MapElement(item, map));
        return copy;
    }

    // A list's constructor from a capacity, compiled once per list type: Activator.CreateInstance with an argument
    // looks the constructor up again on every call, and a level load copies thousands of lists. The copy gets the
    // original's capacity, not its count: a component gives its lists room up front so that filling them in play
    // allocates nothing, and its clones must keep that room.
    static readonly ConcurrentDictionary<Type, Func<IList, IList>> listMakers = new();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The container is a List<T>, whose constructor from a capacity and Capacity the DynamicDependencies on CopyContainer keep.")]
    static Func<IList, IList> ListMaker(Type listType)
    {
        var original = Expression.Parameter(typeof(IList));
        var constructor = listType.GetConstructor([typeof(int)])!;
        var capacity = Expression.Property(Expression.Convert(original, listType), listType.GetProperty(nameof(List<object>.Capacity))!);
        return Expression.Lambda<Func<IList, IList>>(Expression.Convert(Expression.New(constructor, capacity), typeof(IList)), original).Compile();
    }

    static object? MapElement(object? item, CloneMap map) => item != null && map.TryMap(item, out var m) ? m : item;

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    static FieldPlan BuildPlan([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var references = new List<FieldInfo>();
        var containers = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (typeof(GameObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft)) references.Add(f);
                else if (ft.IsArray || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))) containers.Add(f);
            }
        }
        return new FieldPlan([.. references], [.. containers]);
    }
}
