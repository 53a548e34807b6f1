namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// An object of the scene, or of a template when it lives outside any scene. It has a name, a tag, a physics layer,
/// its own active flag, a <see cref="SceneGraph.Transform"/> (always its first component) and any further components.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag of objects no contact rule looks at.</summary>
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    bool activeSelf = true;
    int layer;

    /// <summary>Creates a template object outside any scene. Instantiate it to bring a copy to life.</summary>
    public GameObject(string name) : this(name, (SceneGraph.Scene?)null) { }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>, in the parent's scene (or template).</summary>
    public GameObject(string name, Transform parent) : this(name, parent.GameObject.Scene)
    {
        Transform.AttachTo(parent, keepWorldPose: false);
    }

    /// <summary>Creates a root object of <paramref name="scene"/>, or a template when <paramref name="scene"/> is null.</summary>
    public GameObject(string name, SceneGraph.Scene? scene)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Scene = scene;
        var t = new Transform();
        t.Attach(this);
        components.Add(t);
        Transform = t;
        scene?.AddRoot(this);
        scene?.NoteCreated();
        activeInHierarchy = true;
    }

    internal bool activeInHierarchy;

    /// <summary>Mesh renderers, particle systems and cameras on this object and its descendants, whatever their state:
    /// the draw walk passes over a subtree that has none (bones, trigger volumes, the UI) without visiting it.</summary>
    internal int drawablesInTree;

    static bool IsDrawable(Component c) => c is Rendering.MeshRenderer or Particles.ParticleSystem or Rendering.Camera;

    internal void AddComponentEntry(Component c)
    {
        components.Add(c);
        if (IsDrawable(c)) Transform.AddDrawables(1);
    }

    internal void RemoveComponentEntry(Component c)
    {
        if (components.Remove(c) && IsDrawable(c)) Transform.AddDrawables(-1);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; <see cref="Untagged"/> unless set.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            if (layer == value) return;
            layer = value;
            // Contacts and triggers follow the new layer from the next physics step.
            Scene?.Runtime.GetSystem<Physics.PhysicsSystem>()?.LayerChanged(this);
        }
    }

    /// <summary>The transform: position, rotation, scale and the place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for a template.</summary>
    public SceneGraph.Scene? Scene { get; internal set; }

    /// <summary>True for an object of a template, outside the scene.</summary>
    public bool IsTemplate => Scene == null;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once the object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool DestroyRequested { get; set; }

    /// <summary>The components, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True when <see cref="Tag"/> equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// Sets the object's own active flag. Activation wakes components that never woke, then calls OnEnable;
    /// deactivation calls OnDisable and ends the coroutines of its behaviours and those of its descendants.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        bool parentActive = Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy;
        UpdateActiveInHierarchy(parentActive);
    }

    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;

    /// <summary>Brings a freshly copied tree to life top-down: its flags are computed and active parts wake.</summary>
    internal void UpdateActiveInHierarchyAfterClone(bool parentActive)
    {
        activeInHierarchy = activeSelf && parentActive;
        if (activeInHierarchy && Scene?.Runtime is { } runtime) runtime.ComeAlive(this);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.UpdateActiveInHierarchyAfterClone(activeInHierarchy);
    }

    internal void UpdateActiveInHierarchy(bool parentActive)
    {
        bool now = activeSelf && parentActive;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        var runtime = Scene?.Runtime;
        if (runtime != null && !IsDestroyed)
        {
            if (now) runtime.ComeAlive(this);
            else runtime.GoInactive(this);
        }
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.UpdateActiveInHierarchy(now);
    }

    /// <summary>
    /// Adds a component. On a live, active object it wakes at once (Awake, then OnEnable); on a template or while the
    /// scene is being built it wakes with the object.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("Every object already has its Transform.");
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        AddComponentEntry(c);
        if (activeInHierarchy && Scene?.Runtime is { } runtime && runtime.Scene.IsLive) runtime.Wake(c);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>True and the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.
    /// Inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first, appended
    /// to <paramref name="results"/>. Inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The same as <see cref="GetComponentsInChildren{T}(List{T}, bool)"/>, as a new array.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RequestDestroy(float seconds)
    {
        if (IsDestroyed) return;
        if (Scene == null)
        {
            // A template has no frame to wait for.
            SceneGraph.Scene.DestroyTemplate(this);
            return;
        }
        Scene.Runtime.RequestDestroy(this, seconds);
    }

    internal void RequestDestroyComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A Transform cannot be removed; destroy the object instead.");
        if (Scene == null)
        {
            RemoveComponentEntry(component);
            component.IsDestroyed = true;
            return;
        }
        Scene.Runtime.RequestDestroy(component);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
