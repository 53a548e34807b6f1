using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>On the portrait studio's root: photographs the skins in the runtime's second frame (see
/// <see cref="PortreCekimi.IkinciKarede"/>), at the size the screen shows them.</summary>
public sealed class PortreZamani : Behaviour
{
    internal PortreStudyosu studyo = null!;

    protected override void Update()
    {
        // Counted from the runtime's start, not the scene's: a scene reloaded during the first frame waits no longer.
        if (Runtime.Time.FrameCount <= 1) return;
        SkinResimleri.Boyutla(PortreCekimi.KenarIcin(OyunKontrol.EkranOraniHesapla(Runtime.Screen.Width, Runtime.Screen.Height)));
        PortreCekimi.Fotografla(studyo);
        Enabled = false;
    }
}
