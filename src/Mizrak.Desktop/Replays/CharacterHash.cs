using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// A hash of the state that a replay must reproduce: the pose of the player and of every live bot, the bots left,
/// and the random source (every draw the game made so far changes it, so a run that went another way anywhere shows
/// here soon). FNV-1a over the exact bits.
/// </summary>
internal static class CharacterHash
{
    const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong Of(Runtime runtime)
    {
        ulong h = Offset;
        var random = runtime.Random.State;
        h = Mix(h, random.S0);
        h = Mix(h, random.S1);
        h = Mix(h, random.S2);
        h = Mix(h, random.S3);
        h = Mix(h, (uint)OyunKontrol.kalanDusmanAdet);
        if (OyunKontrol.ok is { IsAlive: true } ok && ok.oyuncu is { IsAlive: true } player) h = Pose(h, player.Transform);
        var bots = NPC_hareket.botlar;
        for (int i = 0; i < bots.Count; i++)
            if (bots[i].IsAlive) h = Pose(h, bots[i]);
        return h;
    }

    /// <summary>The 16 bits a track keeps for every frame.</summary>
    public static ushort Short(ulong hash) => (ushort)(hash ^ (hash >> 16) ^ (hash >> 32) ^ (hash >> 48));

    static ulong Pose(ulong h, Transform t)
    {
        Vector3 p = t.Position;
        Quaternion q = t.Rotation;
        h = Mix(h, p.X); h = Mix(h, p.Y); h = Mix(h, p.Z);
        h = Mix(h, q.X); h = Mix(h, q.Y); h = Mix(h, q.Z); h = Mix(h, q.W);
        return h;
    }

    static ulong Mix(ulong h, float value) => Mix(h, BitConverter.SingleToUInt32Bits(value));

    static ulong Mix(ulong h, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            h = (h ^ (value & 0xFF)) * Prime;
            value >>= 8;
        }
        return h;
    }
}
