using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Input;
using Mizrak.Desktop.Loop;
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Services;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Desktop.Services.Audio;
using Mizrak.Desktop.Window;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Tools;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// The desktop program from command line to exit status: 0 when the run ended normally, 1 when it stopped on an
/// error (or the screenshot could not be saved), 2 when it could not start (bad command line, an input script that
/// cannot be used, no data folder, a data folder another running game holds, no display). Once the data folder is
/// known, everything reported goes through one <see cref="GameLog"/>: to standard
/// error and to <c>mizrak.log</c> in the data folder.
/// </summary>
internal static class DesktopApp
{
    public const int Ok = 0, Failed = 1, CannotStart = 2;

    /// <param name="args">The command line.</param>
    /// <param name="install">Gives the runtime its game.</param>
    public static int Run(string[] args, Action<Runtime> install)
    {
        var clock = new StartupClock();
        var parsed = CommandLineParser.Parse(args);
        if (parsed.IsError)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.Write(CommandLineParser.Usage());
            return CannotStart;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(CommandLineParser.Usage());
            return Ok;
        }
        if (options.Version)
        {
            Console.Out.WriteLine(GameVersion.Line);
            return Ok;
        }
        if (options.WriteIcons != null) return WriteIcons(options.WriteIcons);
        // A playback builds its game from the recording and keeps nothing: no data folder is opened.
        if (options.Replay != null) return ReplayCommand.Run(options);
        InputScript? script = null;
        if (options.InputScript != null)
        {
            (script, string? error) = InputScript.Load(options.InputScript);
            if (error != null)
            {
                Console.Error.WriteLine($"{CommandLineParser.ProgramName}: --input-script: {error}");
                return CannotStart;
            }
        }

