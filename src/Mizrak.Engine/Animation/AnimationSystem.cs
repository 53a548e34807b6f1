using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Animation;

/// <summary>
/// Advances every playing <see cref="ClipPlayer"/>, then every enabled <see cref="Animator"/>, on an active object by
/// the frame time, in the runtime's <see cref="RuntimePhase.Animation"/> phase. Every runtime has one; players and
/// animators join it when they wake.
/// </summary>
public sealed class AnimationSystem : IRuntimeSystem
{
    readonly List<ClipPlayer> players = new(32);
    readonly List<Animator> animators = new(32);

    /// <summary>Number of players that have woken and not been destroyed.</summary>
    public int PlayerCount => players.Count;

    /// <summary>Number of animators that have woken and not been destroyed.</summary>
    public int AnimatorCount => animators.Count;

    internal void Add(ClipPlayer player) => players.Add(player);

    internal void Remove(ClipPlayer player) => players.Remove(player);

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    /// <inheritdoc/>
    public void Run(Runtime runtime)
    {
        float deltaTime = runtime.Time.FrameDeltaTime;
        for (int i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.IsPlaying && !player.IsDestroyed && player.GameObject.ActiveInHierarchy)
                player.Advance(deltaTime);
        }
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.Enabled && !animator.IsDestroyed && animator.GameObject.ActiveInHierarchy)
                animator.Evaluate(deltaTime);
        }
    }

    /// <inheritdoc/>
    public void SceneUnloaded()
    {
        players.Clear();
        animators.Clear();
    }
}
