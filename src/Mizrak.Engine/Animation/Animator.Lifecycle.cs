using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

public sealed partial class Animator
{
    AnimationSystem? system;

    internal override void OnAwakeInternal()
    {
        system = Runtime.GetSystem<AnimationSystem>()
            ?? throw new InvalidOperationException("The runtime has no AnimationSystem: animators cannot play.");
        system.Add(this);
    }

    internal override void OnDestroyInternal()
    {
        system?.Remove(this);
        system = null;
    }

    internal override void ResetRuntimeState()
    {
        // The parameter values are a plain array, which instantiation copies for the copy; the bindings are remapped
        // once the copy's tree exists (OnCloned).
        system = null;
        currentPose = [];
        nextPose = [];
        ResetPlayback();
    }

    internal override void OnCloned(CloneMap map)
    {
        // The original's rest pose, not the pose its bones happen to be in now, stays the copy's rest pose.
        if (bindings == null) return;
        bindings = bindings.RemappedTo(map);
        currentPose = bindings.NewPose();
        nextPose = bindings.NewPose();
    }
}
