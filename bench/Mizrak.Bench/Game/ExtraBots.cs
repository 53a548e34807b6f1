using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Level;

namespace Mizrak.Bench.Game;

/// <summary>
/// Crowds a generated level beyond the game's own bot counts: more bots from the generator's bot template, set on the
/// cells halfway between the generator's grid cells (so clear of everything it placed), in a seeded random order, and
/// counted by the controller as the level's own. With a <c>spread</c> above 1 the arena is first widened by that factor
/// (floor, bumpers and walls, in the ground plane) and the bots are set over the whole wider disc.
/// </summary>
internal static class ExtraBots
{
    public static void Place(Runtime runtime, int count, float spread = 1f)
    {
        if (count <= 0) return;
        var ok = OyunKontrol.ok;
        var generator = ok.bolumUretim ?? throw new InvalidOperationException("The scene has no level generator.");
        if (spread != 1f)
        {
            var arena = runtime.Scene.Find("Arena") ?? throw new InvalidOperationException("The scene has no arena.");
            arena.Transform.LocalScale = new Vector3(spread, 1f, spread);
        }
        var free = FreeCells((int)(generator.uretimDairesiCapi * spread));
        if (free.Count < count) throw new InvalidOperationException($"Only {free.Count} free cells for {count} more bots.");
        var random = new Random(runtime.Random.Range(0, int.MaxValue));
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(free));
        float y = ok.dusmanList[0].Transform.Position.Y;
        var parent = generator.Transform;
        for (int i = 0; i < count; i++)
        {
            var (x, z) = free[i];
            var bot = runtime.Scene.Instantiate(generator.dusmanPrefab, new Vector3(x, y, z),
                Euler.FromEuler(0f, random.Next(0, 360), 0f), parent);
            ok.dusmanList.Add(bot);
        }
        OyunKontrol.dusmanAdet += count;
        OyunKontrol.kalanDusmanAdet += count;
    }

    /// <summary>The points halfway between the generator's grid cells that lie inside its disc, off its kept-free centre.</summary>
    static List<(float X, float Z)> FreeCells(int radius)
    {
        const int step = UretimIzgarasi.Seyreklik;
        var cells = new List<(float, float)>();
        float reach = radius - step / 2f;
        for (float x = -radius + step / 2f; x <= reach; x += step)
            for (float z = -radius + step / 2f; z <= reach; z += step)
            {
                bool centre = MathF.Abs(x) < UretimIzgarasi.MerkezYaricap && MathF.Abs(z) < UretimIzgarasi.MerkezYaricap;
                if (!centre && x * x + z * z <= reach * reach) cells.Add((x, z));
            }
        return cells;
    }
}
