using Mizrak.Engine;
using Mizrak.Game;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// The game's sound service on a desktop: the effects and the music are rendered once at start-up, and the sound card
/// plays them through the <see cref="Mixer"/>. A machine without a sound device (a server, CI, a virtual display)
/// plays silent: that is said once and the game plays on.
/// </summary>
internal sealed class DesktopSound : ISesServisi, IDisposable
{
    readonly Mixer? mixer;
    readonly IDisposable? device;
    bool musicOn;

    internal DesktopSound(Mixer? mixer, IDisposable? device)
    {
        this.mixer = mixer;
        this.device = device;
    }

    /// <summary>The mixer the device plays, when there is a device.</summary>
    internal Mixer? Mixer => mixer;

    /// <summary>Whether the sounds reach a device.</summary>
    public bool Audible => mixer != null;

    /// <inheritdoc/>
    public bool MuzikAcik
    {
        get => musicOn;
        set
        {
            musicOn = value;
            if (mixer != null) mixer.MusicOn = value;
        }
    }

    /// <inheritdoc/>
    public void Cal(SesTuru tur) => mixer?.Play(tur);

    /// <summary>Renders the sounds, opens the device through <paramref name="open"/> and registers the service with
    /// <paramref name="runtime"/>; without a device, <paramref name="report"/> hears it once and the service plays
    /// nothing.</summary>
    public static DesktopSound Install(Runtime runtime, Action<string> report, Func<Mixer, (IDisposable? Device, string? Problem)> open)
    {
        var mixer = new Mixer(SoundBank.Render());
        var (device, problem) = open(mixer);
        var sound = device != null ? new DesktopSound(mixer, device) : new DesktopSound(null, null);
        if (device == null) report($"sound: {problem}; the game plays silent");
        runtime.Services.Set<ISesServisi>(sound);
        return sound;
    }

    /// <summary>The real device (see <see cref="AudioDevice"/>).</summary>
    public static (IDisposable? Device, string? Problem) OpenDefaultDevice(Mixer mixer)
    {
        var device = AudioDevice.TryOpen(mixer, out var problem);
        return (device, problem);
    }

    public void Dispose() => device?.Dispose();
}
