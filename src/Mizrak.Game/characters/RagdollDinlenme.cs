using Mizrak.Engine;
using Mizrak.Engine.Physics;

namespace Mizrak.Game;

/// <summary>
/// The rest of a fallen body, on its ragdoll root bone: once the physics has put every bone of the body to sleep, the
/// bones leave the simulation (set aside, as a body carried on a spear is) and lie where they came to rest at no cost
/// in any physics step. Ragdoll bones meet only the floor and the edge, so what can stir a body lying there is a body
/// it is joined to (the spear piece a body fell off locked to, knocked by other debris), which gives the bones back to
/// the simulation as soon as it moves, or a script: a spear that takes the body sets the bones aside and gives them
/// back itself (see <see cref="RagdollSarkma"/>). A body given back comes to rest and leaves again.
/// </summary>
public sealed class RagdollDinlenme : Behaviour
{
    readonly List<Rigidbody> kemikler = new(12);
    /// <summary>The bodies outside the ragdoll that its bones are joined to, found when it came to rest.</summary>
    readonly List<Rigidbody> baglilar = new(2);
    readonly List<Joint> eklemler = new(4);
    RagdollSarkma? sarkma;
    bool dinleniyor;

    protected override void Start()
    {
        kemikler.Clear();
        GameObject.GetComponentsInChildren(kemikler);
        // The bones share the root bone's layer; a spear held in a hand is a body of another layer under them.
        int katman = GameObject.Layer;
        kemikler.RemoveAll(k => k.GameObject.Layer != katman);
        sarkma = GetComponent<RagdollSarkma>();
    }

    protected override void Update()
    {
        if (dinleniyor) Bekle();
        else if (HepsiUyuyor()) Dinlen();
    }

    /// <summary>True for a fallen body whose every bone sleeps: a living body's bones are kinematic, a hanging one's
    /// set aside.</summary>
    bool HepsiUyuyor()
    {
        int uyuyan = 0;
        foreach (var kemik in kemikler)
        {
            if (!kemik.IsAlive) continue;
            if (kemik.IsKinematic || !kemik.IsSleeping) return false;
            uyuyan++;
        }
        return uyuyan > 0;
    }

    void Dinlen()
    {
        baglilar.Clear();
        foreach (var kemik in kemikler)
        {
            if (!kemik.IsAlive) continue;
            kemik.IsSuspended = true;
            eklemler.Clear();
            kemik.GameObject.GetComponents(eklemler);
            foreach (var eklem in eklemler)
                if (eklem.ConnectedBody is { } diger && !kemikler.Contains(diger)) baglilar.Add(diger);
        }
        eklemler.Clear();
        dinleniyor = true;
    }

    /// <summary>A script gave a bone back (a body switched back to be animated).</summary>
    bool BiriDonmus()
    {
        foreach (var kemik in kemikler)
            if (kemik.IsAlive && !kemik.IsSuspended) return true;
        return false;
    }

    /// <summary>The body lies at rest: it comes back when a body it is joined to moves; a script that took it (a spear)
    /// gives it back itself.</summary>
    void Bekle()
    {
        if (sarkma is { asili: true } || BiriDonmus())
        {
            dinleniyor = false;
            return;
        }
        foreach (var diger in baglilar)
        {
            if (!diger.IsAlive || !diger.IsSimulated || diger.IsSleeping) continue;
            foreach (var kemik in kemikler)
                if (kemik.IsAlive) kemik.IsSuspended = false;
            dinleniyor = false;
            return;
        }
    }
}