        var system = HostSystems.Current;
        string? dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable, system);
        if (dataDir == null)
        {
            string missing = system == HostSystem.Windows ? "LOCALAPPDATA and USERPROFILE are not set" : "HOME is not set";
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: no data folder: {missing}; pass --data-dir DIR");
            return CannotStart;
        }
        string? moved = null;
        if (options.DataDir == null) (dataDir, moved) = FormerDataFolder.Adopt(DataFolder.FormerPlace(Environment.GetEnvironmentVariable, system), dataDir);
        string? problem = DataFolder.Create(dataDir);
        DataFolderLock? folderLock = null;
        // Before anything is read or written there: a second game on the folder would save over the first one's.
        if (problem == null && DataFolderLock.TryTake(dataDir, out folderLock) is { } inUse)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {inUse}");
            return CannotStart;
        }
        using var held = folderLock;
        string? profileProblem = problem == null ? JitProfile.Start(dataDir) : null;
        using var log = new GameLog(Console.Error, dataDir, TimeProvider.System);
        // Whatever else writes to standard error from here on reaches the log file too.
        using var capture = ConsoleCapture.Install(log);
        log.Debug(GameVersion.Line);
        clock.WriteTo(log.Debug);
        clock.Mark("log opened");
        // A folder that cannot be made does not stop play: the store keeps the progress in memory, says so, and
        // saves it as soon as the folder can be written.
        if (problem != null)
            log.Report($"{CommandLineParser.ProgramName}: cannot create the data folder '{dataDir}' ({problem}); progress will be kept in memory until it can be saved");
        if (moved != null) log.Report(moved);
        log.Report($"data folder: {dataDir}");
        if (profileProblem != null) log.Report($"{CommandLineParser.ProgramName}: {profileProblem}");
        return Play(options, script, dataDir, log, install, clock);
    }

    static int Play(DesktopOptions options, InputScript? script, string dataDir, GameLog log, Action<Runtime> install, StartupClock clock)
    {
        if (!options.Headless && !DisplayProbe.CanOpenWindow())
        {
            log.Report($"{CommandLineParser.ProgramName}: {DisplayProbe.NoDisplayMessage}");
            return CannotStart;
        }
        if (options.CaptureSkins != null) return CaptureSkins(options, dataDir, log);
        var ads = AdSettingsFile.Load(dataDir, Environment.GetEnvironmentVariable, log.Report);
        log.HideSecret(ads.Settings.SdkKey);
        if (ads.Error != null)
            log.Report($"{CommandLineParser.ProgramName}: {ads.Error}\n  ads: playing with local development values for this run; the settings were left as they are");

        if (!options.Headless) RaylibTrace.SendTo(log);
        var windowMemory = new WindowMemory(dataDir, log.Report);
        var remembered = options.Headless || options.SizeGiven ? null : windowMemory.Load();
        if (remembered is { } window) options = options with { Width = window.Width, Height = window.Height };
        clock.Mark("display, ad settings and window size read");
        try
        {
            var runtime = Create(options, dataDir, log);
            if (options.Replays is { } replays) KayitliAyarlar.Yaz(runtime.Preferences, ReplayRecorder.SettingKey, replays);
            install(runtime);
            clock.Mark("runtime created");
            var haptics = new DesktopHaptics(runtime);
            runtime.Services.Set<ITitresim>(haptics);
            // After the game's own systems, so the haptic glow is drawn over its UI; headless, nothing is drawn.
            if (!options.Headless) runtime.AddSystem(RuntimePhase.Draw, haptics);
            // A headless run never opens the sound card.
            using var sound = options.Headless ? null : DesktopSound.Install(runtime, log.Report, DesktopSound.OpenDefaultDevice);
            clock.Mark("sound ready");
            var network = LocalAdNetwork.Install(runtime, options.Ads, ads.Settings, runtime.Random.Seed);
            // After the ads, as a playback places its check, so that both look at each frame at the same point.
            var recorder = new ReplayRecorder(runtime, network,
                [ads.Settings.InterstitialAdUnitId, ads.Settings.RewardedAdUnitId, ads.Settings.BannerAdUnitId],
                new ReplayFolder(dataDir, TimeProvider.System, log.Report), GameVersion.Text);
            runtime.AddSystem(RuntimePhase.BeforeUpdate, recorder);
            // Watching again needs a window to watch in.
            if (!options.Headless) runtime.Services.Set<ITekrarIzleme>(new ReplayViewer(runtime, recorder, ReplayViewer.PlayInOwnWindow, log.Report));
            using var analytics = JsonLinesAnalytics.Install(runtime, dataDir, log.Report);
            clock.Mark("ads and analytics ready");
            IGivenInput? given = options.Autoplay ? new PilotInput(new OtoPilot(runtime)) : script != null ? new ScriptInput(script, runtime) : null;
            int status = options.Headless ? HeadlessLoop.Run(runtime, options.Frames, given) : WindowLoop.Run(runtime, runtime.GetSystem<SceneDrawSystem>()!.DrawList, options, given,
                memory: windowMemory, fullscreen: remembered?.Fullscreen == true, startup: clock.Mark, firstFrameWhileOpening: true);
            // An attempt whose end screen is up when the run ends is kept too.
            recorder.Finish();
            return status;
        }
        catch (Exception e)
        {
            log.Report($"{CommandLineParser.ProgramName} stopped because of an error:\n{e}");
            return Failed;
        }
        finally
        {
            if (!options.Headless) RaylibTrace.SendTo(null);
        }
    }

    static int WriteIcons(string folder)
    {
        try
        {
            IconFiles.Write(folder);
            return Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: cannot write the icon files into '{folder}' ({e.Message})");
            return Failed;
        }
    }

    /// <summary>The photo studio instead of the game: no ads, analytics or haptics, only the window.</summary>
    static int CaptureSkins(DesktopOptions options, string dataDir, GameLog log)
    {
        RaylibTrace.SendTo(log);
        try { return SkinCapture.Run(Create(options, dataDir, log), options, log); }
        catch (Exception e)
        {
            log.Report($"{CommandLineParser.ProgramName} stopped because of an error:\n{e}");
            return Failed;
        }
        finally { RaylibTrace.SendTo(null); }
    }

    internal static Runtime Create(DesktopOptions options, string dataDir, GameLog log)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            // A person's cooldowns pass with the wall clock; a run whose input the program gives (headless, the pilot,
            // a script) follows game time, so that a seeded run repeats in the window as headless.
            Clock = options.Headless || options.Autoplay || options.InputScript != null ? ClockMode.GameTime : ClockMode.Real,
            Preferences = new FilePreferenceStore(dataDir, log.Report),
        });
        // Warnings about the game's content stay on the console as well; debug lines go to the log file only.
        runtime.LogEntryWritten += log.Write;
        // The draw list comes first in the draw phase: the UI systems the game adds later append their items to it.
        // A headless run draws nothing, so it builds no draw list either: the walk was about a third of its frame.
        if (!options.Headless && runtime.GetSystem<SceneDrawSystem>() == null) runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        return runtime;
    }
}
