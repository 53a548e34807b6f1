using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Particles;

/// <summary>
/// Moves every <see cref="ParticleSystem"/> on an active object on by the frame time, in the runtime's
/// <see cref="RuntimePhase.Animation"/> phase after the animation system, so that emitters on animated bones emit from
/// this frame's pose. Every runtime has one; particle systems join it when they wake.
/// </summary>
public sealed class ParticleSimulationSystem : IRuntimeSystem
{
    readonly List<ParticleSystem> systems = new(32);

    /// <summary>Number of particle systems that have woken and not been destroyed.</summary>
    public int SystemCount => systems.Count;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    /// <inheritdoc/>
    public void Run(Runtime runtime)
    {
        float deltaTime = runtime.Time.FrameDeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (!s.IsDestroyed && s.GameObject.ActiveInHierarchy) s.Simulate(deltaTime);
        }
    }

    /// <inheritdoc/>
    public void SceneUnloaded() => systems.Clear();
}
