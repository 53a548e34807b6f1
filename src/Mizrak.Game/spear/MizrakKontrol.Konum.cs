using System.Numerics;

namespace Mizrak.Game.Spear;

// Where the spear sits: in the left hand before the level, centred in front of the character while running.
public sealed partial class MizrakKontrol
{
    static readonly Vector3 ElKonumu = new(0.111f, -0.005f, 0.079f);
    static readonly Quaternion ElAcisi = new(-0.6865037f, -0.31399307f, 0.31980273f, 0.57257944f);
    static readonly Vector3 AmongElKonumu = new(-0.06483434f, 0.044192303f, 0.036929153f);
    static readonly Quaternion AmongElAcisi = new(-0.73378456f, -0.62329733f, -0.15013447f, 0.2247675f);

    /// <summary>True once the spear has been put in the hand.</summary>
    public bool MizrakEleAlmis => mizrakEleAlmis;

    /// <summary>
    /// Puts the spear in the left hand of the worn body, in that body's hand pose. The first call saves the template
    /// pose of the assembly for the running pose; later calls keep it.
    /// </summary>
    public void MizrakEleAl()
    {
        if (mizrakSistemKonum == Vector3.Zero)
        {
            mizrakSistemKonum = mizrakSistem.LocalPosition;
            mizrakSistemAci = mizrakSistem.LocalRotation;
        }
        mizrakSistem.SetParent(solEl);
        mizrakEleAlmis = true;
        // A bot dressed as AmongUs before its first frame is already wearing that body when its spear first goes to hand.
        if (amongAdam.GameObject.ActiveSelf) AmongMizrakKonum();
        else MizrakKonum();
    }

    void MizrakKonum()
    {
        mizrakSistem.LocalPosition = ElKonumu;
        mizrakSistem.LocalRotation = ElAcisi;
    }

    /// <summary>The hand pose of the AmongUs body; the character has moved the spear into that body's left hand.</summary>
    public void AmongMizrakKonum()
    {
        mizrakSistem.LocalPosition = AmongElKonumu;
        mizrakSistem.LocalRotation = AmongElAcisi;
    }

    /// <summary>Moves a spear that has been in the hand to its running pose: centred in front of the character, at the
    /// template's place without its height. A spear never put in the hand stays where it is.</summary>
    public void MizrakMerkezle()
    {
        if (!mizrakEleAlmis) return;
        mizrakSistem.SetParent(Transform);
        mizrakSistem.LocalPosition = new Vector3(mizrakSistemKonum.X, 0f, mizrakSistemKonum.Z);
        mizrakSistem.LocalRotation = mizrakSistemAci;
    }

    /// <summary>Moves the assembly into the left hand keeping its local pose (for animation events of content).</summary>
    public void MizrakYeniParent() => mizrakSistem.SetParent(solEl, false);
}
