using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// The character model that is photographed in every skin: the normal body dressed by the catalogue and the AmongUs
/// body, as a preview model that swaps the two bodies itself. It has no spear, no movement script and no label; its
/// feet stand at its object's origin.
/// </summary>
public static class PortreModeli
{
    /// <summary>Builds the model under <paramref name="parent"/> in the starting skin and returns its skin switcher.</summary>
    public static SkinDegistirme Kur(Transform parent)
    {
        var kok = new GameObject("PortreModeli", parent);
        var normal = NormalBeden.Kur(kok.Transform);
        var among = AmongUsBedeni.Kur(kok.Transform);
        // A character's bodies hang below its root, which sits at half its height; here the feet are the origin.
        normal.Model.Transform.LocalPosition = Vector3.Zero;
        among.Model.Transform.LocalPosition = Vector3.Zero;
        SkinKatalogu.Giydir(normal);
        var skin = normal.Skin!;
        skin.amongBedeni = among.Model;
        // Any renderer of the AmongUs body marks this as a preview model; the swap of the body models does the rest.
        skin.amongAdam = among.AksesuarKabi.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        // Known before the first frame, so that the model can be photographed while its scene is still being built.
        skin.aktifSkinDeger = skin.SkinDegerDondur(SkinIsimleri.Isim(skin.aktifSkin));
        return skin;
    }
}
