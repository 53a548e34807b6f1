using Mizrak.Engine.Input;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;

namespace Mizrak.Engine.Loop;

/// <summary>
/// One running game: its scene, clock, random source, input, preference store and services, and the frame loop that
/// calls the components. The frame order is: a pending scene load; the physics steps due (each: FixedUpdate, the
/// physics step and its trigger messages); Update; delayed calls and coroutines that are due; animation; LateUpdate;
/// the draw list; destruction of what was destroyed during the frame. A paused runtime leaves out what moves the
/// world (see <see cref="Paused"/>). Runtimes are independent of one another.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] static Runtime? current;
    // The runtime last made or run on this thread (see OfThread); per thread, so that two threads never share it.
    [ThreadStatic] static Runtime? lastOnThread;

    readonly List<Behaviour> behaviours = new(256);
    /// <summary>For each <see cref="Stage"/>, the behaviours whose type overrides it, in the order of
    /// <see cref="behaviours"/>.</summary>
    readonly List<Behaviour>[] staged = [new(16), new(256), new(128)];
    List<Behaviour> pendingStarts = new(64);
    List<Behaviour> startsInProgress = new(64);
    readonly List<IRuntimeSystem>[] systems = [new(), new(), new(), new()];
    Action<Scene>? builder;
    bool loadPending;
    // The frame's changes to the saved progress reach the disk once, when it ends.
    readonly IHeldSaves? heldSaves;

    /// <summary>Creates a runtime with the given options.</summary>
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Clock = new LocalClock(Time, options.Clock, options.TimeProvider);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        heldSaves = Preferences as IHeldSaves;
        Scheduler = new Scheduler(Time);
        Scene = new Scene(this);
        AddSystem(RuntimePhase.BeforeUpdate, new UI.UiSystem(this));
        AddSystem(RuntimePhase.Animation, new Animation.AnimationSystem());
        AddSystem(RuntimePhase.Animation, new Particles.ParticleSimulationSystem());
        AddSystem(RuntimePhase.PhysicsStep, new Physics.PhysicsSystem());
        // One made by code inside another's frame does not take the thread from it.
        if (current == null) lastOnThread = this;
    }

    /// <summary>The runtime whose frame (or scene load) is running on this thread, if any.</summary>
    public static Runtime? Current => current;

    /// <summary>
    /// The runtime this thread works for: the one whose frame (or scene load) runs on it; between frames, the one last
    /// made or run on it (outside any frame). A host that drives one runtime on a thread (a test, a benchmark's game)
    /// reads that game's state between frames through it; games on other threads never see it.
    /// </summary>
    public static Runtime? OfThread => current ?? lastOnThread;

    /// <summary>The state the game keeps for this run (what its scripts share class-wide); the runtime only holds it,
    /// so that every run has its own.</summary>
    public object? GameState { get; set; }

    /// <summary>The game clock.</summary>
    public GameTime Time { get; }

    /// <summary>The one random source.</summary>
    public GameRandom Random { get; }

    /// <summary>The local date-time.</summary>
    public LocalClock Clock { get; }

    /// <summary>The screen size in pixels.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Pointer and keys of this frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>The preference store of saved progress.</summary>
    public IPreferenceStore Preferences { get; }

    /// <summary>Services given by the host.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Coroutines and delayed calls.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>The scene.</summary>
    public Scene Scene { get; }

    /// <summary>Every line of the log, debug lines and warnings alike (the game's only log).</summary>
    public event Action<string>? LogWritten;

    /// <summary>Every line of the log with its level, for a host that sends warnings further than debug lines.</summary>
    public event Action<LogLevel, string>? LogEntryWritten;

    /// <summary>Writes a debug log line.</summary>
    public void Log(string line) => Write(LogLevel.Debug, line);

    /// <summary>Writes a warning: a fault in the content (a clip or a bone that is not there) that its developer
    /// must see, and that play goes on past.</summary>
    public void LogWarning(string line) => Write(LogLevel.Warning, line);

    void Write(LogLevel level, string line)
    {
        LogWritten?.Invoke(line);
        LogEntryWritten?.Invoke(level, line);
    }

    /// <summary>
    /// Writes a content warning about <paramref name="obj"/> to the log of its runtime: its scene's, else the one
    /// whose frame or scene load runs. A template handled by code outside any frame has no runtime: its warning goes to
    /// <see cref="System.Diagnostics.Trace"/>, since a runtime never writes to the process's console.
    /// </summary>
    internal static void Warn(GameObject obj, string message)
    {
        var runtime = obj.Scene?.Runtime ?? current;
        if (runtime != null) runtime.LogWarning(message);
        else System.Diagnostics.Trace.WriteLine(message, "Mizrak");
    }

    /// <summary>Number of live behaviours (awake and not destroyed).</summary>
    public int BehaviourCount => behaviours.Count;

    /// <summary>Adds a system at a place in the frame.</summary>
    public void AddSystem(RuntimePhase phase, IRuntimeSystem system) => systems[(int)phase].Add(system);

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var list in systems)
            foreach (var s in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>Sets the builder of the scene and asks for its first load, which happens at the start of the next frame.</summary>
    public void SetSceneBuilder(Action<Scene> sceneBuilder)
    {
        builder = sceneBuilder ?? throw new ArgumentNullException(nameof(sceneBuilder));
        loadPending = true;
    }

    /// <summary>Asks for the scene to be loaded again. It takes effect at the start of the next frame; code after the
    /// call still runs.</summary>
    public void LoadScene()
    {
        if (builder == null) throw new InvalidOperationException("No scene builder is set: call SetSceneBuilder first.");
        loadPending = true;
    }

    /// <summary>True when a scene load waits for the next frame.</summary>
    public bool IsLoadPending => loadPending;

    /// <summary>Changes whenever a behaviour that answers trigger messages wakes or ends: the trigger work then looks
    /// again at who listens.</summary>
    internal int TriggerListenerVersion;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds of game time. A <see cref="FilePreferenceStore"/>
    /// saves the values the frame changed once, when it ends (also when it ends in an exception).</summary>
    public void Frame(float deltaTime)
    {
        var previous = current;
        current = this;
        lastOnThread = this;
        heldSaves?.Hold();
        try
        {
            if (loadPending) Load();
            Time.BeginFrame(Paused ? 0f : deltaTime);
            Input.BeginFrame();
            RunPendingStarts();
            while (!Paused && Time.TryBeginFixedStep())
            {
                try
                {
                    RunPendingStarts();
                    Dispatch(Stage.FixedUpdate);
                    RunSystems(RuntimePhase.PhysicsStep);
                }
                finally { Time.EndFixedStep(); }
            }
            RunSystems(RuntimePhase.BeforeUpdate);
            RunPendingStarts();
            Dispatch(Stage.Update);
            if (!Paused)
            {
                Scheduler.RunFrame();
                RunSystems(RuntimePhase.Animation);
                Dispatch(Stage.LateUpdate);
            }
            RunSystems(RuntimePhase.Draw);
            ProcessDestroys();
        }
        finally
        {
            current = previous;
            // A frame run inside another's gives the thread back to the outer runtime.
            lastOnThread = previous ?? this;
            heldSaves?.Release();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Raised at the end of every <see cref="Frame"/>, once the values it changed in the preference store are
    /// saved: what reports the frame to the outside (analytics) goes out here, so that nothing is ever reported that a
    /// stop at that moment would leave unsaved.</summary>
    public event Action? FrameEnded;

    /// <summary>True while <see cref="Frame"/> runs on this thread for this runtime.</summary>
    public bool InFrame => current == this;

    void RunSystems(RuntimePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Run(this);
    }

    enum Stage { FixedUpdate, Update, LateUpdate }

    void Dispatch(Stage stage)
    {
        var list = staged[(int)stage];
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.Enabled || b.IsDestroyed || !b.GameObject.activeInHierarchy) continue;
            if (Paused && !b.RunsWhilePaused) continue;
            switch (stage)
            {
                case Stage.FixedUpdate: b.CallFixedUpdate(); break;
                case Stage.Update: b.CallUpdate(); break;
                default: b.CallLateUpdate(); break;
            }
        }
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued) return;
        b.StartQueued = true;
        pendingStarts.Add(b);
    }

    void RunPendingStarts()
    {
        // A Start may make objects whose Start is due too; run until none is left.
        while (pendingStarts.Count > 0)
        {
            (pendingStarts, startsInProgress) = (startsInProgress, pendingStarts);
            for (int i = 0; i < startsInProgress.Count; i++)
            {
                var b = startsInProgress[i];
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                b.CallStart();
            }
            startsInProgress.Clear();
        }
    }

    /// <summary>Wakes one component of a live, active object: Awake, then OnEnable when enabled.</summary>
    internal void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed) return;
        c.Awoken = true;
        c.OnAwakeInternal();
        if (c is not Behaviour b) return;
        if (b.HandlesTriggers) TriggerListenerVersion++;
        behaviours.Add(b);
        for (int stage = 0; stage < staged.Length; stage++)
            if ((b.Stages & (1 << stage)) != 0) staged[stage].Add(b);
        b.CallAwake();
        if (b.Enabled && !b.IsDestroyed && b.GameObject.activeInHierarchy)
        {
            b.CallOnEnable();
            QueueStart(b);
        }
    }

    /// <summary>An object became active in the hierarchy: wake what never woke, enable the rest.</summary>
    internal void ComeAlive(GameObject obj)
    {
        if (Scene.IsBuilding) return;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!obj.activeInHierarchy) return; // a script deactivated its own object while waking
            if (!c.Awoken) { Wake(c); continue; }
            c.OnEnableInternal();
            if (c is Behaviour b && b.Enabled && !b.IsDestroyed)
            {
                b.CallOnEnable();
                QueueStart(b);
            }
        }
    }

    /// <summary>An object became inactive in the hierarchy: disable its behaviours and end their coroutines.</summary>
    internal void GoInactive(GameObject obj)
    {
        if (Scene.IsBuilding) return;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Awoken) continue;
            c.OnDisableInternal();
            if (c is Behaviour b && b.Enabled) b.CallOnDisable();
        }
        Scheduler.EndOwnedBy(obj, includeDelayedCalls: false);
    }
}
