using Mizrak.Game.Level;

namespace Mizrak.Bench.Game;

/// <summary>
/// How the headless frame grows with the crowd: the 18-bot level played with 18, 36, 72, 144 and 288 bots, on the
/// game's own arena and on one widened with the crowd so that the 18-bot level's density of bots is kept (its radius
/// grows with the square root of the count). Each count is played once to warm up and once measured, after the runtime
/// has settled on plays at 18 and 288 bots. Each count gives its mean, median and p95 frame and each of them as a
/// multiple of the 18-bot one in the same run.
/// </summary>
public sealed class LevelScaleBenchmark : IBenchmark
{
    public string Name => "level-scale";

    static readonly int[] Counts = [18, 36, 72, 144, 288];

    const int SettlingPlays = 4;

    public IReadOnlyList<Figure> Run()
    {
        int own = BolumUretim.BotAdedi(3);
        for (int i = 0; i < SettlingPlays; i++)
        {
            LevelFrames.Play();
            LevelFrames.Play(Counts[^1]);
        }
        var figures = new List<Figure>();
        foreach (bool kept in new[] { false, true })
        {
            string arena = kept ? "density kept" : "fixed arena";
            (double Mean, double Median, double P95) first = default;
            foreach (int bots in Counts)
            {
                float spread = kept ? MathF.Sqrt((float)bots / own) : 1f;
                LevelFrames.Play(bots, spread: spread);
                var f = LevelFrames.Play(bots, spread: spread);
                var these = (Mean: f.MeanFrameTime, Median: f.FrameTime(0.5), P95: f.FrameTime(0.95));
                if (bots == Counts[0]) first = these;
                figures.Add(new($"mean frame, {bots} bots, {arena}", these.Mean, "ms"));
                figures.Add(new($"median frame, {bots} bots, {arena}", these.Median, "ms"));
                figures.Add(new($"p95 frame, {bots} bots, {arena}", these.P95, "ms"));
                if (bots == Counts[0]) continue;
                figures.Add(new($"{bots} bots against {Counts[0]}, mean, {arena}", these.Mean / first.Mean, "x"));
                figures.Add(new($"{bots} bots against {Counts[0]}, median, {arena}", these.Median / first.Median, "x"));
                figures.Add(new($"{bots} bots against {Counts[0]}, p95, {arena}", these.P95 / first.P95, "x"));
            }
        }
        return figures;
    }
}
