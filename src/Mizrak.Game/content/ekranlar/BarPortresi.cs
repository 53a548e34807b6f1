using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// On the level-end bar panel: each time it opens, the bar product's portrait and outline are photographed at the size
/// the panel shows them, in pictures of the panel's own, and shown in place of the tiles' small ones, which the panel
/// showed stretched to more than twice their size (blurred and blocky). Where nothing renders the product's own
/// pictures stay.
/// </summary>
public sealed class BarPortresi : Behaviour
{
    /// <summary>The panel's own photo studio; null where nothing renders.</summary>
    internal PortreStudyosu? studyo;
    Texture2D? resim, siluet;
    Sprite? resimSprite, siluetSprite;

    protected override void OnEnable()
    {
        var ok = OyunKontrol.ok;
        if (studyo == null || ok is not { IsAlive: true } || ok.barAlinacakUrun is not { } urun) return;
        int kenar = GosterilenKenar(ok.barItemImage.GetComponent<RectTransform>()!);
        if (resim == null || siluet == null)
        {
            resim = new Texture2D(kenar, kenar, "bar-portrait");
            siluet = new Texture2D(kenar, kenar, "bar-outline");
            resimSprite = new Sprite(resim);
            siluetSprite = new Sprite(siluet);
        }
        else
        {
            resim.Resize(kenar, kenar);
            siluet.Resize(kenar, kenar);
        }
        PortreCekimi.TekCek(studyo, urun.skin, resim, siluet);
        ok.barItemImage.Sprite = siluetSprite;
        ok.barItemImageFill.Sprite = resimSprite;
    }

    /// <summary>The side in screen pixels of a square portrait kept in shape inside <paramref name="rect"/>.</summary>
    static int GosterilenKenar(RectTransform rect)
    {
        Span<Vector2> koseler = stackalloc Vector2[4];
        rect.GetScreenCorners(koseler);
        float genislik = Vector2.Distance(koseler[0], koseler[3]), yukseklik = Vector2.Distance(koseler[0], koseler[1]);
        return Math.Clamp((int)MathF.Ceiling(MathF.Min(genislik, yukseklik)), 16, 2048);
    }
}
