using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Startup;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// <c>--replay FILE</c>: plays a recorded level attempt in a window, or headless, and says whether it ended as
/// recorded. 0 when it did, 1 when it did not (naming the first frame that went another way), 2 when the file cannot
/// be played (another version's, damaged, not a regular file) or no window can be opened. It uses no data folder and
/// writes nothing but its lines on standard error.
/// </summary>
internal static class ReplayCommand
{
    public static int Run(DesktopOptions options)
    {
        string path = options.Replay!;
        var (replay, error) = ReplayFile.Read(path, GameVersion.Text);
        if (replay == null) return Refuse(error!);
        if (!options.Headless && !DisplayProbe.CanOpenWindow()) return Refuse(DisplayProbe.NoDisplayMessage);
        var (playback, problem) = ReplayPlayback.Create(replay, _ => { });
        if (playback == null) return Refuse($"'{path}' cannot be played: {problem}");
        try
        {
            int status = DesktopApp.Ok;
            void Tell()
            {
                var (same, line) = playback.Verdict();
                Console.Error.WriteLine(line);
                status = same ? DesktopApp.Ok : DesktopApp.Failed;
            }
            if (options.Headless)
            {
                while (!playback.Done) playback.Step();
                Tell();
            }
            else if (options.Export != null)
            {
                if (ReplayWindow.Export(playback, options.Export, Tell, Console.Error.WriteLine) is { } failure) return Refuse(failure);
            }
            else
            {
                ReplayWindow.Run(playback, path, Tell, options.Screenshot, Console.Error.WriteLine);
                if (!playback.Done) Console.Error.WriteLine($"replay closed at frame {playback.Played} of {replay.Frames}, before its end: nothing was checked");
            }
            return status;
        }
        catch (InvalidDataException e)
        {
            return Refuse($"'{path}' is damaged: its frames hold {e.Message}");
        }
    }

    static int Refuse(string message)
    {
        Console.Error.WriteLine($"{CommandLineParser.ProgramName}: --replay: {message}");
        return DesktopApp.CannotStart;
    }
}
