using System.ComponentModel;
using System.Diagnostics;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// G in a playback window: the replay is exported as a GIF beside its file (<c>NAME.gif</c>) by this same program
/// (<c>--replay NAME.mzr --export NAME.gif</c>) in a process of its own, which draws in a hidden window of its own and
/// says its progress on the same console, while the playback goes on. One export at a time; it is left to finish when
/// the playback ends.
/// </summary>
internal sealed class BackgroundExport(string replay, Action<string> report) : IDisposable
{
    readonly string gif = Path.ChangeExtension(Path.GetFullPath(replay), ".gif");
    Process? running;

    public void Start()
    {
        if (running != null)
        {
            report($"replay export already running: {gif}");
            return;
        }
        try { running = Process.Start(OwnProgram.With("--replay", replay, "--export", gif)); }
        catch (Win32Exception e) { report($"replay export could not be started ({e.Message})"); return; }
        report($"replay export started: {gif}");
    }

    /// <summary>Says once how an export that has ended went.</summary>
    public void Poll()
    {
        if (running is not { HasExited: true }) return;
        report(running.ExitCode == 0 ? $"replay exported: {gif}" : $"replay export failed with status {running.ExitCode}");
        running.Dispose();
        running = null;
    }

    public void Dispose() => running?.Dispose();
}
