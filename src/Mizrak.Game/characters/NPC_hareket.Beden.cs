namespace Mizrak.Game;

// The two bodies of a bot: the normal one and the one worn with the AmongUs skin.
public sealed partial class NPC_hareket
{
    /// <summary>Switches to the <see cref="Skinler.AmongUs"/> body, taking the spear along into its left hand.</summary>
    public void AmongUsGec()
    {
        var mzc = mzk.mzc;
        mzc.MizrakEleAl();
        animator.GameObject.SetActive(false);
        amongAnimator.GameObject.SetActive(true);
        animator = amongAnimator;
        solEl.GetChild(0).SetParent(amongSolEl);
        (solEl, sagEl, solKonum, sagKonum) = (amongSolEl, amongSagEl, amongSolKonum, amongSagKonum);
        mzc.solEl = solEl;
        mzc.sagEl = sagEl;
        amongOldu = true;
        mzc.AmongMizrakKonum();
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
}
