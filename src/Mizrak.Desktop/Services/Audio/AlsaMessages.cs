using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines off stderr. On a machine without a sound card, opening the device makes
/// ALSA print some forty lines while it looks for one; the game says in one line of its own that it plays silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Gives ALSA a handler that drops its messages, when ALSA is there (Linux); elsewhere does nothing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler is variadic; the fixed arguments come first and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format) { }
}
