using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Content.Magaza;

/// <summary>
/// The market's preview model: a normal body of its own wearing every skin the player can, which the market stands
/// in front of the start camera while it shows (the part of the screen above its panel). The player's switcher, and
/// the template's for a respawned player, forward their skins to it. Its impostor body is a plain red bean: the
/// impostor skin is not sold, so only a mistake could show it here.
/// </summary>
public static class OnizlemeModeliKurucu
{
    public static void Kur(Scene sahne, OyunKontrol ok)
    {
        var kok = sahne.CreateObject("MarketOnizleme");
        // Before the canvas among the scene's roots, so that the screen UI stays the last root.
        kok.Transform.SetSiblingIndex(ok.Transform.GetSiblingIndex());
        var beden = NormalBeden.Kur(kok.Transform);
        beden.Model.Transform.LocalPosition = Vector3.Zero;
        SkinKatalogu.Giydir(beden);
        var skin = beden.Skin!;
        var among = KarakterParcalari.Parca("AmongAdam", beden.Model.Transform, MeshKind.Capsule, new Vector3(0f, 0.32f, 0f),
            new Vector3(0.36f, 0.3f, 0.3f), KarakterOlculeri.AmongKirmizi);
        among.Enabled = false;
        skin.amongAdam = among;
        var model = kok.AddComponent<OnizlemeModeli>();
        ok.skinMarket.onizlemeModeli = model;

        var oyuncununki = ok.oyuncu.GetComponent<OyuncuCarpisma>()!.skindegistirme;
        ok.skinDegistirme = oyuncununki;
        oyuncununki.onizleme = skin;
        ok.oyuncuPref.GetComponent<OyuncuCarpisma>()!.skindegistirme.onizleme = skin;
    }
}
