using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Spear;

/// <summary>One body impaled on a spear: its ragdoll root bone, its place along the spear and its dead character.</summary>
public sealed class Ceset
{
    /// <summary>The body's ragdoll root bone, a child of the spear assembly.</summary>
    public readonly Transform obje;
    /// <summary>The body's place along the spear, in units from the assembly's origin along its forward axis.</summary>
    public readonly float slotKonumu;
    /// <summary>The bone's target local position in the spear assembly.</summary>
    public readonly Vector3 slot;
    /// <summary>The dead character's root; destroyed with the spear that still carries it.</summary>
    public readonly GameObject cesetSahip;

    public Ceset(Transform objesi, float konumu, Vector3 slot, GameObject sahip)
    {
        obje = objesi;
        slotKonumu = konumu;
        this.slot = slot;
        cesetSahip = sahip;
    }
}
