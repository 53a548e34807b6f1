using System.Collections;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

/// <summary>A handle to a running coroutine. Yield it from another coroutine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal double ResumeAt;
    internal Coroutine? WaitingFor;
    internal long LastAdvancedFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    /// <summary>The behaviour that owns this coroutine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the coroutine has ended (finished, stopped, or its owner destroyed or deactivated).</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        Frames.Clear();
    }
}

/// <summary>Waits the given seconds of game time inside a coroutine (<c>yield return new WaitForSeconds(0.5f)</c>).</summary>
public sealed class WaitForSeconds
{
    /// <summary>Creates a wait of <paramref name="seconds"/> of game time.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; }
}
