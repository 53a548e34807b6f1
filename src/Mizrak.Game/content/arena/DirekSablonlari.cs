using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using static Mizrak.Game.Content.Arena.SablonParcalari;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The obstacle poles: two shapes for each floor colour, dark slate with bands in that floor's rim colour. A pole's
/// root stands on the floor, carries the tag "Direk" and a static solid box that breaks any spear touching it.
/// </summary>
public static class DirekSablonlari
{
    const float InceCap = 0.6f, InceBoy = 3.4f;
    const float KalinCap = 0.95f, KalinBoy = 2.6f;

    /// <summary>Entries 2t and 2t + 1 belong to floor colour t.</summary>
    public static List<GameObject> Kur()
    {
        var liste = new List<GameObject>(2 * ArenaRenkleri.Zeminler.Length);
        for (int t = 0; t < ArenaRenkleri.Zeminler.Length; t++)
        {
            liste.Add(InceDirek(ArenaRenkleri.Kenarlar[t]));
            liste.Add(KalinDirek(ArenaRenkleri.Kenarlar[t]));
        }
        return liste;
    }

    /// <summary>A slim pole with a round cap on a coloured foot.</summary>
    static GameObject InceDirek(Color serit)
    {
        var kok = Kok("InceDirek", InceCap, InceBoy);
        Silindir("Ayak", kok.Transform, 1.1f, 0f, 0.22f, serit);
        Silindir("Govde", kok.Transform, InceCap, 0f, InceBoy, ArenaRenkleri.Direk);
        Silindir("Serit", kok.Transform, InceCap + 0.08f, InceBoy - 0.75f, 0.25f, serit);
        Parca("Tepe", kok.Transform, MeshKind.Sphere, new Vector3(0f, InceBoy, 0f), new Vector3(0.78f), ArenaRenkleri.DirekAcik);
        return kok;
    }

    /// <summary>A thick, lower post with two bands and a pointed top.</summary>
    static GameObject KalinDirek(Color serit)
    {
        var kok = Kok("KalinDirek", KalinCap, KalinBoy);
        Silindir("Govde", kok.Transform, KalinCap, 0f, KalinBoy, ArenaRenkleri.Direk);
        Silindir("AltSerit", kok.Transform, KalinCap + 0.1f, 0.35f, 0.3f, serit);
        Silindir("UstSerit", kok.Transform, KalinCap + 0.1f, KalinBoy - 0.6f, 0.3f, serit);
        Parca("Tepe", kok.Transform, MeshKind.Cone, new Vector3(0f, KalinBoy + 0.35f, 0f), new Vector3(KalinCap, 0.35f, KalinCap), ArenaRenkleri.DirekAcik);
        return kok;
    }

    static GameObject Kok(string ad, float cap, float boy)
    {
        var kok = new GameObject(ad) { Tag = "Direk" };
        var kutu = kok.AddComponent<BoxCollider>();
        kutu.Size = new Vector3(cap, boy, cap);
        kutu.Center = new Vector3(0f, boy / 2f, 0f);
        return kok;
    }
}
