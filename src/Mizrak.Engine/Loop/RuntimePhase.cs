namespace Mizrak.Engine.Loop;

/// <summary>Where in the frame a runtime system runs.</summary>
public enum RuntimePhase
{
    /// <summary>Before the updates, after input was read: pointer routing of the UI.</summary>
    BeforeUpdate,
    /// <summary>Inside every physics step, right after the FixedUpdate calls: the physics world and its trigger messages.</summary>
    PhysicsStep,
    /// <summary>After coroutines and delayed calls, before LateUpdate: clip players and animators.</summary>
    Animation,
    /// <summary>After LateUpdate: layout and the frame's draw list.</summary>
    Draw,
}

/// <summary>A part of the runtime that runs once per frame (or per physics step) at a fixed place in the frame.</summary>
public interface IRuntimeSystem
{
    /// <summary>Runs the system's work for this frame or step.</summary>
    void Run(Runtime runtime);

    /// <summary>Forgets everything that belonged to the scene that is being unloaded.</summary>
    void SceneUnloaded();
}
