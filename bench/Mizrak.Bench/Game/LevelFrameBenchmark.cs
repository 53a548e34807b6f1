using System.Runtime;
using Mizrak.Engine.Hosting;

namespace Mizrak.Bench.Game;

/// <summary>
/// A level of 18 bots at full play, headless (no draw list is built, as in the game's headless runs; one more figure
/// gives the settled frame with the draw list a window builds): the cost of one 1/60 s frame with its physics steps, and what a frame
/// allocates; then the same level crowded with 36 and 72 bots, whose frame times show how the cost grows with the
/// number of characters. The levels are played twice and the second play is measured: in the first the .NET runtime
/// compiles the code (its median is reported as the first-play figure); as it still re-optimises hot code in the second,
/// the 18-bot level is measured once more after it has played eight times more (the settled figure), while a real
/// session plays for minutes.
/// Besides the mean, the allocation figures give the median frame, the share of frames that allocate, and the same for
/// steady frames (also with every level recorded for a replay, as the desktop program records it): those in which no bot died and no object was made, nor since the physics step before them (kills,
/// spawns and crate bursts allocate by design, and the physics takes up their changes at its next step).
/// </summary>
public sealed class LevelFrameBenchmark : IBenchmark
{
    public string Name => "level-frame";

    static readonly int[] CrowdedBots = [36, 72];

    /// <summary>Plays between the second and the settled one. The runtime goes on re-optimising hot code from the
    /// profiles it gathers well after its first use: the second play still compiles about as many methods as the first
    /// (some of its frames run code not yet optimised, more or less from one process to the next), the plays after it a
    /// few dozen to a few hundred; a session plays for minutes.</summary>
    const int SettlingPlays = 8;

    public IReadOnlyList<Figure> Run()
    {
        var firstPlay = LevelFrames.Play();
        long compiled = JitInfo.GetCompiledMethodCount();
        var f = LevelFrames.Play();
        long compiledInSecond = JitInfo.GetCompiledMethodCount() - compiled;
        for (int i = 0; i < SettlingPlays; i++) LevelFrames.Play();
        compiled = JitInfo.GetCompiledMethodCount();
        var settled = LevelFrames.Play();
        long compiledInSettled = JitInfo.GetCompiledMethodCount() - compiled;
        LevelFrames.Play(drawList: true);
        var drawn = LevelFrames.Play(drawList: true);
        var figures = new List<Figure>
        {
            new("frames measured", f.Count, "frames"),
            new("median frame", f.FrameTime(0.5), "ms"),
            new("p95 frame", f.FrameTime(0.95), "ms"),
            new("faster than real time", HeadlessHost.FrameTime * 1000 / f.FrameTime(0.5), "x"),
            new("median frame, first play", firstPlay.FrameTime(0.5), "ms"),
            new("methods compiled in the second play", compiledInSecond, "methods"),
            new($"median frame, settled ({SettlingPlays + 3}th play)", settled.FrameTime(0.5), "ms"),
            new("methods compiled in the settled play", compiledInSettled, "methods"),
            new("median frame, settled, building the window's draw list", drawn.FrameTime(0.5), "ms"),
            new("allocated per frame", f.MeanBytes(steadyOnly: false), "bytes"),
            new("median allocated per frame", f.MedianBytes(steadyOnly: false), "bytes"),
            new("frames that allocate", f.AllocatingShare(steadyOnly: false) * 100, "%"),
            new("steady frames (no kill, nothing made)", f.SteadyCount, "frames"),
            new("allocated per steady frame", f.MeanBytes(steadyOnly: true), "bytes"),
            new("steady frames that allocate", f.AllocatingShare(steadyOnly: true) * 100, "%"),
        };
        var recorded = LevelFrames.Play(replays: true);
        figures.Add(new("allocated per steady frame, recording replays", recorded.MeanBytes(steadyOnly: true), "bytes"));
        figures.Add(new("steady frames that allocate, recording replays", recorded.AllocatingShare(steadyOnly: true) * 100, "%"));
        foreach (int bots in CrowdedBots)
        {
            LevelFrames.Play(bots);
            var crowded = LevelFrames.Play(bots);
            figures.Add(new($"frames measured, {bots} bots", crowded.Count, "frames"));
            figures.Add(new($"median frame, {bots} bots", crowded.FrameTime(0.5), "ms"));
            figures.Add(new($"p95 frame, {bots} bots", crowded.FrameTime(0.95), "ms"));
        }
        return figures;
    }
}
