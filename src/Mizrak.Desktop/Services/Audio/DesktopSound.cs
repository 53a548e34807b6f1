using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// The game's sound service on a desktop: the effects and the music are rendered once, and the sound card plays them
/// through the <see cref="Mixer"/>. Rendering them and opening the card take a good part of a start, so both happen on
/// a worker while the window opens; sounds asked for before then are not heard (the start screen asks for none before
/// the player presses something). A machine without a sound device (a server, CI, a virtual display) plays silent:
/// that is said once and the game plays on.
/// </summary>
internal sealed class DesktopSound : ISesServisi, IDisposable
{
    readonly Lock gate = new();
    readonly Task ready;
    Mixer? mixer;
    IDisposable? device;
    bool musicOn;
    bool disposed;

    DesktopSound(Func<Mixer, (IDisposable? Device, string? Problem)> open, Action<string> report) =>
        ready = Task.Run(() => Start(open, report));

    /// <summary>Done once the sounds are rendered and the device is open or known to be missing.</summary>
    internal Task Ready => ready;

    /// <summary>The mixer the device plays, once there is a device.</summary>
    internal Mixer? Mixer => Volatile.Read(ref mixer);

    /// <summary>Whether the sounds reach a device.</summary>
    public bool Audible => Mixer != null;

    /// <inheritdoc/>
    public bool MuzikAcik
    {
        get => musicOn;
        set
        {
            lock (gate)
            {
                musicOn = value;
                if (mixer != null) mixer.MusicOn = value;
            }
        }
    }

    /// <inheritdoc/>
    public void Cal(SesTuru tur) => Mixer?.Play(tur);

    /// <summary>Registers the service with <paramref name="runtime"/> at once and starts rendering the sounds and
    /// opening the device through <paramref name="open"/>; without a device, <paramref name="report"/> hears it once
    /// (from the worker) and the service plays nothing.</summary>
    public static DesktopSound Install(Runtime runtime, Action<string> report, Func<Mixer, (IDisposable? Device, string? Problem)> open)
    {
        var sound = new DesktopSound(open, report);
        runtime.Services.Set<ISesServisi>(sound);
        return sound;
    }

    void Start(Func<Mixer, (IDisposable? Device, string? Problem)> open, Action<string> report)
    {
        var rendered = new Mixer(SoundBank.Render());
        var (opened, problem) = open(rendered);
        if (opened == null)
        {
            report($"sound: {problem}; the game plays silent");
            return;
        }
        lock (gate)
        {
            if (disposed)
            {
                opened.Dispose();
                return;
            }
            rendered.MusicOn = musicOn;
            device = opened;
            Volatile.Write(ref mixer, rendered);
        }
    }

    /// <summary>The real device (see <see cref="AudioDevice"/>).</summary>
    public static (IDisposable? Device, string? Problem) OpenDefaultDevice(Mixer mixer)
    {
        var device = AudioDevice.TryOpen(mixer, out var problem);
        return (device, problem);
    }

    /// <summary>Closes the device; a start still under way closes it as soon as it has it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            device?.Dispose();
            device = null;
        }
    }
}
