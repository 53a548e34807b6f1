using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// Sends the window library's own trace lines to the game's log instead of the player's console: its warnings (a font
/// glyph larger than expected, a texture it could not load) go to the log file only, its errors to the console as
/// well. The library still drops the lines below the level set with <see cref="Raylib.SetTraceLogLevel"/> before they
/// get here.
/// </summary>
internal static unsafe class RaylibTrace
{
    const string Source = "raylib";

    static GameLog? log;

    /// <summary>Sends the lines to <paramref name="target"/> from now on; null drops them.</summary>
    public static void SendTo(GameLog? target)
    {
        log = target;
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* format, sbyte* args)
    {
        var target = log;
        if (target == null) return;
        // An exception must not unwind into the native library: a line that cannot be formatted is dropped.
        try
        {
            string line = Logging.GetLogMessage((nint)format, (nint)args);
            if ((TraceLogLevel)level >= TraceLogLevel.Error) target.Report($"{Source}: {line}");
            else target.Record(Source, line);
        }
        catch (Exception) { }
    }
}
