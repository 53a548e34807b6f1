using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Spear;

/// <summary>
/// A piece of a dead character's burst spear: it pops up under physics, then 0.3 s later flies to the killer and adds
/// its length to the killer's main spear. It vanishes when the killer is gone, or when the level is over and the
/// killer is the player.
/// </summary>
public sealed class OlenParcaTopla : Behaviour
{
    /// <summary>The target: the killer (a main controller's root, or an extra spear's object); may be null.</summary>
    public Transform? hedef;
    /// <summary>The piece is flying.</summary>
    public bool hareket;
    /// <summary>Length the piece adds to the target's main spear.</summary>
    public float eklemeUzunluk = 5f;

    const float UcusHizi = 20f;
    const float VarisUzakligi = 1f;

    /// <summary>Arms the piece: it starts flying to <paramref name="hed"/> 0.3 s from now.</summary>
    public void Basla(Transform? hed)
    {
        hedef = hed;
        Invoke(nameof(HareketeBasla), 0.3f);
    }

    void HareketeBasla()
    {
        if (!HedefVar())
        {
            Destroy(GameObject);
            return;
        }
        hareket = true;
        // From now on it is moved by code only and touches nothing.
        var govde = GetComponent<Rigidbody>();
        if (govde != null) Destroy(govde);
        var carpici = GetComponent<Collider>();
        if (carpici != null) Destroy(carpici);
    }

    protected override void Update()
    {
        if (!hareket) return;
        if (!HedefVar() || (!OyunKontrol.oyunda && OyuncununMu()))
        {
            hareket = false;
            Destroy(GameObject);
            return;
        }
        var t = Transform;
        var hedefKonum = hedef!.Position;
        t.Position += (hedefKonum - t.Position) * Math.Clamp(Time.DeltaTime * UcusHizi, 0f, 1f);
        if (System.Numerics.Vector3.Distance(t.Position, hedefKonum) < VarisUzakligi) HedefUlasti();
    }

    void HedefUlasti()
    {
        hareket = false;
        hedef!.GameObject.GetComponent<MizrakKontrol>()!.anaMizrak.ParcaEkle(eklemeUzunluk);
        Destroy(GameObject);
    }

    bool HedefVar() => hedef != null && hedef.IsAlive;

    bool OyuncununMu()
    {
        var oyuncu = OyunKontrol.ok.oyuncu;
        return oyuncu != null && hedef == oyuncu.Transform;
    }
}
