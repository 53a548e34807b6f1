using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// Where a character can be put down without standing in or against something solid: the poles and the arena's wall.
/// A spot is free when no solid box comes nearer than the character's reach (its spear turns with it, so the reach is a
/// circle), and the straight run ahead of it for a while passes no pole, so that it does not break its spear on one
/// before it can be steered away. The search goes out from the wanted spot in rings, trying the side away from the heading first.
/// </summary>
public static class SerbestKonum
{
    /// <summary>Distance between two rings of the search, and about that between two tries on a ring.</summary>
    const float HalkaAraligi = 0.5f;
    /// <summary>How far from the wanted spot the search goes; the level's few poles always leave a free spot nearer.</summary>
    const float EnUzak = 20f;
    /// <summary>Half the width kept clear along the run ahead: the body's and the spear's with some air.</summary>
    const float YolYariGenisligi = 0.6f;

    /// <summary>The solid boxes a character must keep clear of: the poles and the arena's edge.</summary>
    public static void Engeller(Scene sahne, List<BoxCollider> sonuc)
    {
        sahne.FindAll(sonuc);
        sonuc.RemoveAll(k => k.IsTrigger || !k.Enabled
            || !(k.CompareTag(Etiketler.Direk) || k.GameObject.Layer == AdaminKendiGozleri.KenarKatmani));
    }

    /// <summary>
    /// The free spot nearest to <paramref name="konum"/> at its height for a character facing <paramref name="ileri"/>
    /// that reaches <paramref name="erisim"/> around it and runs <paramref name="yol"/> straight on: <paramref name="konum"/>
    /// itself when it is free, else <paramref name="konum"/> when nothing within the search is.
    /// </summary>
    public static Vector3 EnYakin(Vector3 konum, Vector3 ileri, float erisim, float yol, IReadOnlyList<BoxCollider> engeller)
    {
        ileri.Y = 0f;
        ileri = ileri.LengthSquared() > 1e-8f ? Vector3.Normalize(ileri) : Vector3.UnitZ;
        if (Serbest(konum, ileri, erisim, yol, engeller)) return konum;
        float geriAci = MathF.Atan2(-ileri.X, -ileri.Z);
        for (float r = HalkaAraligi; r <= EnUzak; r += HalkaAraligi)
        {
            int adet = Math.Max(8, (int)MathF.Ceiling(2f * MathF.PI * r / HalkaAraligi));
            float adim = 2f * MathF.PI / adet;
            // Straight back first, then alternately to either side, so that of equally near spots the one away from
            // what the character faced wins.
            for (int i = 0; i < adet; i++)
            {
                int yan = (i + 1) / 2;
                float aci = geriAci + (i % 2 == 1 ? yan : -yan) * adim;
                var aday = konum + new Vector3(MathF.Sin(aci), 0f, MathF.Cos(aci)) * r;
                if (Serbest(aday, ileri, erisim, yol, engeller)) return aday;
            }
        }
        return konum;
    }

    static bool Serbest(Vector3 p, Vector3 ileri, float erisim, float yol, IReadOnlyList<BoxCollider> engeller)
    {
        for (int i = 0; i < engeller.Count; i++)
        {
            var kutu = engeller[i];
            if (Uzaklik(p, kutu) < erisim) return false;
            // Only a pole breaks a spear; running along the wall does no harm.
            if (!kutu.CompareTag(Etiketler.Direk)) continue;
            for (float s = erisim; s <= erisim + yol; s += HalkaAraligi)
                if (Uzaklik(p + ileri * s, kutu) < YolYariGenisligi) return false;
        }
        return true;
    }

    /// <summary>Distance across the floor from <paramref name="p"/> to the footprint of <paramref name="kutu"/>: the
    /// solid boxes of the arena stand upright, turned only about the vertical.</summary>
    static float Uzaklik(Vector3 p, BoxCollider kutu)
    {
        var t = kutu.Transform;
        var fark = p - t.TransformPoint(kutu.Center);
        fark.Y = 0f;
        var yerel = t.InverseTransformDirection(fark);
        var yari = kutu.Size * t.LossyScale * 0.5f;
        float dx = MathF.Max(MathF.Abs(yerel.X) - yari.X, 0f);
        float dz = MathF.Max(MathF.Abs(yerel.Z) - yari.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
