using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Level;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>The game's 18-bot level played headless by the autoplay pilot up to a given frame of play: a scene in the
/// middle of a fight, with live bots, ragdolls of the bots killed and bodies carried on the spear.</summary>
internal static class LevelAtFrame
{
    const int Level = 3, WarmUpFrames = 120;

    /// <summary>Plays level 3 of seed <paramref name="seed"/> until <paramref name="frames"/> frames after the start of
    /// play (fewer when the level ends first) and returns its runtime.</summary>
    public static Runtime Play(int seed, int frames)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(KayitAnahtarlari.Level, Level);
        prefs.SetInt(KayitAnahtarlari.Titresim, 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Preferences = prefs });
        GameSetup.Install(runtime);
        var pilot = new OtoPilot(runtime);
        // As the level benchmarks do: a first session reloads the scene once before play.
        for (int i = 0; i < WarmUpFrames || !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            runtime.Frame(HeadlessHost.FrameTime);
        }
        int load = runtime.Scene.LoadCount;
        for (int i = 0; i < frames && OyunKontrol.oyunda && runtime.Scene.LoadCount == load; i++)
        {
            pilot.Adim();
            runtime.Frame(HeadlessHost.FrameTime);
        }
        return runtime;
    }
}
