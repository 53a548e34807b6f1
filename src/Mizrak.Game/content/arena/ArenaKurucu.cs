using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The round arena: a floor disc whose top takes the level's colour, a darker skirt and a low bumper ring of the same
/// hue, and, in the bumpers, solid walls on the edge layer that keep everything inside and that the bots' sight turns
/// away from. The floor's top is at world y = 0. Around it lie its surroundings (<see cref="ArenaCevresi"/>).
/// </summary>
public static class ArenaKurucu
{
    /// <summary>Radius of the floor disc the characters run on: the placement disc's radius
    /// (<see cref="BolumUretimKurucu.UretimDairesiCapi"/>) and 4, so that the two grow together.</summary>
    public const float ZeminYaricapi = BolumUretimKurucu.UretimDairesiCapi + 4f;
    /// <summary>Distance from the centre to the middle of the bumper ring.</summary>
    const float KenarYaricapi = ZeminYaricapi + 0.5f;
    /// <summary>Bumper pieces around the ring, one every 2.85 units or so; with their length of 3 they overlap a little,
    /// so the wall has no gap.</summary>
    const int KenarParcaAdet = 98;
    const float KenarParcaBoyu = 3.0f;
    const float KenarParcaKalinligi = 1.0f;
    const float KenarParcaYuksekligi = 0.6f;
    /// <summary>The wall is much higher than the bumper you see: nothing jumps or tumbles over it.</summary>
    const float DuvarYuksekligi = 4f;

    /// <summary>The renderers whose colour follows the level.</summary>
    public sealed class Zemin
    {
        public MeshRenderer Ust = null!;
        public readonly List<MeshRenderer> Kenarlar = new();
    }

    public static Zemin Kur(Scene sahne)
    {
        FizikKatmanlari.Ayarla(sahne.Runtime);
        var zemin = new Zemin();
        var kok = sahne.CreateObject("Arena");

        var etek = Silindir("Etek", kok.Transform, ZeminYaricapi + 1.6f, 0.6f, -0.04f, ArenaRenkleri.Kenarlar[0]);
        zemin.Kenarlar.Add(etek);
        zemin.Ust = Silindir("ZeminUst", kok.Transform, ZeminYaricapi, 0.3f, 0f, ArenaRenkleri.Zeminler[0]);

        // The floor's collider is a box; the round wall keeps everything off its corners.
        var taban = new GameObject("ZeminCarpisma", kok.Transform) { Layer = FizikKatmanlari.Zemin };
        var kutu = taban.AddComponent<BoxCollider>();
        kutu.Size = new Vector3(2f * (KenarYaricapi + 2f), 1f, 2f * (KenarYaricapi + 2f));
        kutu.Center = new Vector3(0f, -0.5f, 0f);

        Desen(kok.Transform);
        var kenar = new GameObject("Kenar", kok.Transform);
        for (int i = 0; i < KenarParcaAdet; i++)
        {
            // Every other bumper is white, like the barrier of a sports ground; the others take the floor's rim colour.
            var parca = KenarParcasi(kenar.Transform, i);
            if (i % 2 == 0) zemin.Kenarlar.Add(parca);
            else parca.Color = ArenaRenkleri.KenarSeridi;
        }
        ArenaCevresi.Kur(kok.Transform);
        return zemin;
    }

    /// <summary>The distance between two of the floor's rings: close enough that one is always in view, so running
    /// shows on the plain floor however wide it is.</summary>
    const float HalkaAraligi = 7f;

    /// <summary>Faint white rings on the floor (translucent discs, so they suit every floor colour) out to near the
    /// rim: they show how far the centre is and make running visible on a plain floor.</summary>
    static void Desen(Transform parent)
    {
        var desen = new GameObject("Desen", parent);
        int adet = (int)((ZeminYaricapi - 3f - HalkaAraligi / 2f) / HalkaAraligi) + 1;
        for (int i = 0; i < adet; i++)
        {
            // Largest first, each one a little higher, so the smaller ones lie on top.
            float yaricap = HalkaAraligi / 2f + (adet - 1 - i) * HalkaAraligi;
            var disk = new GameObject("Halka" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), desen.Transform);
            disk.Transform.LocalPosition = new Vector3(0f, 0.004f * (i + 1), 0f);
            disk.Transform.LocalScale = new Vector3(2f * yaricap, 1f, 2f * yaricap);
            var cizim = disk.AddComponent<MeshRenderer>();
            cizim.Mesh = MeshKind.Disc;
            cizim.Color = ArenaRenkleri.ZeminDeseni;
        }
    }

    static MeshRenderer KenarParcasi(Transform parent, int sira)
    {
        float aci = 360f * sira / KenarParcaAdet;
        float radyan = aci * MathF.PI / 180f;
        var parca = new GameObject("KenarParca" + sira.ToString(System.Globalization.CultureInfo.InvariantCulture), parent)
        {
            Layer = FizikKatmanlari.Kenar,
        };
        parca.Transform.LocalPosition = new Vector3(MathF.Sin(radyan), 0f, MathF.Cos(radyan)) * KenarYaricapi;
        // Local +z points away from the centre, local x along the ring.
        parca.Transform.LocalEulerAngles = new Vector3(0f, aci, 0f);
        var duvar = parca.AddComponent<BoxCollider>();
        duvar.Size = new Vector3(KenarParcaBoyu, DuvarYuksekligi, KenarParcaKalinligi);
        duvar.Center = new Vector3(0f, DuvarYuksekligi / 2f, 0f);

        var gorsel = new GameObject("Gorsel", parca.Transform);
        gorsel.Transform.LocalScale = new Vector3(KenarParcaBoyu, KenarParcaYuksekligi, KenarParcaKalinligi);
        gorsel.Transform.LocalPosition = new Vector3(0f, KenarParcaYuksekligi / 2f - 0.05f, 0f);
        var cizim = gorsel.AddComponent<MeshRenderer>();
        cizim.Mesh = MeshKind.Box;
        cizim.Color = ArenaRenkleri.Kenarlar[0];
        return cizim;
    }

    /// <summary>A flat cylinder of <paramref name="yaricap"/> whose top is at height <paramref name="ustY"/>.</summary>
    static MeshRenderer Silindir(string ad, Transform parent, float yaricap, float kalinlik, float ustY, Color renk)
    {
        var obj = new GameObject(ad, parent);
        obj.Transform.LocalScale = new Vector3(2f * yaricap, kalinlik / 2f, 2f * yaricap);
        obj.Transform.LocalPosition = new Vector3(0f, ustY - kalinlik / 2f, 0f);
        var cizim = obj.AddComponent<MeshRenderer>();
        cizim.Mesh = MeshKind.Cylinder;
        cizim.Color = renk;
        return cizim;
    }
}
