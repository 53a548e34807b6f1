using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

public sealed partial class Runtime
{
    /// <summary>Milliseconds the last scene load took (destroying the old scene, building and waking the new one).</summary>
    public double LastLoadMilliseconds { get; private set; }

    void Load()
    {
        long begin = System.Diagnostics.Stopwatch.GetTimestamp();
        loadPending = false;
        Paused = false;
        DestroyScene();
        foreach (var list in systems)
            foreach (var s in list) s.SceneUnloaded();
        Scene.IsBuilding = true;
        try { builder!(Scene); }
        finally { Scene.IsBuilding = false; }
        Scene.LoadCount++;
        // Every Awake of the loaded scene runs before any Start (Starts run in the frame's start pass).
        var roots = Scene.RootList;
        for (int i = 0; i < roots.Count; i++) WakeTree(roots[i]);
        LastLoadMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
    }

    void WakeTree(GameObject obj)
    {
        if (!obj.activeInHierarchy || obj.IsDestroyed) return;
        var list = obj.components;
        for (int i = 0; i < list.Count && obj.activeInHierarchy; i++) Wake(list[i]);
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++) WakeTree(children[i].GameObject);
    }
}
