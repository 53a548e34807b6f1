using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;

namespace Mizrak.Bench.Game;

/// <summary>The game's own scene in a headless runtime, as a returning player on level 1 (no first-run reload).</summary>
internal static class GameBench
{
    public static Runtime StartScreen(int money = 0)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Level", 1);
        prefs.SetInt("Para", money);
        prefs.SetInt("Titresim", 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, Preferences = prefs });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(runtime);
        return runtime;
    }

    public static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
