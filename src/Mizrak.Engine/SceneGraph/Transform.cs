using System.Numerics;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place among its siblings.
/// Space is left-handed with y up and +z forward; <see cref="Forward"/> is the rotation applied to (0, 0, 1).
/// Euler angles are degrees in [0, 360), applied in the order z, x, y.
/// </summary>
public sealed class Transform : Component
{
    // Most objects never have a child: the list's room is made by the first one.
    internal readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    // The world pose is derived from the local ones and cached until this transform or an ancestor changes.
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;
    bool worldDirty = true;
    int version;

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The top-most ancestor (this transform when it is a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {children.Count} children.");
        return children[index];
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles { get => Euler.ToEuler(localRotation); set => LocalRotation = Euler.FromEuler(value); }

    /// <summary>The matrix from local to world space (row vectors: <c>Vector3.Transform(p, LocalToWorld)</c>).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty) RefreshWorld();
            return world;
        }
    }

    /// <summary>Changes whenever the world pose or scale may have changed (this transform's or an ancestor's), so that a
    /// reader can tell an unchanged pose by the number. Reading it brings the cached pose up to date, which is what makes
    /// the next change count.</summary>
    internal int Version
    {
        get
        {
            if (worldDirty) RefreshWorld();
            return version;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (worldDirty) RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles { get => Euler.ToEuler(Rotation); set => Rotation = Euler.FromEuler(value); }

    /// <summary>World scale, ignoring any skew of rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (worldDirty) RefreshWorld();
            return worldScale;
        }
    }

    /// <summary>The local +z axis in world space.</summary>
    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Euler.LookRotation(value); }

    /// <summary>The local +x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The local +y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns the transform so that its forward axis points at <paramref name="target"/>, its up as near world up as possible.</summary>
    public void LookAt(Vector3 target)
    {
        var d = target - Position;
        if (d.LengthSquared() > 1e-12f) Rotation = Euler.LookRotation(d);
    }

    /// <summary>Sets world position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex() => Parent != null ? Parent.children.IndexOf(this) : GameObject.Scene?.RootIndex(GameObject) ?? 0;

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Makes this the first sibling (drawn first in a UI).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Makes this the last sibling (drawn last, on top, in a UI).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child named <paramref name="name"/>, or a descendant by a path such as "Body/Hand".</summary>
    public Transform? Find(string name)
    {
        var t = this;
        foreach (var part in name.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this transform is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves the transform under <paramref name="parent"/> (null: to the scene's roots), as the last child. With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local values are. Both sides must
    /// belong to the same scene, or both to templates.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null)
        {
            if (parent.IsChildOf(this)) throw new InvalidOperationException($"'{parent.Name}' is inside '{Name}': a transform cannot be its own ancestor.");
            if (parent.GameObject.Scene != GameObject.Scene)
                throw new InvalidOperationException(
                    $"'{Name}' and '{parent.Name}' are not in the same scene: use Instantiate to bring a template into the scene.");
        }
        AttachTo(parent, worldPositionStays);
        bool parentActive = parent == null || parent.GameObject.ActiveInHierarchy;
        GameObject.UpdateActiveInHierarchy(parentActive);
        GameObject.Scene?.Runtime.GetSystem<Physics.PhysicsSystem>()?.ParentChanged(GameObject);
    }

    internal void AttachTo(Transform? parent, bool keepWorldPose)
    {
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (keepWorldPose) { pos = Position; rot = Rotation; scale = LossyScale; }
        int drawables = GameObject.drawablesInTree;
        Parent?.AddDrawables(-drawables);
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else GameObject.Scene?.AddRoot(GameObject);
        parent?.AddDrawables(drawables);
        MarkDirty();
        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
    }

    /// <summary>Counts <paramref name="count"/> more drawables in this subtree and those of its ancestors.</summary>
    internal void AddDrawables(int count)
    {
        if (count == 0) return;
        for (var t = this; t != null; t = t.Parent) t.GameObject.drawablesInTree += count;
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal void DetachForDestroy()
    {
        Parent?.AddDrawables(-GameObject.drawablesInTree);
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = null;
    }

    /// <summary>Computes the world matrix, rotation and scale from the parent's, in the same order of operations as the
    /// chain of parents would, so the cached values are the ones an uncached walk would give.</summary>
    void RefreshWorld()
    {
        var local = Compose(localPosition, localRotation, localScale);
        if (Parent == null)
        {
            world = local;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * localRotation;
            worldScale = Parent.worldScale * localScale;
        }
        worldDirty = false;
    }

    /// <summary>Scale, then rotation, then translation, as one matrix: the rotation's rows scaled and the translation
    /// set, which is what the product of the three matrices holds, without its two full multiplications.</summary>
    static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }

    void MarkDirty()
    {
        if (worldDirty && children.Count == 0) return;
        SetDirty();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        if (worldDirty) return; // a dirty node's subtree is dirty already
        SetDirty();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void SetDirty()
    {
        if (!worldDirty) version++;
        worldDirty = true;
    }

    internal void CopyLocalPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        SetDirty();
    }
}
