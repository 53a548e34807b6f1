using System.Runtime.CompilerServices;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

public sealed partial class ClipPlayer
{
    internal override void OnAwakeInternal()
    {
        system = Runtime.GetSystem<AnimationSystem>()
            ?? throw new InvalidOperationException("The runtime has no AnimationSystem: clip players cannot play.");
        system.Add(this);
        foreach (var clip in clips.Values) ResolveAhead(clip);
        if (Clip != null) ResolveAhead(Clip);
        PlayDefaultIfAutomatic();
    }

    internal override void OnEnableInternal() => PlayDefaultIfAutomatic();

    internal override void OnDisableInternal() => Stop();

    internal override void OnDestroyInternal()
    {
        Stop();
        system?.Remove(this);
        system = null;
    }

    void PlayDefaultIfAutomatic()
    {
        // A player without a default clip is normal (clips are added and played by name later).
        if (PlayAutomatically && Clip != null)
            Begin(Clip);
    }

    internal override void ResetRuntimeState()
    {
        // The member-wise copy shares these with the original: give the copy its own, empty ones.
        resolved = new ConditionalWeakTable<AnimationClip, ClipBindings>();
        playing = null;
        playingBindings = null;
        time = 0;
        sampleAtStart = false;
        system = null;
    }

    internal override void OnCloned(CloneMap map)
    {
        // The game rebuilds clips at run time, so a copy must not share them with its original. A clip held under
        // several names (or also as the default) stays one clip in the copy.
        var copies = new Dictionary<AnimationClip, AnimationClip>(clips.Count);
        var named = new Dictionary<string, AnimationClip>(clips.Count, StringComparer.Ordinal);
        foreach (var (name, clip) in clips)
            named[name] = CopyOf(clip, copies);
        clips = named;
        if (Clip != null)
            Clip = CopyOf(Clip, copies);
    }

    static AnimationClip CopyOf(AnimationClip clip, Dictionary<AnimationClip, AnimationClip> copies)
    {
        if (!copies.TryGetValue(clip, out var copy))
        {
            copy = clip.Clone();
            copies.Add(clip, copy);
        }

        return copy;
    }
}
