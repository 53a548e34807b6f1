using Mizrak.Game.Game;

namespace Mizrak.Desktop.Replays;

/// <summary>How a level attempt ended: won, lost, or not (yet).</summary>
internal enum LevelResult { None, Won, Lost }

/// <summary>
/// Follows one scene load of the game frame by frame and tells when its level attempt is over: the level has been
/// started, play has stopped and the win or lose screen is up. A respawn takes the attempt up again, so the end that
/// counts is the last one before the next load. The recorder and the playback watch the same way, so that both name
/// the same end frame.
/// </summary>
internal sealed class LevelWatch
{
    bool started, ended;
    int startFrame;

    /// <summary>True once the player pressed start in this load.</summary>
    public bool Started => started;

    /// <summary>True while the attempt is over (its end screen up).</summary>
    public bool Ended => ended;

    /// <summary>The frame (1 for the load's first) of the last end, and the result then.</summary>
    public int EndFrame { get; private set; }

    public LevelResult Result { get; private set; }

    /// <summary>Seconds of game time from the start to the end frame.</summary>
    public float Seconds { get; private set; }

    /// <summary>Bots dead at the end frame.</summary>
    public int Kills { get; private set; }

    /// <summary>Forgets the last load's attempt.</summary>
    public void Reset()
    {
        (started, ended, startFrame) = (false, false, 0);
        (EndFrame, Result, Seconds, Kills) = (0, LevelResult.None, 0f, 0);
    }

    /// <summary>Looks at the game after the physics of frame <paramref name="frame"/>; true in the frame the attempt
    /// ends.</summary>
    public bool Look(int frame)
    {
        var ok = OyunKontrol.ok;
        if (ok == null || !ok.IsAlive) return false;
        if (OyunKontrol.oyunda)
        {
            if (!started) startFrame = frame;
            started = true;
            ended = false;
            return false;
        }
        if (!started || ended) return false;
        bool won = ok.winObje.ActiveSelf, lost = ok.loseObje.ActiveSelf;
        if (!won && !lost) return false;
        ended = true;
        EndFrame = frame;
        Result = won ? LevelResult.Won : LevelResult.Lost;
        Seconds = (frame - startFrame) / 60f;
        Kills = OyunKontrol.dusmanAdet - OyunKontrol.kalanDusmanAdet;
        return true;
    }
}
