using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Particles;

/// <summary>
/// Emits and moves small camera-facing pictures: dust, sparks, confetti, trails. Simulated every frame in the runtime's
/// animation phase (after coroutines, before LateUpdate) with the runtime's one random source, so a seeded run
/// repeats; drawn into the frame's <see cref="DrawList.Particles"/>.
/// </summary>
/// <remarks>
/// <para>While it plays, a cycle of <see cref="MainModule.Duration"/> seconds runs: particles come at
/// <see cref="EmissionModule.RateOverTime"/> and in the <see cref="EmissionModule.Bursts"/> of the cycle; a looping
/// system starts the next cycle, another stops emitting at the end. Each particle lives its lifetime whatever the
/// system does afterwards, unless <see cref="Clear"/> removes it. Particles live in a buffer of
/// <see cref="MainModule.MaxParticles"/> made once, so steady play allocates nothing.</para>
/// <para>Play, Stop and Clear act on the particle systems of the objects below too unless told otherwise, so an
/// effect made of a parent system and child systems is driven through the parent.</para>
/// <para>Deactivating the object stops the system and removes its particles; activating it again plays it when
/// <see cref="PlayOnAwake"/> is set. An instantiated copy gets its own settings and starts empty.</para>
/// </remarks>
public sealed partial class ParticleSystem : Component
{
    /// <summary>The world's pull on particles, scaled by <see cref="MainModule.GravityModifier"/>.</summary>
    public static readonly System.Numerics.Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Cycle length, looping and the start values of new particles.</summary>
    public MainModule Main { get; private set; } = new();

    /// <summary>The emission rate and bursts.</summary>
    public EmissionModule Emission { get; private set; } = new();

    /// <summary>Where particles start and which way they go.</summary>
    public ShapeModule Shape { get; private set; } = new();

    /// <summary>Optional multiplier of a particle's size over its life (time 0 at birth, 1 at death); null keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Optional multiplier of a particle's alpha over its life (time 0 at birth, 1 at death); null keeps the start alpha.</summary>
    public AnimationCurve? AlphaOverLifetime { get; set; }

    /// <summary>The picture each particle is drawn as. A soft round dot by default.</summary>
    public ParticleSprite Sprite { get; set; } = ParticleSprite.SoftDot;

    /// <summary>Whether the system plays when it wakes and whenever its object is activated again. On by default.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>, or, for a system that does not loop, until its cycle has
    /// ended and its last particle has died.
    /// </summary>
    public bool IsPlaying => playing;

    /// <summary>True while the system emits: it plays and its cycle has not ended.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>
    /// Starts emitting from the beginning of a cycle, unless the system is emitting already. Particles still alive
    /// stay. With <paramref name="withChildren"/>, the systems of the objects below do the same.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(Transform, ChildAction.Play);
    }

    /// <summary>Stops emitting; the particles alive live out their lives. With <paramref name="withChildren"/>,
    /// the systems of the objects below stop too.</summary>
    public void Stop(bool withChildren = true)
    {
        StopSelf();
        if (withChildren) ForChildren(Transform, ChildAction.Stop);
    }

    /// <summary>Removes every live particle at once, leaving playback as it is. With <paramref name="withChildren"/>,
    /// the systems of the objects below are cleared too.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(Transform, ChildAction.Clear);
    }

    enum ChildAction { Play, Stop, Clear }

    static void ForChildren(Transform parent, ChildAction action)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var components = child.GameObject.Components;
            for (int c = 1; c < components.Count; c++)
            {
                if (components[c] is not ParticleSystem system || system.IsDestroyed) continue;
                switch (action)
                {
                    case ChildAction.Play: system.PlaySelf(); break;
                    case ChildAction.Stop: system.StopSelf(); break;
                    default: system.count = 0; break;
                }
            }
            ForChildren(child, action);
        }
    }

    void PlaySelf()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0;
        rateCarry = 0;
        hasLastPosition = false;
    }

    void StopSelf()
    {
        playing = false;
        emitting = false;
    }
}
