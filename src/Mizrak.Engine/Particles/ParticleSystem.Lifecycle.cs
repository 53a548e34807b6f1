/*
 * Ties a particle system to its runtime. Waking registers it with the ParticleSimulationSystem,
 * which simulates it until destruction removes it. Enabling and disabling start and stop playback,
 * a reset drops the buffer and runtime references, and cloning separates the copy's settings from
 * the original's.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Particles;

public sealed partial class ParticleSystem
{
    ParticleSimulationSystem? system;

    internal override void OnAwakeInternal()
    {
        system = Runtime.GetSystem<ParticleSimulationSystem>()
            ?? throw new InvalidOperationException("The runtime has no ParticleSimulationSystem: particle systems cannot play.");
        system.Add(this);
        random = Runtime.Random;
        if (PlayOnAwake) PlaySelf();
    }

    internal override void OnEnableInternal()
    {
        // If waking has already started playback, PlaySelf returns at once because emitting is
        // set, so the cycle does not restart.
        if (PlayOnAwake) PlaySelf();
    }

    internal override void OnDisableInternal()
    {
        // Particles of an inactive effect would show again, stale, when it comes back.
        StopSelf();
        count = 0;
    }

    internal override void OnDestroyInternal()
    {
        system?.Remove(this);
        system = null;
    }

    internal override void ResetRuntimeState()
    {
        // The empty array makes EnsureCapacity allocate a buffer of MaxParticles before the next
        // spawn.
        particles = [];
        count = 0;
        playing = emitting = false;
        cycleTime = 0;
        rateCarry = 0;
        hasLastPosition = false;
        random = null;
        system = null;
    }

    internal override void OnCloned(CloneMap map)
    {
        // The member-wise copy shares the settings objects with its original; the game tunes copies one by one.
        Main = Main.Copy();
        Emission = Emission.Copy();
        Shape = Shape.Copy();
        SizeOverLifetime = CopyOf(SizeOverLifetime);
        AlphaOverLifetime = CopyOf(AlphaOverLifetime);
    }

    /// <summary>
    /// Builds a new curve key by key, so a key added to the copy does not reach the original; null,
    /// meaning no curve, stays null.
    /// </summary>
    static AnimationCurve? CopyOf(AnimationCurve? curve)
    {
        if (curve == null) return null;
        var copy = new AnimationCurve();
        for (int i = 0; i < curve.Length; i++) copy.AddKey(curve[i]);
        return copy;
    }
}
