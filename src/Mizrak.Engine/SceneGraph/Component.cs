using System.Diagnostics.CodeAnalysis;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneGraph.GameObject"/>. Components are made with
/// <see cref="GameObject.AddComponent{T}"/>, never with <c>new</c> alone.
/// </summary>
/// <remarks>The runtime reaches into component types by reflection (the stages and messages a behaviour overrides,
/// methods called by name, the fields a copy remaps, the static constructors that register animated properties); this
/// annotation keeps those members of every component type when the program is trimmed.</remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    /// <summary>The members of component types that the runtime looks up by reflection.</summary>
    internal const DynamicallyAccessedMemberTypes ReflectedMembers = DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException(
        $"This {GetType().Name} is not attached to an object: create components with GameObject.AddComponent<T>().");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The name of the object.</summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The tag of the object.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>True once the component, or its object, has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component exists and has not been destroyed.</summary>
    public bool IsAlive => owner != null && !IsDestroyed;

    internal bool Awoken { get; set; }

    /// <summary>The runtime of the scene this component lives in.</summary>
    /// <exception cref="InvalidOperationException">The object is a template, outside any scene.</exception>
    public Runtime Runtime => GameObject.Scene?.Runtime ?? throw new InvalidOperationException(
        $"'{GameObject.Name}' is a template outside the scene: instantiate it before using time, input or scheduling.");

    /// <summary>The runtime's clock.</summary>
    protected GameTime Time => Runtime.Time;

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>True when the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Destroys an object at the end of this frame (references stay usable until then).</summary>
    public static void Destroy(GameObject obj) => obj.RequestDestroy(0f);

    /// <summary>Destroys an object <paramref name="seconds"/> of game time from now, at the end of that frame.</summary>
    public static void Destroy(GameObject obj, float seconds) => obj.RequestDestroy(seconds);

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component component) => component.GameObject.RequestDestroyComponent(component);

    /// <summary>Deep-copies <paramref name="original"/> (a template or a live object) into this component's scene.</summary>
    public GameObject Instantiate(GameObject original) => Runtime.Scene.Instantiate(original);

    /// <summary>Deep-copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local pose.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent) => Runtime.Scene.Instantiate(original, parent);

    /// <summary>Deep-copies <paramref name="original"/> at a world position and rotation, under an optional parent.</summary>
    public GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Runtime.Scene.Instantiate(original, position, rotation, parent);

    /// <summary>Deep-copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
        => Runtime.Scene.Instantiate(original, position, rotation, parent);

    /// <summary>
    /// Makes the copy of this component during <see cref="SceneGraph.Scene.Instantiate(GameObject)"/>: a member-wise copy whose
    /// references into the copied tree are remapped afterwards. Runtime components with private state that must not
    /// be shared (lists, caches) override <see cref="OnCloned"/>.
    /// </summary>
    internal Component CloneForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.ResetRuntimeState();
        return copy;
    }

    /// <summary>Clears the per-instance state of the runtime base classes on a fresh copy.</summary>
    internal virtual void ResetRuntimeState() { }

    /// <summary>Called on a copy after its references were remapped; <paramref name="map"/> maps originals to copies.</summary>
    internal virtual void OnCloned(CloneMap map) { }

    /// <summary>Runtime components hook in here when they come to life (after the object is live and active).</summary>
    internal virtual void OnAwakeInternal() { }

    /// <summary>Runtime components hook in here when their woken object becomes active again.</summary>
    internal virtual void OnEnableInternal() { }

    /// <summary>Runtime components hook in here when their object becomes inactive (or before destruction).</summary>
    internal virtual void OnDisableInternal() { }

    /// <summary>Runtime components hook in here when they are destroyed.</summary>
    internal virtual void OnDestroyInternal() { }

    /// <inheritdoc/>
    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
