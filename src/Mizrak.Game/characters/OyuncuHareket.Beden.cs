namespace Mizrak.Game;

// The two bodies of the player: the normal one and the one worn with the AmongUs skin.
public sealed partial class OyuncuHareket
{
    /// <summary>
    /// Switches to the <see cref="Skinler.AmongUs"/> body. A respawn (<paramref name="respawnMi"/>) only swaps the bodies,
    /// the spear staying where it is. Otherwise the spear goes along into the new left hand; when it is not in the hand
    /// yet, the switch waits for the first frame (and the spear keeps its pose until it is in the hand).
    /// </summary>
    public void AmongUsGec(bool respawnMi)
    {
        if (respawnMi) BedenleriDegistir();
        else
        {
            if (solEl.ChildCount == 0) amongUsGec = true;
            else
            {
                solEl.GetChild(0).SetParent(amongSolEl);
                BedenleriDegistir();
                mzk.mzc.AmongMizrakKonum();
            }
        }
        amongOldu = true;
    }

    /// <summary>Switches back to the normal body with the spear in its left hand.</summary>
    public void AmongUsKapa()
    {
        solEl.GetChild(0).SetParent(normalSolEl);
        normalAnimator.GameObject.SetActive(true);
        amongAnimator.GameObject.SetActive(false);
        animator = normalAnimator;
        (solEl, sagEl, solKonum, sagKonum) = (normalSolEl, normalSagEl, normalSolKonum, normalSagKonum);
        var mzc = mzk.mzc;
        mzc.solEl = solEl;
        mzc.sagEl = sagEl;
        amongOldu = false;
        mzc.MizrakEleAl();
    }

    void BedenleriDegistir()
    {
        animator.GameObject.SetActive(false);
        amongAnimator.GameObject.SetActive(true);
        animator = amongAnimator;
        (solEl, sagEl, solKonum, sagKonum) = (amongSolEl, amongSagEl, amongSolKonum, amongSagKonum);
        var mzc = mzk.mzc;
        mzc.solEl = solEl;
        mzc.sagEl = sagEl;
    }
}
