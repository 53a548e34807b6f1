using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Loop;
using Mizrak.Desktop.Services;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Services.Analytics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// The desktop program from command line to exit status: 0 when the run ended normally, 1 when it stopped on an
/// error (or the screenshot could not be saved), 2 when it could not start (bad command line, no data folder, no
/// display).
/// </summary>
internal static class DesktopApp
{
    public const int Ok = 0, Failed = 1, CannotStart = 2;

    /// <param name="args">The command line.</param>
    /// <param name="install">Gives the runtime its game.</param>
    public static int Run(string[] args, Action<Runtime> install)
    {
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

        string? dataDir = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (dataDir == null) return Refuse("no data folder: HOME is not set; pass --data-dir DIR");
        // A folder that cannot be made does not stop play: the store keeps the progress in memory, says so, and
        // saves it as soon as the folder can be written.
        if (DataFolder.Create(dataDir) is { } problem)
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: cannot create the data folder '{dataDir}' ({problem}); progress will be kept in memory until it can be saved");
        Console.Error.WriteLine($"data folder: {dataDir}");
        if (!options.Headless && !DisplayProbe.CanOpenWindow()) return Refuse(DisplayProbe.NoDisplayMessage);
        var ads = AdSettingsFile.Load(dataDir, Environment.GetEnvironmentVariable, Console.Error.WriteLine);
        if (ads.Error != null)
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {ads.Error}\n  ads: playing with local development values for this run; the settings were left as they are");

        try
        {
            var runtime = Create(options, dataDir);
            install(runtime);
            // After the game's own systems, so the haptic glow is drawn over its UI.
            var haptics = new DesktopHaptics(runtime);
            runtime.Services.Set<ITitresim>(haptics);
            runtime.AddSystem(RuntimePhase.Draw, haptics);
            LocalAdNetwork.Install(runtime, options.Ads, ads.Settings, runtime.Random.Seed);
            using var analytics = JsonLinesAnalytics.Install(runtime, dataDir, Console.Error.WriteLine);
            var drawList = runtime.GetSystem<SceneDrawSystem>()!.DrawList;
            var pilot = options.Autoplay ? new OtoPilot(runtime) : null;
            return options.Headless ? HeadlessLoop.Run(runtime, options.Frames, pilot) : WindowLoop.Run(runtime, drawList, options, pilot);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName} stopped because of an error:");
            Console.Error.WriteLine(e);
            return Failed;
        }
    }

    static Runtime Create(DesktopOptions options, string dataDir)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Clock = options.Headless ? ClockMode.GameTime : ClockMode.Real,
            Preferences = new FilePreferenceStore(dataDir, message => Console.Error.WriteLine(message)),
        });
        runtime.LogWritten += Console.Error.WriteLine;
        // The draw list comes first in the draw phase: the UI systems the game adds later append their items to it.
        if (runtime.GetSystem<SceneDrawSystem>() == null) runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        return runtime;
    }

    static int Refuse(string message)
    {
        Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {message}");
        return CannotStart;
    }
}
