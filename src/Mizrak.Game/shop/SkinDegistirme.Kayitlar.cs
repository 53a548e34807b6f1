using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Shop;

// The skin records of a copied character point at its own accessories.
public sealed partial class SkinDegistirme
{
    /// <summary>
    /// A copy made from a template gets the template's record objects, whose accessory lists still name the template's
    /// accessories (the copy only remaps references held by components). Every record is replaced by one of its own
    /// whose accessories are the copies: the accessory at the same place among the children of this model's accessory
    /// holder. Records that already name this model's accessories (a model built straight into the scene) stay.
    /// </summary>
    void KayitlariKendineBagla()
    {
        var kap = mesh.Transform.Parent!;
        for (int i = 0; i < skinler.Count; i++)
        {
            var kayit = skinler[i];
            if (KendiKaydi(kayit, kap)) continue;
            var kopya = new SkinDeger { isim = kayit.isim, renk = kayit.renk, skinObjeleri = new List<GameObject>(kayit.skinObjeleri.Count) };
            foreach (var obje in kayit.skinObjeleri) kopya.skinObjeleri.Add(kap.GetChild(obje.Transform.GetSiblingIndex()).GameObject);
            skinler[i] = kopya;
        }
    }

    static bool KendiKaydi(SkinDeger kayit, Transform kap)
    {
        foreach (var obje in kayit.skinObjeleri)
            if (obje.Transform.Parent != kap) return false;
        return true;
    }
}
