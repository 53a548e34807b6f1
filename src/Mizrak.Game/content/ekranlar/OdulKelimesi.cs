using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The praise word of a kill: a tilted word in heavy type above the middle of the screen that pops in and shrinks
/// away. It sits in a holder of its own so that its clips scale it from 1, under the holder's screen scale.
/// </summary>
public static class OdulKelimesi
{
    static readonly string[] Kelimeler =
        ["AWESOME!", "GREAT!", "AMAZING!", "SUPER!", "WOW!", "NICE!", "PERFECT!", "BRUTAL!", "INSANE!", "EPIC!"];

    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var yuva = Kutu("RewardWordYuva", kok, Orta, new Vector2(0, 430), new Vector2(1100, 240));
        var kelime = Kutu("RewardWord", yuva.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 240));
        Yazi(kelime, "", 140);
        kelime.Transform.LocalEulerAngles = new Vector3(0, 0, 8f);
        kelime.Transform.LocalScale = Vector3.Zero; // hidden until the first kill
        var klip = EkranKlipleri.OdulKelimesi();
        var oynatici = EkranKlipleri.Ekle(kelime.GameObject, klip);
        oynatici.Clip = klip;
        EkranKlipleri.Ekle(kelime.GameObject, EkranKlipleri.KuculerekYokOlma());
        ok.rewardWordObje = kelime.GameObject;
        ok.rewardKelimeList.AddRange(Kelimeler);
    }
}
