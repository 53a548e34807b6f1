using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Rewards;

/// <summary>
/// The jackpot's prize preview: one of three objects shows the prize won. A skin prize is shown on the jackpot's own
/// preview model, a character standing in front of the camera; the screen's backdrop turns clear while it stands
/// there (it still takes presses), since the screen UI is drawn over the 3D view.
/// </summary>
public sealed class SlotOnileme : Behaviour
{
    /// <summary>Shown for a skin prize.</summary>
    public GameObject skin = null!;
    /// <summary>Shown for the triple spear.</summary>
    public GameObject mizrak = null!;
    /// <summary>Shown for the money prize.</summary>
    public GameObject para = null!;
    /// <summary>The one of the three shown now.</summary>
    public GameObject? aktifObje;
    /// <summary>The skin switcher of the jackpot's preview model.</summary>
    public SkinDegistirme skinDegis = null!;
    /// <summary>The jackpot's preview model, standing exactly while the skin prize shows.</summary>
    public OnizlemeModeli? onizlemeModeli;
    /// <summary>The jackpot screen's backdrop, and its colour while no model stands behind it.</summary>
    public Image? perde;
    public Color perdeRengi;

    /// <summary>Shows the preview object of prize kind <paramref name="slot"/>; any other value changes nothing.</summary>
    public void ParaAc(int slot)
    {
        var yeni = slot switch
        {
            (int)SlotAktif.skin => skin,
            (int)SlotAktif.para => para,
            (int)SlotAktif.mizrak => mizrak,
            _ => null,
        };
        if (yeni == null) return;
        aktifObje?.SetActive(false);
        yeni.SetActive(true);
        aktifObje = yeni;
        ModelAyari(GameObject.ActiveInHierarchy);
    }

    /// <summary>The jackpot's preview model wears <paramref name="yeniSkin"/>.</summary>
    public void SkinDegis(Skinler yeniSkin) => skinDegis.SkinDegis(yeniSkin);

    protected override void OnEnable() => ModelAyari(true);

    protected override void OnDisable() => ModelAyari(false);

    /// <summary>Stands the model up while the preview shows the skin prize, and puts it away otherwise.</summary>
    public void ModelAyari(bool gorunur)
    {
        bool model = gorunur && aktifObje != null && aktifObje == skin;
        if (onizlemeModeli != null)
        {
            if (model) onizlemeModeli.Goster();
            else onizlemeModeli.Gizle();
        }
        if (perde != null) perde.Color = model ? Color.Clear : perdeRengi;
    }
}
