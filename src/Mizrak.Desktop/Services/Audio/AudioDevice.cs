using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// The sound card through raylib's audio: one mono float stream at <see cref="Synth.Rate"/> whose samples the device's
/// own thread asks for through a callback, answered by the <see cref="Mixer"/>. Pulling from the device's thread
/// keeps the delay to one device period and leaves the frame loop out of it.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>The mixer the callback reads; raylib's callback carries no context, and one device plays at a time.</summary>
    static Mixer? mixer;

    AudioStream stream;
    bool open;

    AudioDevice(AudioStream stream)
    {
        this.stream = stream;
        open = true;
    }

    /// <summary>Opens the default playback device and starts feeding it from <paramref name="source"/>; null, with
    /// <paramref name="problem"/> saying why, when there is no device to open.</summary>
    public static AudioDevice? TryOpen(Mixer source, out string? problem)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            problem = "no sound device could be opened";
            return null;
        }
        var stream = Raylib.LoadAudioStream(Synth.Rate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            problem = "the sound device refused a mono stream";
            return null;
        }
        mixer = source;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        problem = null;
        return new AudioDevice(stream);
    }

    /// <summary>Called on the device's thread for the next <paramref name="frames"/> samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        // An exception must not leave this thread: it would end the process. Silence instead.
        try
        {
            if (mixer != null) mixer.Mix(output);
            else output.Clear();
        }
        catch (Exception)
        {
            output.Clear();
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
    }
}
