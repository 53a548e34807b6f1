using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Magaza;

/// <summary>The market's clips, each scaling the element it is played on.</summary>
public static class MarketKlipleri
{
    /// <summary>A product button pops in: 0 → 1.1 → 1 in 0.25 s.</summary>
    public static AnimationClip UrunSpawn() =>
        Olcek(Urun.SpawnKlibi, new Keyframe(0f, 0f), new Keyframe(0.17f, 1.1f), new Keyframe(0.25f, 1f));

    /// <summary>The pressed tab grows a little and stays so.</summary>
    public static AnimationClip Basilma() => Olcek(Market.BasilmaKlibi, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.08f));

    /// <summary>A tab released by another's press shrinks back.</summary>
    public static AnimationClip BasilmaGeri() => Olcek(Market.BasilmaGeriKlibi, new Keyframe(0f, 1.08f), new Keyframe(0.12f, 1f));

    /// <summary>An ad button and the epic badge pulse while they are on: 1 ↔ 1.06, once a second, until stopped.</summary>
    public static AnimationClip Nabiz()
    {
        var klip = Olcek("Nabiz", new Keyframe(0f, 1f), new Keyframe(0.5f, 1.06f), new Keyframe(1f, 1f));
        klip.WrapMode = WrapMode.Loop;
        return klip;
    }

    /// <summary>A clip player on <paramref name="obje"/> holding <paramref name="klipler"/>; the first is its default
    /// clip, played on its own when <paramref name="kendiligindenOynar"/>.</summary>
    public static ClipPlayer Oynatici(GameObject obje, bool kendiligindenOynar, params AnimationClip[] klipler)
    {
        var oynatici = obje.AddComponent<ClipPlayer>();
        oynatici.PlayAutomatically = kendiligindenOynar;
        foreach (var klip in klipler) oynatici.AddClip(klip, klip.Name);
        oynatici.Clip = klipler[0];
        return oynatici;
    }

    static AnimationClip Olcek(string ad, params Keyframe[] anahtarlar)
    {
        var klip = new AnimationClip(ad);
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, new AnimationCurve(anahtarlar));
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, new AnimationCurve(anahtarlar));
        return klip;
    }
}
