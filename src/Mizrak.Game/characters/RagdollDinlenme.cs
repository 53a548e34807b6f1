using Mizrak.Engine;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// The rest of a fallen body, on its ragdoll root bone: once the physics has put every bone of the body to sleep, the
/// bones leave the simulation (set aside, as a body carried on a spear is) and lie where they came to rest at no cost
/// in any physics step. Ragdoll bones meet only the floor and the edge, so nothing the physics moves can stir a body
/// lying there; a script that moves it (a spear that takes it, see <see cref="RagdollSarkma"/>) sets the bones aside
/// and gives them back itself, and a body given back comes to rest and leaves again. A body locked to something outside
/// it (the spear piece it fell off with) stays: that piece is debris that others knock about, and the body must follow.
/// </summary>
public sealed class RagdollDinlenme : Behaviour
{
    readonly List<Rigidbody> kemikler = new(12);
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
        // A body at rest stays so until a script takes it (a spear) or gives a bone back.
        if (dinleniyor) dinleniyor = sarkma is not { asili: true } && !BiriDonmus();
        else if (HepsiUyuyor() && !DisariBagli()) Dinlen();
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

    /// <summary>True when a bone is joined to a body outside the ragdoll.</summary>
    bool DisariBagli()
    {
        foreach (var kemik in kemikler)
        {
            if (!kemik.IsAlive) continue;
            eklemler.Clear();
            kemik.GameObject.GetComponents(eklemler);
            foreach (var eklem in eklemler)
                if (eklem.ConnectedBody is { } diger && !kemikler.Contains(diger))
                {
                    eklemler.Clear();
                    return true;
                }
        }
        eklemler.Clear();
        return false;
    }

    void Dinlen()
    {
        foreach (var kemik in kemikler)
            if (kemik.IsAlive) kemik.IsSuspended = true;
        dinleniyor = true;
    }

    /// <summary>A script gave a bone back (a body switched back to be animated).</summary>
    bool BiriDonmus()
    {
        foreach (var kemik in kemikler)
            if (kemik.IsAlive && !kemik.IsSuspended) return true;
        return false;
    }
}
