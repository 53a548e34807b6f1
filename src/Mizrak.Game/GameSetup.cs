using Mizrak.Engine.Loop;

namespace Mizrak.Game;

/// <summary>The game's entry point for a host (the desktop window, the headless runner, tests, benchmarks).</summary>
public static class GameSetup
{
    /// <summary>Gives the runtime the game's scene; the first frame loads it.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.SetSceneBuilder(Content.OyunSahnesi.Kur);
    }
}
