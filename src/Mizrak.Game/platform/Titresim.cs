using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Platform;

/// <summary>The one way scripts ask for haptics: only while vibration is on, through the service the host registered.</summary>
public static class Titresim
{
    /// <summary>
    /// Plays <paramref name="tur"/> when the game controller has vibration on (<see cref="OyunKontrol.titresimAciklik"/>)
    /// and the host of <paramref name="kaynak"/>'s runtime registered an <see cref="ITitresim"/>. A host without one
    /// (a platform that cannot vibrate) plays nothing.
    /// </summary>
    public static void Oynat(Component kaynak, TitresimTuru tur)
    {
        ArgumentNullException.ThrowIfNull(kaynak);
        var ok = OyunKontrol.ok;
        if (ok == null || !ok.titresimAciklik) return;
        if (kaynak.Runtime.Services.TryGet<ITitresim>(out var servis)) servis.Oynat(tur);
    }
}
