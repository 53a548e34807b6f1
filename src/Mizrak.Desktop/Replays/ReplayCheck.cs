using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// Compares a playback with its recording at the place in the frame where the recorder looked: each frame's short
/// hash of the characters, and at the end frame the result, the time, the kills and the full hash.
/// </summary>
internal sealed class ReplayCheck : IRuntimeSystem
{
    readonly LevelWatch watch = new();
    int frame;

    /// <summary>The hash the recording holds for the frame about to run.</summary>
    public ushort Expected { get; set; }

    /// <summary>The first frame whose hash differed from the recording's (0 while none has).</summary>
    public int FirstDifferent { get; private set; }

    public int Frame => frame;

    public ulong LastHash { get; private set; }

    public LevelWatch Watch => watch;

    public void Run(Runtime rt)
    {
        frame++;
        LastHash = CharacterHash.Of(rt);
        if (FirstDifferent == 0 && CharacterHash.Short(LastHash) != Expected) FirstDifferent = frame;
        watch.Look(frame);
    }

    public void SceneUnloaded() { }
}
