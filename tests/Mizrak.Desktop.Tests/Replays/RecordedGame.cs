using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Services;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Tools;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>The game with its systems set up as the desktop program sets them up, the pilot playing, and the
/// recorder keeping attempts in a folder of the test's.</summary>
internal sealed class RecordedGame
{
    // wallClock: when given, the game follows this wall clock, as a player's window does.
    public RecordedGame(string dataDir, int seed, IPreferenceStore? preferences = null, TimeProvider? wallClock = null)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Preferences = preferences ?? new MemoryPreferenceStore(),
            Clock = wallClock == null ? ClockMode.GameTime : ClockMode.Real,
            TimeProvider = wallClock ?? TimeProvider.System,
        });
        Runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        GameSetup.Install(Runtime);
        var haptics = new DesktopHaptics(Runtime);
        Runtime.Services.Set<ITitresim>(haptics);
        Runtime.AddSystem(RuntimePhase.Draw, haptics);
        var settings = AdNetworkScene.Settings;
        var network = LocalAdNetwork.Install(Runtime, AdNetworkSettings.Default, settings, seed);
        Folder = new ReplayFolder(dataDir, TimeProvider.System, Messages.Add);
        Recorder = new ReplayRecorder(Runtime, network, [settings.InterstitialAdUnitId, settings.RewardedAdUnitId, settings.BannerAdUnitId],
            Folder, GameVersion.Text);
        Runtime.AddSystem(RuntimePhase.BeforeUpdate, Recorder);
        Pilot = new OtoPilot(Runtime);
    }

    public Runtime Runtime { get; }
    public ReplayRecorder Recorder { get; }
    public ReplayFolder Folder { get; }
    public OtoPilot Pilot { get; }
    public List<string> Messages { get; } = new();

    public void Step()
    {
        Pilot.Adim();
        Runtime.Frame(HeadlessHost.FrameTime);
    }

    /// <summary>Plays until <paramref name="done"/> or <paramref name="frames"/> frames.</summary>
    public void PlayUntil(Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++) Step();
    }

    public string[] Kept => Directory.Exists(Folder.Path) ? Directory.GetFiles(Folder.Path, "*" + ReplayFile.Extension) : [];
}
