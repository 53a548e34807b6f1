using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Services;

/// <summary>Runs the callbacks the ad wrappers keep until an ad is over or its reward is earned.</summary>
internal static class ReklamGeriCagrisi
{
    /// <summary>
    /// Takes the callback out of <paramref name="saklanan"/> and runs it, once. It is cleared before it runs, so a
    /// callback that asks for the next ad keeps the callback of that ad. A callback whose component has been
    /// destroyed since it was stored (the scene it belonged to was reloaded) is dropped instead of run on a dead object.
    /// </summary>
    public static void Calistir(ref Action? saklanan)
    {
        var metot = saklanan;
        if (metot == null) return;
        saklanan = null;
        if (metot.Target is Component { IsAlive: false }) return;
        metot();
    }
}
