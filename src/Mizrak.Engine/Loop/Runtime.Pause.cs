using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

// Pausing and quitting: what the host and the scripts can ask of the frame loop.
public sealed partial class Runtime
{
    /// <summary>
    /// Whether the world is held still. A paused frame reads the input, starts new behaviours, runs the UI's pointer
    /// routing and the other before-update systems, calls <c>Update</c> only on behaviours that
    /// <see cref="Behaviour.RunsWhilePaused"/>, and builds the draw list; it runs no physics step, no
    /// <c>FixedUpdate</c>, no coroutine or delayed call, no clip, animator or particle, and no <c>LateUpdate</c>. Game
    /// time does not move (<see cref="GameTime.FrameDeltaTime"/> is 0), so every timer measured in game time stands
    /// still: waits, delayed calls, the local clock of a headless run and whatever a service counts in game time.
    /// Frames are still counted. A scene load ends the pause.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>True once a script asked the program to end (<see cref="RequestQuit"/>).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame, as closing its window does. Saved state is
    /// already on disk: preferences are written when they change.</summary>
    public void RequestQuit() => QuitRequested = true;
}
