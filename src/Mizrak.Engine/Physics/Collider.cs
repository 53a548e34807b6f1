using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// A volume of an object for contacts or, as a trigger, for trigger messages. A collider belongs to the nearest
/// <see cref="Rigidbody"/> on its object or its ancestors (<see cref="AttachedRigidbody"/>) and is one of that body's
/// shapes, placed by its transform relative to the body; without one it is static. Its size follows the transform's
/// lossy scale. Changes take effect at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true;
    bool isTrigger;

    internal PhysicsSystem? System;
    internal bool Live;
    internal int Id;
    /// <summary>Place in the physics' list of colliders, -1 while not in it.</summary>
    internal int ListIndex = -1;
    /// <summary>Waiting for the next step to look at it again.</summary>
    internal bool Queued;
    /// <summary>Place among the trigger work's members, -1 while not one.</summary>
    internal int MemberIndex = -1;
    internal Rigidbody? Attached;
    internal ColliderShape? Shape;
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal bool InTriggerWork;
    internal TriggerPose Pose;
    /// <summary>The trigger step that last followed <see cref="Pose"/>.</summary>
    internal int PoseStep;
    internal ShapeFit Fit;
    internal FitSource FitSource;
    internal Vector3 StaticPosition;
    internal Quaternion StaticRotation;

    /// <summary>A disabled collider neither touches nor triggers; its trigger pairs end with an exit.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            System?.Queue(this);
        }
    }

    /// <summary>
    /// A trigger has no contacts: it reports the colliders it overlaps through OnTriggerEnter, OnTriggerStay and
    /// OnTriggerExit. It can be switched at run time; pairs that stop being trigger pairs end with an exit.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            System?.Queue(this);
        }
    }

    /// <summary>The rigid body this collider belongs to: the nearest one on its object or its ancestors, or null for a
    /// static collider.</summary>
    public Rigidbody? AttachedRigidbody => Live && !(System?.IsDirty ?? true) ? Attached : FindRigidbody();

    /// <summary>True when the collider takes part in physics: enabled, on a live and active object.</summary>
    internal bool Participates => Live && enabled;

    /// <summary>The box in the collider's own object space: its centre and its full size before scaling.</summary>
    internal abstract void GetLocalBox(out Vector3 center, out Vector3 size);

    internal Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body != null) return body;
        }
        return null;
    }

    internal override void OnAwakeInternal()
    {
        System = PhysicsSystem.Of(Runtime);
        System.Register(this);
    }

    internal override void OnEnableInternal() => System?.Register(this);

    internal override void OnDisableInternal() => System?.Unregister(this);

    internal override void OnDestroyInternal() => System?.Unregister(this);

    internal override void ResetRuntimeState()
    {
        System = null;
        Live = false;
        Id = 0;
        ListIndex = -1;
        Queued = false;
        MemberIndex = -1;
        Attached = null;
        Shape = null;
        StaticBody = null;
        InTriggerWork = false;
        Pose = default;
        PoseStep = 0;
        Fit = default;
        FitSource = default;
    }
}
