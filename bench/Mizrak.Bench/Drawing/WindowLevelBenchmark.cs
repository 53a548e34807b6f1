using Mizrak.Desktop.Services.Audio;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Drawing;

/// <summary>The game itself in a real 540 x 960 window: a level of 18 bots played by the pilot, from its start until it
/// ends, every frame updated, drawn and presented (see <see cref="WindowFrames"/>), with the sound effects and the music playing. The target is a median whole frame
/// under 8 ms.</summary>
public sealed class WindowLevelBenchmark : IBenchmark
{
    public string Name => "window-level";

    public IReadOnlyList<Figure> Run()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(KayitAnahtarlari.Level, 3);
        prefs.SetInt(KayitAnahtarlari.Titresim, 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = 2, Preferences = prefs, ScreenWidth = WindowFrames.Width, ScreenHeight = WindowFrames.Height });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(runtime);
        // Played with its sound, as the desktop plays it: silent where the machine has no sound device.
        using var sound = DesktopSound.Install(runtime, Console.Error.WriteLine, DesktopSound.OpenDefaultDevice);
        var pilot = new OtoPilot(runtime);
        bool started = false;
        // Measured while the level is played: the start screen before it warms up, and the first end stops it.
        return WindowFrames.Measure(Name, runtime, warmUpFrames: 60, measuredFrames: 60 * 120, () =>
        {
            pilot.Adim();
            started |= OyunKontrol.oyunda;
            return !started || OyunKontrol.oyunda;
        });
    }
}
