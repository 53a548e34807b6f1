using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Characters;

/// <summary>
/// What the player's and the bots' movement scripts share: the two bodies (the normal one and the one worn with the
/// <see cref="Skinler.AmongUs"/> skin), each with its animation controller, two hand bones and two hand anchor points,
/// and the switch between them. Exactly one body is active; the fields without a body's prefix are the worn one's.
/// </summary>
public abstract class IkiBedenliKarakter : Behaviour
{
    /// <summary>The animation controller of the worn body.</summary>
    public Animator animator = null!;
    public Animator normalAnimator = null!;
    public Animator amongAnimator = null!;
    /// <summary>The spear's hit script; its <see cref="MizrakCarpisma.mzc"/> is this character's spear controller.</summary>
    public MizrakCarpisma mzk = null!;
    /// <summary>The worn body's hand bones and the anchor points they are pinned to while running.</summary>
    public Transform solEl = null!, sagEl = null!, solKonum = null!, sagKonum = null!;
    public Transform normalSolEl = null!, normalSagEl = null!, normalSolKonum = null!, normalSagKonum = null!;
    public Transform amongSolEl = null!, amongSagEl = null!, amongSolKonum = null!, amongSagKonum = null!;
    /// <summary>The <see cref="Skinler.AmongUs"/> body is worn.</summary>
    public bool amongOldu;

    /// <summary>Pins the hand bones onto their anchor points.</summary>
    public void Sabitle()
    {
        solEl.Position = solKonum.Position;
        sagEl.Position = sagKonum.Position;
    }

    /// <summary>Switches back to the normal body with the spear in its left hand.</summary>
    public void AmongUsKapa()
    {
        solEl.GetChild(0).SetParent(normalSolEl);
        BedenGiy(normalAnimator, amongAnimator, normalSolEl, normalSagEl, normalSolKonum, normalSagKonum);
        amongOldu = false;
        mzk.mzc.MizrakEleAl();
    }

    /// <summary>Puts on the <see cref="Skinler.AmongUs"/> body. With <paramref name="mizrakla"/> the spear in the left
    /// hand goes along into the new left hand and takes that body's pose; otherwise it stays where it is.</summary>
    protected void AmongUsBedeniniGiy(bool mizrakla)
    {
        if (mizrakla) solEl.GetChild(0).SetParent(amongSolEl);
        BedenGiy(amongAnimator, normalAnimator, amongSolEl, amongSagEl, amongSolKonum, amongSagKonum);
        amongOldu = true;
        if (mizrakla) mzk.mzc.AmongMizrakKonum();
    }

    /// <summary>A body has just been put on, its hands not yet pinned.</summary>
    protected virtual void BedenGiyildi()
    {
    }

    void BedenGiy(Animator giyilen, Animator cikan, Transform sol, Transform sag, Transform solK, Transform sagK)
    {
        cikan.GameObject.SetActive(false);
        giyilen.GameObject.SetActive(true);
        animator = giyilen;
        (solEl, sagEl, solKonum, sagKonum) = (sol, sag, solK, sagK);
        var mzc = mzk.mzc;
        mzc.solEl = solEl;
        mzc.sagEl = sagEl;
        BedenGiyildi();
    }
}
