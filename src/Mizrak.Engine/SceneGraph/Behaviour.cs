using System.Collections;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;

namespace Mizrak.Engine.SceneGraph;

/// <summary>
/// A component with a life cycle: the runtime calls <see cref="Awake"/> when its object comes to life,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> on activation changes, <see cref="Start"/> before its first
/// <see cref="Update"/>, <see cref="FixedUpdate"/> every physics step, <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame while it is enabled and its object is active, and <see cref="OnDestroy"/> when it goes.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    /// <summary>Whether the behaviour gets updates. A disabled behaviour still receives trigger messages.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) { CallOnEnable(); GameObject.Scene?.Runtime.QueueStart(this); }
            else CallOnDisable();
        }
    }

    /// <summary>Whether <see cref="Update"/> is still called while the runtime is <see cref="Runtime.Paused"/>: for
    /// the few scripts that answer the player during a pause (the key that resumes, the pause panel). Nothing else of
    /// the behaviour runs then. Copied with the behaviour.</summary>
    public bool RunsWhilePaused { get; set; }

    /// <summary>True when the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The behaviour's type overrides a trigger message: the trigger work looks for the pairs of its colliders.</summary>
    internal bool HandlesTriggers { get; }

    /// <summary>The stages the type overrides (see <see cref="BehaviourType.Stages"/>).</summary>
    internal int Stages { get; }

    /// <summary>Takes from its type whether it answers trigger messages and which stages it runs in.</summary>
    protected Behaviour()
    {
        var type = BehaviourType.Of(GetType());
        HandlesTriggers = type.HandlesTriggers;
        Stages = type.Stages;
    }

    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool OnEnableCalled { get; private set; }

    internal override void ResetRuntimeState()
    {
        Started = false;
        StartQueued = false;
        OnEnableCalled = false;
    }

    /// <summary>Called once when the object comes to life, before any <see cref="Start"/> of a loaded scene.</summary>
    protected virtual void Awake() { }
    /// <summary>Called when the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called once, before the first <see cref="Update"/> or <see cref="FixedUpdate"/>.</summary>
    protected virtual void Start() { }
    /// <summary>Called every physics step (0.02 s of game time).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Called every frame.</summary>
    protected virtual void Update() { }
    /// <summary>Called every frame after all updates, coroutines and delayed calls.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Called when the behaviour becomes disabled or inactive, and before it is destroyed.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called when the behaviour or its object is destroyed (only if it had woken).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called after the physics step in which a collider of this object (or of its rigid body) and
    /// <paramref name="other"/> start overlapping, at least one of them a trigger. Delivered to disabled behaviours too.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called after every later physics step in which the pair still overlaps.</summary>
    protected virtual void OnTriggerStay(Collider other) { }
    /// <summary>Called after the physics step in which the pair stopped overlapping, or one side was disabled,
    /// destroyed, deactivated or stopped being a trigger pair.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void CallAwake() => Awake();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallOnEnable()
    {
        OnEnableCalled = true;
        OnEnable();
    }

    internal void CallOnDisable()
    {
        if (!OnEnableCalled) return;
        OnEnableCalled = false;
        OnDisable();
    }

    /// <summary>
    /// Starts a coroutine owned by this behaviour and runs it to its first <c>yield</c> at once. <c>yield return null</c>
    /// waits one frame, <see cref="WaitForSeconds"/> waits game time, another coroutine or iterator waits for it to end.
    /// It ends when the iterator finishes, when stopped, or when this behaviour is destroyed or its object deactivated.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException(
                $"Coroutine not started: '{GameObject.Name}' is inactive. Activate the object before starting coroutines on {GetType().Name}.");
        return Runtime.Scheduler.Start(this, routine);
    }

    /// <summary>Starts the coroutine method <paramref name="methodName"/> (an <see cref="IEnumerator"/> method of this
    /// behaviour taking one integer) with <paramref name="argument"/>.</summary>
    public Coroutine StartCoroutine(string methodName, int argument) =>
        StartCoroutine(MethodTable.CoroutineWithInt(GetType(), methodName)(this, argument));

    /// <summary>Starts the parameterless coroutine method <paramref name="methodName"/> of this behaviour.</summary>
    public Coroutine StartCoroutine(string methodName) =>
        StartCoroutine(MethodTable.Coroutine(GetType(), methodName)(this));

    /// <summary>Stops one coroutine of this behaviour; a finished or foreign handle is ignored.</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null && coroutine.Owner == this) coroutine.Stop();
    }

    /// <summary>Stops every coroutine this behaviour owns.</summary>
    public void StopAllCoroutines()
    {
        if (IsAlive && GameObject.Scene != null) Runtime.Scheduler.StopAll(this);
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="seconds"/> of game time. The method is looked up once per type; a missing one throws at once.</summary>
    public void Invoke(string methodName, float seconds) =>
        Runtime.Scheduler.Invoke(this, methodName, MethodTable.Parameterless(GetType(), methodName), seconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke()
    {
        if (IsAlive && GameObject.Scene != null) Runtime.Scheduler.CancelInvokes(this, null);
    }

    /// <summary>Cancels the pending delayed calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName)
    {
        if (IsAlive && GameObject.Scene != null) Runtime.Scheduler.CancelInvokes(this, methodName);
    }

    /// <summary>True when a delayed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsInvoking(this, methodName);
}
