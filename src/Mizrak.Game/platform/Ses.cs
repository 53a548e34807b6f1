using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Platform;

/// <summary>The one way scripts ask for a sound effect: only while sound is on, through the service the host
/// registered.</summary>
public static class Ses
{
    /// <summary>
    /// Plays <paramref name="tur"/> when the game controller has sound on (<see cref="OyunKontrol.sesAcik"/>) and the
    /// host of <paramref name="kaynak"/>'s runtime registered an <see cref="ISesServisi"/>. A host without one (a
    /// headless run) plays nothing.
    /// </summary>
    public static void Cal(Component kaynak, SesTuru tur)
    {
        ArgumentNullException.ThrowIfNull(kaynak);
        var ok = OyunKontrol.ok;
        if (ok == null || !ok.sesAcik) return;
        if (kaynak.Runtime.Services.TryGet<ISesServisi>(out var servis)) servis.Cal(tur);
    }
}
