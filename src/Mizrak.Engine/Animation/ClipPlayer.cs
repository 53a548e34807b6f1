using System.Runtime.CompilerServices;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// Holds named <see cref="AnimationClip"/>s and plays one at a time on its own object and the objects below it.
/// Playback advances by the frame time in the runtime's animation phase (after coroutines, before LateUpdate).
/// </summary>
/// <remarks>
/// <para>A clip started during a frame is sampled at time 0 in that frame's animation phase (or the next one, when
/// started later in the frame) and advances from the following frame. A <see cref="WrapMode.Once"/> clip is sampled
/// at exactly its length when it gets there, so its properties rest at the last keys' values, and then stops;
/// the other modes play until stopped.</para>
/// <para>Curves are resolved to their targets once per clip, when the player wakes or the clip is added to an awake
/// player (so that a first play allocates nothing), and again when the clip's curves change or a target has been
/// destroyed; a curve whose object, component or property is missing is logged when the clip is played or sampled,
/// and skipped.</para>
/// <para>Deactivating the object stops playback; activating it plays the default clip again when
/// <see cref="PlayAutomatically"/> is set. An instantiated copy gets its own copies of the clips and starts stopped.</para>
/// </remarks>
public sealed partial class ClipPlayer : Component
{
    Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    // Resolved curves per clip; weak, so that clips dropped by the game take their bindings with them.
    ConditionalWeakTable<AnimationClip, ClipBindings> resolved = new();
    AnimationClip? playing;
    ClipBindings? playingBindings;
    double time;
    bool sampleAtStart;
    AnimationSystem? system;

    /// <summary>The default clip, played by <see cref="Play()"/> and by <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Whether the default clip plays when the player wakes and whenever its object is activated again. On by default.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>True while a clip is playing.</summary>
    public bool IsPlaying => playing != null;

    /// <summary>
    /// Adds <paramref name="clip"/> under <paramref name="name"/>, replacing a clip of that name (which stops if it was
    /// playing). The clip is held, not copied.
    /// </summary>
    /// <param name="clip">The clip.</param>
    /// <param name="name">The name to play it by; names are compared exactly.</param>
    /// <exception cref="ArgumentNullException"><paramref name="clip"/> or <paramref name="name"/> is null.</exception>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(name);
        if (clips.TryGetValue(name, out var old) && old == playing && old != clip)
            Stop();
        clips[name] = clip;
        if (Awoken && !IsDestroyed)
            ResolveAhead(clip);
    }

    /// <summary>The clip added under <paramref name="name"/>, or null.</summary>
    /// <param name="name">Name of the clip.</param>
    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Length in seconds of the clip added under <paramref name="name"/>.</summary>
    /// <param name="name">Name of the clip.</param>
    /// <exception cref="KeyNotFoundException">No clip has that name (<see cref="GetClip"/> tells without throwing).</exception>
    public float ClipLength(string name) => clips.TryGetValue(name, out var clip)
        ? clip.Length
        : throw new KeyNotFoundException($"'{Name}' has no clip named '{name}'.");

    /// <summary>True while the clip added under <paramref name="name"/> is the one playing.</summary>
    /// <param name="name">Name of the clip.</param>
    public bool IsPlayingClip(string name) => playing != null && clips.TryGetValue(name, out var clip) && clip == playing;

    /// <summary>Plays the default clip from its start, stopping any other. Without a default clip nothing plays and it is logged.</summary>
    /// <returns>False when there is no default clip.</returns>
    public bool Play()
    {
        if (Clip == null)
        {
            Report($"'{Name}' has no default clip to play.");
            return false;
        }

        Begin(Clip);
        return true;
    }

    /// <summary>
    /// Plays the clip added under <paramref name="name"/> from its start, stopping any other. A missing clip is a
    /// content error: nothing plays and it is logged.
    /// </summary>
    /// <param name="name">Name of the clip.</param>
    /// <returns>False when no clip has that name.</returns>
    public bool Play(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!clips.TryGetValue(name, out var clip))
        {
            Report($"'{Name}' has no clip named '{name}' to play.");
            return false;
        }

        Begin(clip);
        return true;
    }

    /// <summary>Stops playback. The animated properties keep their last sampled values.</summary>
    public void Stop()
    {
        playing = null;
        playingBindings = null;
        sampleAtStart = false;
    }

    /// <summary>Stops playback if the clip added under <paramref name="name"/> is the one playing.</summary>
    /// <param name="name">Name of the clip.</param>
    public void Stop(string name)
    {
        if (IsPlayingClip(name))
            Stop();
    }

    /// <summary>
    /// Writes the values of the clip added under <paramref name="name"/> at <paramref name="seconds"/> (wrapped by its
    /// mode) into its targets at once, without changing playback. A missing clip is logged.
    /// </summary>
    /// <param name="name">Name of the clip.</param>
    /// <param name="seconds">Time in the clip, in seconds.</param>
    /// <returns>False when no clip has that name.</returns>
    public bool Sample(string name, float seconds)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!clips.TryGetValue(name, out var clip))
        {
            Report($"'{Name}' has no clip named '{name}' to sample.");
            return false;
        }

        BindingsFor(clip).Apply(clip.WrapTime(seconds));
        return true;
    }

    void Begin(AnimationClip clip)
    {
        playing = clip;
        playingBindings = BindingsFor(clip);
        time = 0;
        sampleAtStart = true;
    }

    /// <summary>Resolves a held clip's curves before its first play, when the player wakes or the clip is added, so that
    /// starting it in play allocates nothing. A clip with a curve that cannot be bound yet is left to its play.</summary>
    void ResolveAhead(AnimationClip clip)
    {
        if (resolved.TryGetValue(clip, out var bindings) && bindings.Matches(clip) && bindings.TargetsAlive())
            return;
        var ahead = ClipBindings.ResolveAhead(this, clip);
        if (ahead != null)
            resolved.AddOrUpdate(clip, ahead);
    }

    ClipBindings BindingsFor(AnimationClip clip)
    {
        if (resolved.TryGetValue(clip, out var bindings) && bindings.Matches(clip) && bindings.TargetsAlive())
            return bindings;
        bindings = ClipBindings.Resolve(this, clip);
        resolved.AddOrUpdate(clip, bindings);
        return bindings;
    }

    /// <summary>Moves the playing clip on by one frame and samples it; called by <see cref="AnimationSystem"/>.</summary>
    internal void Advance(float deltaTime)
    {
        var clip = playing!;
        if (sampleAtStart)
            sampleAtStart = false;
        else
            time += deltaTime;

        // The game rebuilds clips while they play.
        if (!playingBindings!.Matches(clip))
            playingBindings = BindingsFor(clip);

        float length = clip.Length;
        if (clip.WrapMode == WrapMode.Once && time >= length)
        {
            playingBindings.Apply(length);
            Stop();
            return;
        }

        // Kept within one period so that a long loop does not lose float precision.
        double period = clip.WrapMode switch
        {
            WrapMode.Loop => length,
            WrapMode.PingPong => 2.0 * length,
            _ => 0.0,
        };
        if (period > 0 && time >= period)
            time %= period;

        playingBindings.Apply(clip.WrapTime((float)time));
    }

    /// <summary>Writes a content error to the runtime's log as a warning.</summary>
    internal void Report(string message) => Loop.Runtime.Warn(GameObject, message);
}
