namespace Mizrak.Engine.Animation;

public sealed partial class Animator
{
    AnimatorBindings? bindings;
    float[] currentPose = [], nextPose = [];
    int current;
    int next = -1;
    double currentTime, nextTime;
    float blendElapsed, blendSeconds;
    bool started;

    void ResetPlayback()
    {
        current = controller?.DefaultState.Index ?? 0;
        next = -1;
        currentTime = nextTime = 0;
        blendElapsed = blendSeconds = 0;
        started = false;
    }

    /// <summary>Moves playback on by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and writes the pose;
    /// called by <see cref="AnimationSystem"/> for an enabled animator on an active object.</summary>
    internal void Evaluate(float deltaTime)
    {
        var c = controller;
        if (c == null) return;
        if (bindings == null)
        {
            bindings = AnimatorBindings.Resolve(this, c);
            currentPose = bindings.NewPose();
            nextPose = bindings.NewPose();
        }

        float step = started ? deltaTime * speed : 0f;
        started = true;
        if (next < 0) BeginTransitionIfDue(c);

        var states = c.States;
        currentTime = Advance(states[current], currentTime, step);
        bindings.Sample(current, Wrap(states[current], currentTime), currentPose);
        if (next < 0)
        {
            bindings.Write(current, currentPose);
            return;
        }

        nextTime = Advance(states[next], nextTime, step);
        bindings.Sample(next, Wrap(states[next], nextTime), nextPose);
        blendElapsed += step;
        float weight = blendSeconds > 0f ? Math.Min(1f, blendElapsed / blendSeconds) : 1f;
        // The last frame of a fade is still written as a blend, so that channels only the old state drove reach rest.
        bindings.WriteBlend(current, currentPose, next, nextPose, weight);
        if (weight >= 1f)
        {
            current = next;
            currentTime = nextTime;
            next = -1;
        }
    }

    void BeginTransitionIfDue(AnimatorController c)
    {
        var chosen = FirstThatHolds(c.anyStateTransitions) ?? FirstThatHolds(c.States[current].transitions);
        if (chosen == null) return;
        next = chosen.To.Index;
        nextTime = 0;
        blendElapsed = 0;
        blendSeconds = chosen.BlendSeconds;
    }

    AnimatorTransition? FirstThatHolds(AnimatorTransition[] transitions)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (t.To.Index != current && t.Holds(parameters)) return t;
        }
        return null;
    }

    /// <summary>The state's time moved on, kept within one period of its clip so that long play keeps float precision.</summary>
    static double Advance(AnimatorState state, double time, float step)
    {
        time += step;
        double length = state.Length;
        if (length <= 0) return 0;
        double period = state.Clip.WrapMode switch
        {
            WrapMode.Loop => length,
            WrapMode.PingPong => 2 * length,
            _ => 0,
        };
        if (period > 0) return time >= period ? time % period : time;
        return Math.Min(time, length);
    }

    static float Wrap(AnimatorState state, double time) => state.Clip.WrapTime((float)time);
}
