using System.Diagnostics;
using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// Watch again, for the window: the attempt whose end screen is up is kept in the replay folder and played by this
/// same program (<c>--replay</c>) in a window of its own. The game waits for it between two of its frames, so
/// nothing in it runs, is rewarded or is reported while the player watches, and it goes on from the same screen. The
/// playback runs in a process of its own because the game's class-wide state belongs to the one game in a process.
/// </summary>
internal sealed class ReplayViewer : ITekrarIzleme
{
    readonly ReplayRecorder recorder;
    readonly Func<string, int> play;
    readonly Action<string> report;
    bool asked;

    /// <param name="runtime">The game, between whose frames the replay is shown.</param>
    /// <param name="recorder">Where the attempt is kept.</param>
    /// <param name="play">Shows the replay file and returns once it is closed, with the playback's exit status.</param>
    /// <param name="report">Hears what went wrong.</param>
    public ReplayViewer(Runtime runtime, ReplayRecorder recorder, Func<string, int> play, Action<string> report)
    {
        (this.recorder, this.play, this.report) = (recorder, play, report);
        runtime.FrameEnded += AfterFrame;
    }

    public void Izle() => asked = true;

    // Between two frames: the frame that asked has run to its end as it would have without the request.
    void AfterFrame()
    {
        if (!asked) return;
        asked = false;
        string? path = recorder.KeepEnded();
        if (path == null)
        {
            report("replays: this attempt was not recorded (recording is off, or it could not be saved), so it cannot be watched again");
            return;
        }
        int status = play(path);
        if (status != 0) report($"replays: the playback of '{path}' ended with status {status}");
    }

    /// <summary>Runs this program on <paramref name="path"/> with <c>--replay</c> and waits for it to end.</summary>
    public static int PlayInOwnWindow(string path)
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is not known.");
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Run through the dotnet host, the program is its first argument.
        // (a single-file package has no assembly path: its program is the executable itself).
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(ReplayViewer).Assembly.GetName().Name + ".dll"));
        start.ArgumentList.Add("--replay");
        start.ArgumentList.Add(path);
        using var playback = Process.Start(start) ?? throw new InvalidOperationException("The playback could not be started.");
        playback.WaitForExit();
        return playback.ExitCode;
    }
}
