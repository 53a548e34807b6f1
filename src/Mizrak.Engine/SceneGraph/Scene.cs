using System.Numerics;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// The one scene of a runtime: its root objects in order. The scene is rebuilt by its builder on every load;
/// a load destroys every scene object, while class-wide (static) fields keep their values.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new(32);

    internal Scene(Runtime runtime) => Runtime = runtime;

    /// <summary>The runtime this scene belongs to.</summary>
    public Runtime Runtime { get; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>True while the builder is making the scene: components added now wake together once it is done.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>True when objects wake as soon as they are made (after the build).</summary>
    public bool IsLive => !IsBuilding;

    /// <summary>How many times the scene has been loaded.</summary>
    public int LoadCount { get; internal set; }

    /// <summary>Makes the loads count on from <paramref name="loadsBefore"/>, as if that many had come before: for a
    /// run that continues another from one of its loads (what the game draws can depend on the count).</summary>
    public void ContinueLoadCount(int loadsBefore)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(loadsBefore);
        LoadCount = loadsBefore;
    }

    /// <summary>How many objects have been made in this scene so far (created or instantiated, every load counted), so
    /// that a measurement can tell the frames that made objects from those that did not.</summary>
    public long CreatedObjectCount { get; private set; }

    internal void NoteCreated() => CreatedObjectCount++;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => new(name, this);

    /// <summary>Creates an object under <paramref name="parent"/>.</summary>
    public static GameObject CreateObject(string name, Transform parent) => new(name, parent);

    internal void AddRoot(GameObject obj) => roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);
    internal int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal List<GameObject> RootList => roots;

    /// <summary>The first active object named <paramref name="name"/>, searching the whole scene depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r.Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var f = FindIn(t.GetChild(i), name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every active component of type <typeparamref name="T"/> in the scene, appended to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var r in roots) r.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Deep-copies <paramref name="original"/> (a template or a live object) into this scene as a root, keeping its pose.</summary>
    public GameObject Instantiate(GameObject original) => Instantiate(original, null);

    /// <summary>Deep-copies <paramref name="original"/> under <paramref name="parent"/> (null: a root), keeping its local pose.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent)
    {
        var copy = Cloner.CloneTree(original, this);
        Place(copy, parent);
        return copy;
    }

    /// <summary>Deep-copies <paramref name="original"/> at a world <paramref name="position"/> and <paramref name="rotation"/>,
    /// under <paramref name="parent"/> when given.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Cloner.CloneTree(original, this);
        if (parent != null) copy.Transform.AttachTo(parent, keepWorldPose: false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        Wake(copy);
        return copy;
    }

    /// <summary>Deep-copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        int index = original.GameObject.components.IndexOf(original);
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        return (T)copy.components[index];
    }

    void Place(GameObject copy, Transform? parent)
    {
        if (parent != null) copy.Transform.AttachTo(parent, keepWorldPose: false);
        Wake(copy);
    }

    void Wake(GameObject copy)
    {
        bool parentActive = copy.Transform.Parent == null || copy.Transform.Parent.GameObject.ActiveInHierarchy;
        copy.activeInHierarchy = false;
        copy.UpdateActiveInHierarchyAfterClone(parentActive);
    }

    internal static void DestroyTemplate(GameObject obj)
    {
        obj.Transform.DetachForDestroy();
        MarkDestroyed(obj);
    }

    internal static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var c in obj.components) c.IsDestroyed = true;
        foreach (var child in obj.Transform.children) MarkDestroyed(child.GameObject);
    }
}
