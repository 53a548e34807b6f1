using System.Globalization;

namespace Mizrak.Desktop.Replays;

/// <summary>Says how far an export is, one line at each tenth of the playback, so that a long one is seen to move.</summary>
internal sealed class ExportProgress(int frames, Action<string> report)
{
    int told;

    public void Played(int frame)
    {
        int tenths = (int)((long)frame * 10 / Math.Max(1, frames));
        if (tenths <= told) return;
        told = tenths;
        report(string.Create(CultureInfo.InvariantCulture, $"exporting the GIF: {tenths * 10}% (frame {frame} of {frames})"));
    }
}
