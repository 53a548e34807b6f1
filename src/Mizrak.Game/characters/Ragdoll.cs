using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Characters;

/// <summary>
/// The ragdoll switches both movement scripts share. While a character lives its bones are kinematic with trigger
/// colliders and the animation drives them; when it dies they become solid bodies that fall under physics. Every
/// rigid body of a ragdoll has its collider on the same object, and the switches set both together.
/// </summary>
public static class Ragdoll
{
    /// <summary>Layer of the ragdoll bones of bots.</summary>
    public const int BotKatmani = 8;

    /// <summary>The run's scratch list of bones, filled and emptied within one switch.</summary>
    sealed class Kemikler
    {
        public readonly List<Rigidbody> liste = new(16);
    }

    /// <summary>Switches the ragdoll of the body under <paramref name="animT"/> off (its active bones only): kinematic
    /// bones in the simulation, trigger colliders, and, when <paramref name="katman"/> is given, that physics layer.</summary>
    public static void Kapat(Transform animT, int? katman)
    {
        var kemikler = OyunDurumu.Gecerli.Parca<Kemikler>().liste;
        kemikler.Clear();
        animT.GameObject.GetComponentsInChildren(kemikler);
        foreach (var kemik in kemikler)
        {
            kemik.IsKinematic = true;
            kemik.IsSuspended = false; // a body that lay at rest out of the simulation comes back to be animated
            var carpici = kemik.GetComponent<Collider>();
            if (carpici != null) carpici.IsTrigger = true;
            if (katman is int k) kemik.GameObject.Layer = k;
        }
        kemikler.Clear();
    }

    /// <summary>Switches the ragdoll of the body under <paramref name="animT"/> on (its active bones only): the bones
    /// fall under physics with solid colliders. Layers stay as they are.</summary>
    public static void Ac(Transform animT)
    {
        var kemikler = OyunDurumu.Gecerli.Parca<Kemikler>().liste;
        kemikler.Clear();
        animT.GameObject.GetComponentsInChildren(kemikler);
        foreach (var kemik in kemikler)
        {
            kemik.IsKinematic = false;
            var carpici = kemik.GetComponent<Collider>();
            if (carpici != null) carpici.IsTrigger = false;
        }
        kemikler.Clear();
    }
}
